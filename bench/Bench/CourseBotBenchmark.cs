using System.Diagnostics;
using System.Globalization;
using StuntDrive.Logic;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;

namespace StuntDrive.Bench;

/// <summary>
/// The course bot headless on every course at a fixed 1/60 s frame. Per course: how the drive ended, the simulated
/// seconds per wall second and the frame costs once the process is warm, the frame p99 when the course is the first or
/// the second one a fresh process drives, and what a drive allocates and collects once its scene is built. Then a
/// hundred cones and barrels knocked at once. The last four lines are the figures the goals are set in.
/// </summary>
public sealed class CourseBotBenchmark : IBenchmark
{
    public string Name => "course-bot";

    public string Description => "bot drive of every course: speed-up, frame cost from the first frame, allocations, debris, scene build";

    public void Run(string[] args)
    {
        if (args.Length > 0 && args[0] == FirstDrives.ChildOption)
        {
            FirstDrives.RunChild(args);
            return;
        }
        var levels = args.Length > 0 ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : Enumerable.Range(0, CourseCatalog.LevelCount).ToArray();
        SceneBuild();
        var cold = FirstDrives.Measure(levels);
        var meter = new DriveMeter();
        foreach (var level in levels) meter.Drive(level); // every course once, so the timed drives run warm code
        Console.WriteLine("level  outcome   used s  medals  speed-up  p50 µs  p99 µs  first p99  second p99  bytes/60 s  after start  GCs  triangles");
        var slowest = double.MaxValue;
        var worstCold = 0.0;
        var mostBytes = 0.0;
        for (var i = 0; i < levels.Length; i++)
        {
            var d = meter.Drive(levels[i]);
            var r = d.Result;
            slowest = Math.Min(slowest, d.SpeedUp);
            worstCold = Math.Max(worstCold, Math.Max(cold[i].First, cold[i].Second));
            mostBytes = Math.Max(mostBytes, d.BytesPerMinute);
            Console.WriteLine(FormattableString.Invariant($"{levels[i],5}  {r.Outcome,-8}  {r.UsedTime,6:F1}  {r.Medals,6}  {d.SpeedUp,7:F0}x  {d.P50Micro,6:F1}  {d.P99Micro,6:F1}  ")
                + FormattableString.Invariant($"{cold[i].First,9:F1}  {cold[i].Second,10:F1}  {d.BytesPerMinute,10:F0}  {d.BytesPerMinuteAfterStart,11:F0}  {d.Collections,3}  {Triangles(levels[i]),9}"));
        }
        DebrisField.Drive(); // its own code paths warm, as the courses' are
        var debris = DebrisField.Drive();
        Console.WriteLine(FormattableString.Invariant($"debris: {DebrisField.Count} knocked, p50 {debris.P50Micro:F1} µs, p99 {debris.P99Micro:F1} µs over the 10 s after the knock"));
        Console.WriteLine(FormattableString.Invariant($"real-time factor min: {slowest:F0}"));
        Console.WriteLine(FormattableString.Invariant($"frame p99 max us: {worstCold:F0}"));
        Console.WriteLine(FormattableString.Invariant($"bytes per 60 s drive max: {mostBytes:F0}"));
        Console.WriteLine(FormattableString.Invariant($"debris-100 p99 us: {debris.P99Micro:F0}"));
    }

    private static void SceneBuild()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var watch = Stopwatch.StartNew();
        host.Load(SceneNames.GamePlay);
        var first = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Load(SceneNames.GamePlay);
        Console.WriteLine(FormattableString.Invariant($"GamePlay scene build: {first:F0} ms first (courses read, meshes generated), {watch.Elapsed.TotalMilliseconds:F0} ms reload (goal 150 ms)"));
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
}
