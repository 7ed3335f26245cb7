using System.Globalization;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Content;
using StuntDrive.Measurement;

namespace StuntDrive.Bench;

/// <summary>
/// Every shipped course against the bot: the clock and the medal thresholds (as used time), the bot's clean time with
/// each garage vehicle, and how many of the seeded noisy drives complete (speed ±10 %, steering 0.1 s late; a human's
/// timing: speed ±20 %, steering 0.2 s late), ending with the worst course's human-timing figure.
/// </summary>
public sealed class CourseBalanceBenchmark : IBenchmark
{
    public string Name => "course-balance";

    public string Description => "per course: clock, medal thresholds, bot time per vehicle, noisy completions";

    /// <summary>"--runs L": every noisy drive of course L, one a line, to see where the failures end.</summary>
    private const string RunsOption = "--runs";

    /// <summary>"--trace L SEED [V]": one noisy drive with late steering (seed 0: a clean drive) in vehicle V (0), where the car is every half second.</summary>
    private const string TraceOption = "--trace";

    public void Run(string[] args)
    {
        if (args.Length > 2 && args[0] == TraceOption)
        {
            var vehicle = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 0;
            Trace(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), vehicle);
            return;
        }
        if (args.Length > 1 && args[0] == RunsOption)
        {
            EveryNoisyDrive(int.Parse(args[1], CultureInfo.InvariantCulture));
            return;
        }
        var levels = args.Length > 0 ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : Enumerable.Range(0, CourseCatalog.LevelCount).ToArray();
        var header = string.Join("", Enumerable.Range(0, VehicleCatalog.GarageCount).Select(v => $"  {VehicleCatalog.Get(v).ModelName,11}"));
        Console.WriteLine($"level  name                 clock  delay   3 by   2 by {header}  3/bot  2/bot  ±10 %  lag    human");
        var human = int.MaxValue;
        foreach (var level in levels)
        {
            var f = CourseMeter.Measure(level);
            human = Math.Min(human, f.HumanTimingCompleted);
            var bot = f.Clean[0].UsedTime;
            var times = string.Join("", f.Clean.Select(r => r.Completed ? FormattableString.Invariant($"  {r.UsedTime,11:F1}") : $"  {r.Outcome,11}"));
            Console.WriteLine(FormattableString.Invariant(
                $"{level,5}  {f.Name,-19}  {f.TotalTime,5:F0}  {f.StartDelay,5:F1}  {f.ThreeMedalsBy,5:F1}  {f.TwoMedalsBy,5:F1}{times}  {f.ThreeMedalsBy / bot,5:F2}  {f.TwoMedalsBy / bot,5:F2}  {f.SpeedNoiseCompleted,2}/{f.NoisyRuns}  {f.SteerLagCompleted,2}/{f.NoisyRuns}  {f.HumanTimingCompleted,2}/{f.NoisyRuns}"));
        }
        Console.WriteLine($"human-timing completion min: {human}/{CourseMeter.NoisyRuns}");
    }

    private static void EveryNoisyDrive(int level)
    {
        var results = new Logic.Bot.BotDriveResult[2 * CourseMeter.NoisyRuns];
        Parallel.For(0, results.Length, i => results[i] = CourseMeter.Noisy(level, 1000 + i % CourseMeter.NoisyRuns, i >= CourseMeter.NoisyRuns));
        for (var i = 0; i < results.Length; i++)
        {
            var r = results[i];
            Console.WriteLine(FormattableString.Invariant(
                $"{(i < CourseMeter.NoisyRuns ? "±10 %" : "lag  ")}  seed {1000 + i % CourseMeter.NoisyRuns}  {r.Outcome,-8}  {r.UsedTime,5:F1} s  gates {r.DestinationsReached}/{r.Destinations}"));
        }
    }

    private static void Trace(int level, int seed, int vehicle)
    {
        var host = Logic.StuntDriveGame.CreateHeadlessHost();
        Logic.Bot.CourseBotDrive.Load(host, level, vehicle);
        var frame = 0;
        var result = Logic.Bot.CourseBotDrive.Drive(host, () =>
        {
            if (++frame % 30 != 0) return;
            var bot = host.Engine.FindObjectOfType<Logic.Bot.CourseBot>();
            var car = host.Engine.FindObjectOfType<Logic.Core.GeneralModel>()!;
            var vc = host.Engine.FindObjectOfType<Logic.Core.Game>()!.controller.car.vc!;
            Console.WriteLine(FormattableString.Invariant(
                $"{frame / 60f,5:F1} s  point {bot?.NearestPoint ?? -1,4}  at {vc.Pose.Position.X,7:F1} {vc.Pose.Position.Y,6:F1} {vc.Pose.Position.Z,7:F1}  {vc.ForwardSpeed,5:F1} m/s  wheels {vc.GroundedWheels}  health {car.PlayerHealth}"));
        }, null, seed == 0 ? null : new Logic.Bot.CourseBotNoise(seed, CourseMeter.SpeedSpread, CourseMeter.SteerLagSteps));
        Console.WriteLine($"{result.Outcome} after {result.UsedTime:F1} s");
    }
}
