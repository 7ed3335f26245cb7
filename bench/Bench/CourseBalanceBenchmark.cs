using System.Globalization;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Vehicle;
using StuntDrive.Measurement;

namespace StuntDrive.Bench;

/// <summary>
/// Every shipped course against the bot: the clock and the medal thresholds (as used time), the bot's clean time with
/// each garage vehicle, and how many of the seeded noisy drives complete (speed ±10 %, steering 0.1 s late).
/// </summary>
public sealed class CourseBalanceBenchmark : IBenchmark
{
    public string Name => "course-balance";

    public string Description => "per course: clock, medal thresholds, bot time per vehicle, noisy completions";

    public void Run(string[] args)
    {
        var levels = args.Length > 0 ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : Enumerable.Range(0, CourseCatalog.LevelCount).ToArray();
        var header = string.Join("", Enumerable.Range(0, VehicleCatalog.GarageCount).Select(v => $"  {VehicleCatalog.Get(v).ModelName,11}"));
        Console.WriteLine($"level  name                 clock  delay  3 by   2 by {header}  3/bot  2/bot  ±10 %  lag");
        foreach (var level in levels)
        {
            var f = CourseMeter.Measure(level);
            var bot = f.Clean[0].UsedTime;
            var times = string.Join("", f.Clean.Select(r => r.Completed ? FormattableString.Invariant($"  {r.UsedTime,11:F1}") : $"  {r.Outcome,11}"));
            Console.WriteLine(FormattableString.Invariant(
                $"{level,5}  {f.Name,-19}  {f.TotalTime,5:F0}  {f.StartDelay,5:F1}  {f.ThreeMedalsBy,4:F0}  {f.TwoMedalsBy,5:F0}{times}  {f.ThreeMedalsBy / bot,5:F2}  {f.TwoMedalsBy / bot,5:F2}  {f.SpeedNoiseCompleted,2}/{f.NoisyRuns}  {f.SteerLagCompleted,2}/{f.NoisyRuns}"));
        }
    }
}
