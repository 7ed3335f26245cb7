using System.Diagnostics;
using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Services;

namespace StuntDrive.Bench;

/// <summary>
/// Drives one course with the bot in a fresh headless host and measures every frame from the level's first one:
/// the scene is built first and left out; allocations and collections are counted from there to the end.
/// </summary>
public sealed class DriveMeter
{
    private const int MaxFrames = 60 * 240;

    private readonly long[] frameTicks = new long[MaxFrames];
    /// <summary>The level's first second: it switches the level on and starts it.</summary>
    private const int StartFrames = 60;

    private int count;
    private long last;
    private long allocatedAtStart;

    /// <summary>Runs between frames while the drive is measured (a bench that knocks things over does it here).</summary>
    public Action<HeadlessHost, int>? BetweenFrames { get; set; }

    /// <summary>The frames the figures are taken over: the first one (counted from 1, the level's first frame) and how many.</summary>
    public (int From, int Length) Window { get; set; } = (1, MaxFrames);

    public DriveFigures Drive(int level, Func<HeadlessHost>? createHost = null)
    {
        var host = createHost?.Invoke() ?? StuntDriveGame.CreateHeadlessHost(compose: Quiet);
        CourseBotDrive.Load(host, level, 0);
        count = 0;
        void EveryFrame() => Tick(host);
        Action tick = EveryFrame;
        var collections = Collections();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        last = Stopwatch.GetTimestamp();
        var result = CourseBotDrive.Drive(host, tick);
        var end = GC.GetAllocatedBytesForCurrentThread();
        allocated = end - allocated;
        var afterStart = count > StartFrames ? end - allocatedAtStart : 0;
        collections = Collections() - collections;

        var from = Math.Min(Window.From - 1, count);
        var measured = Math.Min(Math.Min(count, MaxFrames) - from, Window.Length);
        var sorted = frameTicks.AsSpan(from, measured).ToArray();
        Array.Sort(sorted);
        var total = 0L;
        foreach (var t in sorted) total += t;
        var speedUp = measured * host.FrameTime / (total / (double)Stopwatch.Frequency);
        return new DriveFigures(result, count, Micro(sorted[measured / 2]), Micro(sorted[Math.Min(measured - 1, measured * 99 / 100)]),
            speedUp, allocated, afterStart, collections);
    }

    /// <summary>After each frame: its wall time, then the bench's own work between frames (not timed).</summary>
    private void Tick(HeadlessHost host)
    {
        var now = Stopwatch.GetTimestamp();
        if (count < MaxFrames) frameTicks[count] = now - last;
        count++;
        if (count == StartFrames) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        BetweenFrames?.Invoke(host, count);
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Collections of any generation (every one of them collects generation 0).</summary>
    /// <summary>The headless composition with sound that keeps nothing.</summary>
    public static void Quiet(ServiceRegistry services) => services.Set<IAudioBackend>(new SilentAudioBackend());

    private static int Collections() => GC.CollectionCount(0);

    private static double Micro(long ticks) => ticks * 1e6 / Stopwatch.Frequency;
}
