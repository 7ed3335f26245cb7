using System.Diagnostics;
using StuntDrive.Logic;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Hosting;

namespace StuntDrive.Bench;

/// <summary>
/// The gameplay scene itself: the time to build it (the first build reads the courses; later ones reuse them), its
/// level container against one with every level built, and the cost and allocations of a frame of play with the interface up and nobody driving.
/// </summary>
public sealed class GamePlaySceneBenchmark : IBenchmark
{
    private const int Builds = 30;
    private const int PlayFrames = 600;
    private const string PlayedLevelScene = "PlayedLevel";
    private const string EveryLevelScene = "EveryLevel";

    public string Name => "gameplay-scene";

    public string Description => "GamePlay scene build time (goal 150 ms) and the cost of an idle frame of play";

    public void Run(string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 0;
        var host = StuntDriveGame.CreateHeadlessHost();
        var session = GameSession.Of(host.Engine);
        session.Request.ChooseLevel(LevelChoice.OfGameplayLevel(level));
        var courses = Time(() => session.Meshes.WarmUp());
        var first = Time(() => host.Load(SceneNames.GamePlay));
        var times = new double[Builds];
        for (var i = 0; i < Builds; i++) times[i] = Time(() => host.Load(SceneNames.GamePlay));
        Array.Sort(times);
        Console.WriteLine($"courses read and generated once per run: {courses:F1} ms");
        Console.WriteLine($"build: first {first:F1} ms (code warming up), then p50 {times[Builds / 2]:F1} ms, max {times[^1]:F1} ms (goal 150 ms)");
        Levels(host, session.Meshes, level);

        host.RunFrames(1);
        host.Press("Ok");
        host.RunSeconds(1f);
        Play(host);
    }

    /// <summary>
    /// The level container alone, as a visit builds it (the played level, the others left empty) against every level
    /// built, in the same run.
    /// </summary>
    private static void Levels(HeadlessHost host, CourseMeshCache meshes, int level)
    {
        var played = new double[Builds];
        var every = new double[Builds];
        var build = 0;
        host.Engine.Scenes.Register(PlayedLevelScene, scene =>
            played[build] = Time(() => new CourseLevels(meshes, level).Build(scene, scene.CreateObject("Levels"))));
        host.Engine.Scenes.Register(EveryLevelScene, scene => every[build] = Time(() =>
        {
            var container = scene.CreateObject("Levels");
            for (var i = 0; i < CourseCatalog.LevelCount; i++) new LevelBuilder(scene, meshes.Geometry(i)).Build(container, i);
        }));
        for (build = 0; build < Builds; build++)
        {
            host.Load(PlayedLevelScene);
            host.Load(EveryLevelScene);
        }
        Array.Sort(played);
        Array.Sort(every);
        var (p, e) = (played[Builds / 2], every[Builds / 2]);
        Console.WriteLine($"levels: the played one built p50 {p:F2} ms, every level built p50 {e:F2} ms (ratio {p / e:F2})");
        host.Load(SceneNames.GamePlay);
    }

    private static void Play(HeadlessHost host)
    {
        var frames = new double[PlayFrames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < PlayFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(frames);
        Console.WriteLine($"idle play: p50 {frames[PlayFrames / 2] * 1000:F0} µs, p99 {frames[PlayFrames * 99 / 100] * 1000:F0} µs per frame, "
            + $"{allocated / (double)PlayFrames:F0} bytes allocated per frame");
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
