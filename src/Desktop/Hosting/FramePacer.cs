using System.Diagnostics;
using Raylib_cs;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Holds the window to its frame cap by waiting out what is left of each frame's budget, and so knows each frame's
/// working time (update, drawing and presenting, without that wait), which the automatic render scale reads. Without a
/// cap (a benchmark, or the player's choice) it never waits.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private bool uncapped;
    private double started;

    /// <param name="framesPerSecond">Frames per second to hold; 0 or less for uncapped.</param>
    public FramePacer(int framesPerSecond) => Hold(framesPerSecond, framesPerSecond);

    /// <summary>The time one frame may take: 1000 / the cap, or / the refresh rate without one.</summary>
    public double BudgetMilliseconds { get; private set; }

    /// <summary>Holds a new cap (0 or less for none; <paramref name="refreshRate"/> then sets the budget).</summary>
    public void Hold(int framesPerSecond, int refreshRate)
    {
        uncapped = framesPerSecond <= 0;
        BudgetMilliseconds = 1000.0 / (uncapped ? (refreshRate > 0 ? refreshRate : 60) : framesPerSecond);
    }

    public void BeginFrame() => started = clock.Elapsed.TotalMilliseconds;

    /// <summary>Ends the frame's work (after presenting); waits for the next frame's start; returns the working time.</summary>
    public double EndFrame()
    {
        var work = clock.Elapsed.TotalMilliseconds - started;
        if (!uncapped && work < BudgetMilliseconds) Raylib.WaitTime((BudgetMilliseconds - work) / 1000.0);
        return work;
    }
}
