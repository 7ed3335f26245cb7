using System.Diagnostics;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Measures an uncapped run: each frame's duration and its parts, and the bytes allocated per frame once the
/// first 60 frames have warmed everything up; prints the summary when the time is up.
/// </summary>
public sealed class BenchRecorder
{
    private const int WarmUpFrames = 60;
    private readonly float seconds;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FrameTimes times = new();
    private double lastFrame;
    private int frames;
    private long allocatedAfterWarmUp;

    public BenchRecorder(float seconds)
    {
        this.seconds = seconds;
        Parts = new FrameParts(clock);
    }

    public FrameParts Parts { get; }

    /// <summary>Counts a finished frame; true when the run is over.</summary>
    public bool FrameDone()
    {
        var now = clock.Elapsed.TotalMilliseconds;
        if (frames > 0) times.Add(now - lastFrame);
        lastFrame = now;
        frames++;
        if (frames == WarmUpFrames) allocatedAfterWarmUp = GC.GetTotalAllocatedBytes();
        return clock.Elapsed.TotalSeconds >= seconds;
    }

    public void Print(TextWriter output, string scene, System.Numerics.Vector2 screen, int drawCalls)
    {
        output.WriteLine($"scene: {scene}  size: {screen.X}x{screen.Y}  draw calls: {drawCalls}");
        output.WriteLine(times.Summary());
        output.WriteLine(Parts.Summary());
        var measured = Math.Max(1, frames - WarmUpFrames);
        var allocated = frames > WarmUpFrames ? (GC.GetTotalAllocatedBytes() - allocatedAfterWarmUp) / (double)measured : 0;
        output.WriteLine($"allocated: {allocated:F0} bytes per frame after the first {WarmUpFrames}");
    }
}
