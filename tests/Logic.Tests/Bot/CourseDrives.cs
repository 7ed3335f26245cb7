using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Content;
using StuntDrive.Measurement;
using Xunit;

namespace StuntDrive.Logic.Tests.Bot;

/// <summary>
/// What every bot drive of a course must show. Each mode's courses are a test class of their own, so the two run
/// side by side.
/// </summary>
public static class CourseDrives
{
    /// <summary>The bot completes the course with the free vehicle within the clock, with at least two medals.</summary>
    public static void CompletesWithTwoMedals(int level)
    {
        var result = CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), level, 0);
        Assert.True(result.Completed, Describe(result));
        Assert.True(result.Medals >= 2, Describe(result));
    }

    /// <summary>
    /// The bot completes the course with every vehicle of the garage, a dearer one no later than a cheaper one, and
    /// the dearest at least 5 % sooner than the free one.
    /// </summary>
    public static void CompletesWithEveryVehicleTheDearerSooner(int level)
    {
        var results = new BotDriveResult[VehicleCatalog.GarageCount];
        Parallel.For(0, results.Length, v => results[v] = CourseMeter.Clean(level, v));
        Assert.All(results, static r => Assert.True(r.Completed, Describe(r)));
        for (var v = 1; v < results.Length; v++)
            Assert.True(results[v].UsedTime <= results[v - 1].UsedTime + 0.2f, Describe(results[v]) + " against " + Describe(results[v - 1]));
        Assert.True(results[^1].UsedTime <= 0.95f * results[0].UsedTime, Describe(results[^1]) + " against " + Describe(results[0]));
    }

    /// <summary>
    /// The course's medal thresholds against the bot's time with the free vehicle (the author time), the start delay
    /// counted in: three medals take a drive of 90-95 % of the bot's, two medals at most 115 % of it, and below two
    /// medals there is room for one before the clock runs out.
    /// </summary>
    public static void MedalsFitTheAuthorTime(int level)
    {
        var bot = CourseMeter.Clean(level, 0);
        Assert.True(bot.Completed, Describe(bot));
        var clock = CourseCatalog.Shipped.Course(level).Level;
        var delay = clock.IsStartDelay ? clock.StartDelayTime : 0f;
        var drive = bot.UsedTime - delay;
        var three = (clock.TotalTime - clock.OneStarDeductionTime - delay) / drive;
        var two = (clock.TotalTime - clock.TwoStarDeductionTime - delay) / drive;
        var why = $"level {level}: three medals by {three:P1} of the bot's drive, two by {two:P1}";
        Assert.InRange(three, 0.9f, 0.95f);
        Assert.InRange(two, 1.02f, 1.15f);
        Assert.True(clock.TwoStarDeductionTime >= 10f, why + ", no room for one medal");
    }

    /// <summary>
    /// The course forgives a less exact driver: of the seeded noisy drives (the speed wandering ±10 %), at least 18 of
    /// 20 complete, and at least 15 of 20 with the steering 0.1 s late as well; with a human's timing (the speed
    /// wandering ±20 %, the steering 0.2 s late), at least 16 of 20.
    /// </summary>
    public static void SurvivesNoisyDrives(int level)
    {
        var (speedNoise, steerLag) = CourseMeter.NoisyCompletions(level);
        Assert.True(speedNoise >= 18, $"level {level}: {speedNoise} of {CourseMeter.NoisyRuns} drives with a wandering speed complete");
        Assert.True(steerLag >= 15, $"level {level}: {steerLag} of {CourseMeter.NoisyRuns} drives with late steering complete");
        var human = CourseMeter.HumanTimingCompletions(level);
        Assert.True(human >= 16, $"level {level}: {human} of {CourseMeter.NoisyRuns} drives with a human's timing complete");
    }

    public static string Describe(BotDriveResult r) =>
        $"level {r.Level}, vehicle {r.Vehicle}: {r.Outcome} after {r.UsedTime:0.0} s, {r.DestinationsReached}/{r.Destinations} gates, {r.Medals} medals";
}
