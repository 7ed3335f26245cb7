using System.Diagnostics;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Where a benchmark's frames go: the game update, the world, the interface and presenting the frame. Each frame's
/// parts are kept only when the frame counts (<see cref="Keep"/>), so start-up frames do not blur the medians.
/// </summary>
public sealed class FrameParts
{
    public const int Update = 0;
    public const int World = 1;
    public const int Interface = 2;
    public const int Present = 3;
    private static readonly string[] Names = ["update", "world", "interface", "present"];
    private readonly FrameTimes[] parts = [new(), new(), new(), new()];
    private readonly double[] current = new double[Names.Length];
    private readonly Stopwatch clock;
    private double last;

    public FrameParts(Stopwatch clock) => this.clock = clock;

    public void Begin() => last = clock.Elapsed.TotalMilliseconds;

    /// <summary>Ends a part of the frame: the time since the last mark is its share.</summary>
    public void Mark(int part)
    {
        var now = clock.Elapsed.TotalMilliseconds;
        current[part] = now - last;
        last = now;
    }

    /// <summary>Counts the parts of the frame just finished.</summary>
    public void Keep()
    {
        for (var i = 0; i < parts.Length; i++) parts[i].Add(current[i]);
    }

    public string Summary() =>
        "median parts: " + string.Join("  ", Enumerable.Range(0, parts.Length).Select(i => $"{Names[i]} {parts[i].Percentile(0.5):F2} ms"));
}
