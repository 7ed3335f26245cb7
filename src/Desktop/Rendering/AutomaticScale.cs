namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Picks the render scale from the frames' working time (drawing and presenting, without the wait for the next
/// frame): over a window of frames, a median above the budget lowers the scale in proportion (the work of the
/// world goes with its pixels, the square of the scale); a median well under the budget raises it a step. Each
/// change waits for a full window of frames at the new scale, so the choice settles instead of swinging.
/// With vertical sync, presenting may wait for the display, so a frame that keeps up reads as one whole refresh:
/// such a window holds the scale, only a missed refresh lowers it (and the missed scale becomes a ceiling), and a
/// long calm spell tries one step up.
/// A lower scale is kept only when it measurably gained: the first window after lowering must cost at least
/// <see cref="MinGain"/> less processor time per frame (all threads; the working time where the processor time is not
/// known) and take no longer than the window before it (within <see cref="SlowerTolerance"/>, the noise of a busy
/// machine). A step that gained nothing is tried once more as the longest step, to the lowest scale (a small step may
/// save no more than the stretching of the picture costs); when that gains nothing either, the scale goes back up
/// and stays at least there for <see cref="RetryWindows"/> windows, so it
/// never settles on a scale slower than the one above it (a software renderer under load may draw a smaller picture
/// no faster, its stretching waiting on it), yet tries again once the machine's load may have changed.
/// </summary>
public sealed class AutomaticScale
{
    public const int WindowFrames = 30;
    public const float Step = 0.1f;
    public const int CalmWindowsBeforeStepUp = 6;

    /// <summary>The share of a frame's processor time a lower scale must save to be kept.</summary>
    public const double MinGain = 0.05;

    /// <summary>How much longer a lower scale's frames may take than the ones before it and still count as no slower.</summary>
    public const double SlowerTolerance = 0.2;

    /// <summary>How many windows a scale that gained nothing is not tried again.</summary>
    public const int RetryWindows = 20;
    private const double Lower = 0.95;
    private const double Raise = 0.6;
    private const double Aim = 0.85;
    private const double RefreshTolerance = 0.08;
    private readonly double budgetMilliseconds;
    private readonly bool syncedToDisplay;
    private readonly double[] window = new double[WindowFrames];
    private readonly double[] processor = new double[WindowFrames];
    private readonly double[] sorted = new double[WindowFrames];
    private float ceiling = float.PositiveInfinity;
    private float floor = WorldTarget.MinScale;
    private int floorWindows;
    private (float Scale, double Work, double Processor)? lowered;
    private bool triedLowest;
    private int count;
    private int calmWindows;

    /// <param name="budgetMilliseconds">The time one frame may take (1000 / the refresh rate).</param>
    /// <param name="syncedToDisplay">Whether vertical sync is on, so presenting may wait for the display.</param>
    public AutomaticScale(double budgetMilliseconds, float start = WorldTarget.MaxScale, bool syncedToDisplay = false)
    {
        this.budgetMilliseconds = budgetMilliseconds;
        this.syncedToDisplay = syncedToDisplay;
        Scale = start;
    }

    public float Scale { get; private set; }

    /// <summary>
    /// Counts a frame's working time and the processor time it cost (all threads; NaN where it is not known);
    /// returns the scale for the next frames.
    /// </summary>
    public float Observe(double workMilliseconds, double processorMilliseconds = double.NaN)
    {
        window[count] = workMilliseconds;
        processor[count++] = processorMilliseconds;
        if (count < WindowFrames) return Scale;
        count = 0;
        var median = Median(window);
        var cost = Median(processor);
        if (floorWindows > 0 && --floorWindows == 0) floor = WorldTarget.MinScale;
        if (lowered is { } before)
        {
            lowered = null;
            if (!Gained(before, median, cost))
            {
                if (!triedLowest && Scale > WorldTarget.MinScale + Step / 2)
                {
                    (triedLowest, lowered, Scale) = (true, before, WorldTarget.MinScale);
                    return Scale;
                }
                (floor, floorWindows, triedLowest) = (before.Scale, RetryWindows, false);
                Scale = before.Scale;
                return Scale;
            }
            triedLowest = false;
        }
        var was = Scale;
        Judge(median);
        if (Scale < was) lowered = (was, median, cost);
        return Scale;
    }

    private void Judge(double median)
    {
        if (syncedToDisplay && Math.Abs(median / budgetMilliseconds - 1) <= RefreshTolerance) HoldWithTheDisplay();
        else if (median > budgetMilliseconds * (syncedToDisplay ? 1 + RefreshTolerance : Lower)) LowerFor(median);
        else if (median < budgetMilliseconds * Raise) StepUp();
    }

    /// <summary>Less processor time by <see cref="MinGain"/> (or, where it is not known, less working time), and no slower.</summary>
    private static bool Gained((float Scale, double Work, double Processor) before, double work, double cost) =>
        double.IsNaN(cost) || double.IsNaN(before.Processor)
            ? work <= before.Work * (1 - MinGain)
            : cost <= before.Processor * (1 - MinGain) && work <= before.Work * (1 + SlowerTolerance);

    private double Median(double[] values)
    {
        Array.Copy(values, sorted, WindowFrames);
        Array.Sort(sorted);
        return sorted[WindowFrames / 2];
    }

    private void HoldWithTheDisplay()
    {
        if (++calmWindows < CalmWindowsBeforeStepUp) return;
        calmWindows = 0;
        if (Scale + Step < ceiling - Step / 2) StepUp();
    }

    private void LowerFor(double median)
    {
        calmWindows = 0;
        if (syncedToDisplay) ceiling = Scale;
        var proportional = Scale * (float)Math.Sqrt(budgetMilliseconds * Aim / median);
        Scale = Math.Max(floor, Quantised(Math.Min(Scale - Step, proportional)));
    }

    private void StepUp() => Scale = Quantised(Scale + Step);

    /// <summary>Whole steps of 0.05 within the allowed range, so the picture's size keeps to a few values.</summary>
    private static float Quantised(float scale) =>
        Math.Clamp(MathF.Round(scale * 20f) / 20f, WorldTarget.MinScale, WorldTarget.MaxScale);
}
