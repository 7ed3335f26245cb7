using System.Diagnostics;
using StuntDrive.Logic;
using StuntDrive.Logic.Bot;

namespace StuntDrive.Bench;

/// <summary>
/// The one-key restart: from a level driven for a few seconds, the frame that ends the visit and builds the new one
/// plus the new visit's first frame (the level started again), beside a frame of driving in the same run.
/// </summary>
public sealed class RestartBenchmark : IBenchmark
{
    private const int Restarts = 20;

    public string Name => "restart";

    public string Description => "one-key restart: the new visit's build and first frame (goal 100 ms), against a frame of driving";

    public void Run(string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 0;
        var host = StuntDriveGame.CreateHeadlessHost();
        CourseBotDrive.Start(host, level, 0);
        var restarts = new double[Restarts];
        var driving = new double[Restarts];
        for (var i = 0; i < Restarts; i++)
        {
            host.RunSeconds(5f);
            driving[i] = Time(() => host.RunFrames(1));
            host.Press("QuickRestart");
            restarts[i] = Time(() => host.RunFrames(2));
        }
        Array.Sort(restarts);
        Array.Sort(driving);
        var median = restarts[Restarts / 2];
        Console.WriteLine($"restart: p50 {median:F1} ms, max {restarts[^1]:F1} ms (goal 100 ms); a frame of driving p50 {driving[Restarts / 2]:F2} ms "
            + $"({median / driving[Restarts / 2]:F0} frames of driving)");
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
