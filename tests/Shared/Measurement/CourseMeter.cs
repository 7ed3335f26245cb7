using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Content;

namespace StuntDrive.Measurement;

/// <summary>
/// Drives the shipped courses with the bot headless, each drive in a host of its own and the drives spread over the
/// machine's cores: clean drives per vehicle, and seeded noisy drives (the speed wandering ±10 %, and in half of
/// them the steering 0.1 s late as well), and seeded drives with a human's timing.
/// </summary>
public static class CourseMeter
{
    public const float SpeedSpread = 0.1f;

    /// <summary>0.1 s at the 60 Hz physics step.</summary>
    public const int SteerLagSteps = 6;

    public const int NoisyRuns = 20;

    /// <summary>A human's timing: the speed wandering ±20 % and the steering 0.2 s late (the bot steering for where it will be by then).</summary>
    public const float HumanSpeedSpread = 0.2f;

    public const int HumanLagSteps = 12;

    /// <summary>How many of the seeded drives with a human's timing complete the course, in parallel.</summary>
    public static int HumanTimingCompletions(int level, int runs = NoisyRuns)
    {
        var completed = new bool[runs];
        Parallel.For(0, runs, i => completed[i] = HumanTiming(level, 1000 + i).Completed);
        return completed.Count(static c => c);
    }

    /// <summary>A drive with a human's timing with the free vehicle, seed n.</summary>
    public static BotDriveResult HumanTiming(int level, int seed) =>
        CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), level, 0, new CourseBotNoise(seed, HumanSpeedSpread, HumanLagSteps));

    /// <summary>The bot's clean drive of a course with a vehicle.</summary>
    public static BotDriveResult Clean(int level, int vehicle) => CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), level, vehicle);

    /// <summary>A noisy drive with the free vehicle: seed n of the speed noise, alone or with the late steering.</summary>
    public static BotDriveResult Noisy(int level, int seed, bool steerLag)
    {
        var noise = new CourseBotNoise(seed, SpeedSpread, steerLag ? SteerLagSteps : 0);
        return CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), level, 0, noise);
    }

    /// <summary>How many of the seeded noisy drives of a course complete, of each kind, in parallel.</summary>
    public static (int SpeedNoise, int SteerLag) NoisyCompletions(int level, int runs = NoisyRuns)
    {
        var completed = new bool[2 * runs];
        Parallel.For(0, 2 * runs, i => completed[i] = Noisy(level, 1000 + i % runs, i >= runs).Completed);
        return (completed.Take(runs).Count(static c => c), completed.Skip(runs).Count(static c => c));
    }

    /// <summary>Every figure of a course: clean drives with every garage vehicle and the noisy drives.</summary>
    public static CourseFigures Measure(int level)
    {
        var clean = new BotDriveResult[VehicleCatalog.GarageCount];
        Parallel.For(0, clean.Length, v => clean[v] = Clean(level, v));
        var (speed, lag) = NoisyCompletions(level);
        var human = HumanTimingCompletions(level);
        var course = CourseCatalog.Shipped.Course(level);
        var clock = course.Level;
        return new CourseFigures(level, course.Name, clock.TotalTime, clock.OneStarDeductionTime, clock.TwoStarDeductionTime,
            clock.IsStartDelay ? clock.StartDelayTime : 0f, clean, speed, lag, NoisyRuns, human);
    }
}
