using System.Diagnostics;
using StuntDrive.Logic;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Hosting;

namespace StuntDrive.Bench;

/// <summary>
/// The gameplay scene itself: the time to build it (the first build reads the courses; later ones reuse them),
/// and the cost and allocations of a frame of play with the interface up and nobody driving.
/// </summary>
public sealed class GamePlaySceneBenchmark : IBenchmark
{
    private const int Builds = 30;
    private const int PlayFrames = 600;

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

        host.RunFrames(1);
        host.Press("Ok");
        host.RunSeconds(1f);
        Play(host);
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
