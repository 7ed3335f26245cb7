using System.Diagnostics;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;

namespace StuntDrive.Bench;

/// <summary>
/// The author runs of every shipped course: each file's size per minute of driving, and the time to verify it (a
/// headless re-simulation from its inputs), as a share of the driving it re-runs.
/// </summary>
public sealed class ReplayBenchmark : IBenchmark
{
    private const int Rounds = 3;

    public string Name => "replays";

    public string Description => "author replays: bytes per minute of driving (goal 5 kB) and verify time against the driving time";

    public void Run(string[] args)
    {
        var perMinute = new List<double>();
        var shares = new List<double>();
        for (var level = 0; level < CourseCatalog.LevelCount; level++)
        {
            var run = AuthorRuns.Of(level) ?? throw new InvalidOperationException($"level {level} has no author run");
            var bytes = ReplayFormat.Write(run).Length;
            var times = new double[Rounds];
            var reproduced = true;
            for (var round = 0; round < Rounds; round++)
            {
                var start = Stopwatch.GetTimestamp();
                reproduced &= ReplayVerifier.Verify(run, CourseCatalog.Shipped).Reproduced;
                times[round] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            var minutes = run.DrivenSeconds / 60.0;
            perMinute.Add(bytes / minutes);
            shares.Add(times[Rounds / 2] / (run.DrivenSeconds * 1000.0));
            Console.WriteLine($"{AuthorRuns.FileName(level)}: {run.DrivenSeconds:F1} s driven, {bytes} bytes ({bytes / minutes:F0} per minute), "
                + $"verified in {times[Rounds / 2]:F0} ms ({run.DrivenSeconds * 1000.0 / times[Rounds / 2]:F0}x real time){(reproduced ? "" : ", NOT REPRODUCED")}");
        }
        Console.WriteLine($"size: {perMinute.Average():F0} bytes a minute on average, {perMinute.Max():F0} at most (goal 5120); "
            + $"verify: {shares.Average() * 100:F1}% of the driving time on average");
    }
}
