using StuntDrive.Logic.Options;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The graphics level in use: the player's choice, or the automatic one, which starts at Low on a software
/// renderer and at High on a graphics card, and steps down a level only when frames have run over their budget
/// for several windows of frames in a row (a dip of a moment changes nothing), never back up within a run.
/// </summary>
public sealed class GraphicsQuality
{
    public const int WindowFrames = 60;
    public const int LongWindowsBeforeStepDown = 3;
    private readonly double[] window = new double[WindowFrames];
    private readonly double[] sorted = new double[WindowFrames];
    private GraphicsLevel automatic;
    private int count;
    private int longWindows;

    public GraphicsQuality(bool softwareRenderer)
    {
        automatic = softwareRenderer ? GraphicsLevel.Low : GraphicsLevel.High;
    }

    /// <summary>The stored choice (<see cref="GameOptions.Graphics"/>) read each frame, so a change shows at once.</summary>
    public int Chosen { get; set; } = GameOptions.GraphicsAutomatic;

    public GraphicsLevel Level => Chosen switch
    {
        GameOptions.GraphicsLow => GraphicsLevel.Low,
        GameOptions.GraphicsMedium => GraphicsLevel.Medium,
        GameOptions.GraphicsHigh => GraphicsLevel.High,
        _ => automatic,
    };

    /// <summary>Counts a frame's working time against the frame's budget (both in milliseconds).</summary>
    public void Observe(double workMilliseconds, double budgetMilliseconds)
    {
        if (Chosen != GameOptions.GraphicsAutomatic) return;
        window[count++] = workMilliseconds;
        if (count < WindowFrames) return;
        count = 0;
        Array.Copy(window, sorted, WindowFrames);
        Array.Sort(sorted);
        longWindows = sorted[WindowFrames / 2] > budgetMilliseconds ? longWindows + 1 : 0;
        if (longWindows < LongWindowsBeforeStepDown || automatic == GraphicsLevel.Low) return;
        automatic--;
        longWindows = 0;
    }
}
