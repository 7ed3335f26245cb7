using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using Xunit;

namespace StuntDrive.Game.Tests.Bot;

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

    public static string Describe(BotDriveResult r) =>
        $"level {r.Level}, vehicle {r.Vehicle}: {r.Outcome} after {r.UsedTime:0.0} s, {r.DestinationsReached}/{r.Destinations} gates, {r.Medals} medals";
}
