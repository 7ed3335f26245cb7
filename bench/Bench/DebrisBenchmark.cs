using System.Globalization;

namespace StuntDrive.Bench;

/// <summary>The hundred knocked cones and barrels of the course-bot benchmark on their own, after warm-up drives of the same scene.</summary>
public sealed class DebrisBenchmark : IBenchmark
{
    public string Name => "debris";

    public string Description => $"{DebrisField.Count} cones and barrels knocked at once: frame p50 and p99 over the 10 s after (goal 500 µs)";

    public void Run(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        DebrisField.Drive();
        DebrisField.Drive();
        for (var i = 0; i < runs; i++)
        {
            var d = DebrisField.Drive();
            Console.WriteLine(FormattableString.Invariant($"debris: p50 {d.P50Micro:F1} µs, p99 {d.P99Micro:F1} µs, {d.Result.Outcome} after {d.Result.UsedTime:F1} s"));
        }
    }
}
