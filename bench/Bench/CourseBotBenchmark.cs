using System.Diagnostics;
using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Scenes;

namespace StuntDrive.Bench;

/// <summary>
/// The course bot headless on every course at a fixed 1/60 s frame: wall time per course, simulated seconds per
/// wall second, logic-plus-physics time per frame (p50, p99), allocations per frame after the first second, and
/// the time to build the gameplay scene (first build, then a reload from the cached meshes).
/// </summary>
public sealed class CourseBotBenchmark : IBenchmark
{
    private const int MaxFrames = 60 * 240;

    public string Name => "course-bot";

    public string Description => "bot drive of every course: wall time, speed-up, frame cost, allocations, scene build";

    public void Run(string[] args)
    {
        var levels = args.Length > 0 ? args.Select(int.Parse).ToArray() : Enumerable.Range(0, CourseCatalog.LevelCount).ToArray();
        SceneBuild();
        CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), levels[0], 0); // warm-up: compiled code for the timed runs
        Console.WriteLine("level  outcome   used s  medals  wall ms  speed-up  p50 µs  p99 µs  bytes/frame  triangles");
        var frameTicks = new long[MaxFrames];
        var worst = (Level: -1, P99: 0.0);
        foreach (var level in levels)
        {
            var host = StuntDriveGame.CreateHeadlessHost();
            var count = 0;
            var last = Stopwatch.GetTimestamp();
            long allocatedAfterFirstSecond = 0;
            var watch = Stopwatch.StartNew();
            var result = CourseBotDrive.Run(host, level, 0, () =>
            {
                var now = Stopwatch.GetTimestamp();
                if (count < MaxFrames) frameTicks[count] = now - last;
                count++;
                if (count == 60) allocatedAfterFirstSecond = GC.GetAllocatedBytesForCurrentThread();
                last = Stopwatch.GetTimestamp();
            });
            watch.Stop();
            var allocated = count > 60 ? (GC.GetAllocatedBytesForCurrentThread() - allocatedAfterFirstSecond) / (double)(count - 60) : 0;
            var measured = Math.Min(count, MaxFrames);
            var sorted = frameTicks.Take(measured).Order().ToArray();
            var p50 = Micro(sorted[measured / 2]);
            var p99 = Micro(sorted[Math.Min(measured - 1, measured * 99 / 100)]);
            if (p99 > worst.P99) worst = (level, p99);
            var simulated = result.Frames * host.FrameTime;
            Console.WriteLine($"{level,5}  {result.Outcome,-8}  {result.UsedTime,6:F1}  {result.Medals,6}  {watch.Elapsed.TotalMilliseconds,7:F0}  "
                + $"{simulated / watch.Elapsed.TotalSeconds,7:F0}x  {p50,6:F1}  {p99,6:F1}  {allocated,11:F0}  {Triangles(level),9}");
        }
        Console.WriteLine($"heaviest course: level {worst.Level}, p99 {worst.P99:F1} µs per frame (goal 500 µs)");
    }

    private static void SceneBuild()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var watch = Stopwatch.StartNew();
        host.Load(SceneNames.GamePlay);
        var first = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Load(SceneNames.GamePlay);
        Console.WriteLine($"GamePlay scene build: {first:F0} ms first (courses read, meshes generated), {watch.Elapsed.TotalMilliseconds:F0} ms reload (goal 150 ms)");
    }

    /// <summary>Triangles the course draws from its generated meshes.</summary>
    private static int Triangles(int level)
    {
        var g = CourseMeshCache.Shipped.Geometry(level);
        var meshes = new[]
        {
            g.Road.Road, g.Road.Ramp, g.Road.Beam, g.Road.Kerbs, g.Road.Sides, g.Road.Rails, g.Road.Pillars, g.Road.StartLine,
            g.Scenery.Trunks, g.Scenery.Foliage, g.Scenery.Rocks, g.Scenery.Buildings, g.Scenery.Hills,
        };
        return meshes.Sum(m => m.Indices.Length / 3);
    }

    private static double Micro(long ticks) => ticks * 1e6 / Stopwatch.Frequency;
}
