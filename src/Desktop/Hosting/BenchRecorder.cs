using System.Diagnostics;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Measures an uncapped run and prints its summary when the time is up. The first second after each scene takes
/// over (code compiling, caches filling) is reported apart as start frames; the steady frames after it give the
/// percentiles, the parts of a frame and the bytes the main thread allocates per frame. The first ten seconds of
/// each level are also checked for frames over 33 ms, the hitches a player would see as the level begins.
/// </summary>
public sealed class BenchRecorder
{
    public const double SettleMilliseconds = 1000;
    public const double LevelStartMilliseconds = 10_000;
    public const double HitchMilliseconds = 33;

    private readonly double seconds;
    private readonly string levelScene;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FrameTimes steady = new();
    private readonly FrameTimes start = new();
    private readonly FrameTimes levelStart = new();
    private readonly SortedDictionary<float, FrameTimes> byScale = new();
    private string? arriving;
    private bool inLevel;
    private double sceneSince;
    private double lastFrame;
    private long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    private long steadyAllocated;
    private (double Main, double All)? cpuAtSteady;
    private (float First, float Second)? compared;
    private float drawnAt;
    private int trianglesNow;
    private long steadyTriangles;

    /// <param name="levelScene">The scene whose first seconds are a level start.</param>
    public BenchRecorder(double seconds, string levelScene)
    {
        this.seconds = seconds;
        this.levelScene = levelScene;
        Parts = new FrameParts(clock);
    }

    public FrameParts Parts { get; }

    public int SteadyFrames => steady.Count;

    public int StartFrames => start.Count;

    public int LevelStartFrames => levelStart.Count;

    /// <summary>Frames that take turns at one render scale before the other, when a run compares two.</summary>
    public const int TurnFrames = 10;

    /// <summary>Compares two render scales in turns (<see cref="ScaleFor"/>); each steady frame counts for the one it was drawn at.</summary>
    public void CompareScales(float first, float second)
    {
        compared = (first, second);
        byScale[first] = new FrameTimes();
        byScale[second] = new FrameTimes();
    }

    /// <summary>The render scale to draw the given frame at: whose turn it is, or <paramref name="scale"/> when not comparing.</summary>
    public float ScaleFor(int frame, float scale) =>
        compared is not { } pair ? scale : frame / TurnFrames % 2 == 0 ? pair.First : pair.Second;

    /// <summary>The render scale the frame under way is drawn at.</summary>
    public void DrawnAt(float scale) => drawnAt = scale;

    /// <summary>The triangles the frame under way sent to be drawn.</summary>
    public void Sent(int triangles) => trianglesNow = triangles;

    /// <summary>A scene has taken over during the frame under way; its own time begins when that frame ends.</summary>
    public void SceneStarted(string name) => arriving = name;

    /// <summary>Counts a finished frame; true when the run is over.</summary>
    public bool FrameDone() => FrameDone(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Counts a frame that ended at <paramref name="now"/> (ms), with the main thread's allocation total then.</summary>
    public bool FrameDone(double now, long allocated)
    {
        var duration = now - lastFrame;
        var settled = lastFrame - sceneSince >= SettleMilliseconds;
        if (settled)
        {
            cpuAtSteady ??= Cpu();
            steady.Add(duration);
            if (byScale.TryGetValue(drawnAt, out var atScale)) atScale.Add(duration);
            steadyAllocated += allocated - lastAllocated;
            steadyTriangles += trianglesNow;
            Parts.Keep();
        }
        else start.Add(duration);
        if (inLevel && lastFrame - sceneSince < LevelStartMilliseconds) levelStart.Add(duration);
        if (arriving is { } name)
        {
            arriving = null;
            inLevel = name == levelScene;
            sceneSince = now;
        }
        lastFrame = now;
        lastAllocated = allocated;
        return now >= seconds * 1000;
    }

    public void Print(TextWriter output, string header)
    {
        output.WriteLine(header);
        output.WriteLine($"start frames: {start.Count} (each scene's first second), worst {start.Percentile(1):F2} ms");
        output.WriteLine(steady.Summary());
        output.WriteLine($"triangles sent: {(steady.Count > 0 ? steadyTriangles / steady.Count : 0)} per steady frame");
        foreach (var (scale, times) in byScale) output.WriteLine($"at render scale {scale:F2}: {times.Summary()}");
        output.WriteLine(Parts.Summary());
        output.WriteLine($"level start: {levelStart.Count} frames in the first {LevelStartMilliseconds / 1000:F0} s of a level, "
            + $"{levelStart.CountOver(HitchMilliseconds)} over {HitchMilliseconds:F0} ms, worst {levelStart.Percentile(1):F2} ms");
        var perFrame = steady.Count > 0 ? steadyAllocated / (double)steady.Count : 0;
        output.WriteLine($"allocated: {perFrame:F0} bytes per steady frame on the main thread");
        if (cpuAtSteady is not { } before || steady.Count < 2) return;
        var after = Cpu();
        output.WriteLine($"processor time: {(after.Main - before.Main) / (steady.Count - 1):F2} ms on the main thread and "
            + $"{(after.All - before.All) / (steady.Count - 1):F2} ms in all per steady frame");
    }

    /// <summary>Processor time of the main thread (this one) and of the whole process.</summary>
    private static (double Main, double All) Cpu() => (ProcessClock.CpuMilliseconds(true), ProcessClock.CpuMilliseconds(false));
}
