namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Picks the render scale from the frames' working time (drawing and presenting, without the wait for the next
/// frame): over a window of frames, a median above the budget lowers the scale in proportion (the work of the
/// world goes with its pixels, the square of the scale); a median well under the budget raises it a step. Each
/// change waits for a full window of frames at the new scale, so the choice settles instead of swinging.
/// </summary>
public sealed class AutomaticScale
{
    public const int WindowFrames = 30;
    public const float Step = 0.1f;
    private const double Lower = 0.95;
    private const double Raise = 0.6;
    private const double Aim = 0.85;
    private readonly double budgetMilliseconds;
    private readonly double[] window = new double[WindowFrames];
    private readonly double[] sorted = new double[WindowFrames];
    private int count;

    /// <param name="budgetMilliseconds">The time one frame may take (1000 / the refresh rate).</param>
    public AutomaticScale(double budgetMilliseconds, float start = WorldTarget.MaxScale)
    {
        this.budgetMilliseconds = budgetMilliseconds;
        Scale = start;
    }

    public float Scale { get; private set; }

    /// <summary>Counts a frame's working time; returns the scale for the next frames.</summary>
    public float Observe(double workMilliseconds)
    {
        window[count++] = workMilliseconds;
        if (count < WindowFrames) return Scale;
        count = 0;
        Array.Copy(window, sorted, WindowFrames);
        Array.Sort(sorted);
        var median = sorted[WindowFrames / 2];
        if (median > budgetMilliseconds * Lower)
        {
            var proportional = Scale * (float)Math.Sqrt(budgetMilliseconds * Aim / median);
            Scale = Quantised(Math.Min(Scale - Step, proportional));
        }
        else if (median < budgetMilliseconds * Raise) Scale = Quantised(Scale + Step);
        return Scale;
    }

    /// <summary>Whole steps of 0.05 within the allowed range, so the picture's size keeps to a few values.</summary>
    private static float Quantised(float scale) =>
        Math.Clamp(MathF.Round(scale * 20f) / 20f, WorldTarget.MinScale, WorldTarget.MaxScale);
}
