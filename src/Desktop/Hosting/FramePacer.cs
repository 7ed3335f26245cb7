using System.Diagnostics;
using Raylib_cs;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Holds the window to its refresh rate by waiting out what is left of each frame's budget, and so knows each
/// frame's working time (update, drawing and presenting, without that wait), which the automatic render scale
/// reads. A benchmark runs uncapped and never waits.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly bool uncapped;
    private double started;

    /// <param name="refreshRate">Frames per second to hold; 0 or less for uncapped.</param>
    public FramePacer(int refreshRate)
    {
        uncapped = refreshRate <= 0;
        BudgetMilliseconds = 1000.0 / (uncapped ? 60 : refreshRate);
    }

    public double BudgetMilliseconds { get; }

    public void BeginFrame() => started = clock.Elapsed.TotalMilliseconds;

    /// <summary>Ends the frame's work (after presenting); waits for the next frame's start; returns the working time.</summary>
    public double EndFrame()
    {
        var work = clock.Elapsed.TotalMilliseconds - started;
        if (!uncapped && work < BudgetMilliseconds) Raylib.WaitTime((BudgetMilliseconds - work) / 1000.0);
        return work;
    }
}
