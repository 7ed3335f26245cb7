using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using Xunit;

namespace StuntDrive.Game.Tests.Bot;

/// <summary>The bot drives every course with the free vehicle, and the last stunt course with every vehicle, within the clock.</summary>
public sealed class CourseBotTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(0, CourseCatalog.LevelCount));

    public static TheoryData<int> Vehicles => new(Enumerable.Range(0, 6));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_completes_the_course_in_time_with_at_least_two_medals(int level)
    {
        var result = CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), level, 0);
        Assert.True(result.Completed, Describe(result));
        Assert.True(result.Medals >= 2, Describe(result));
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_vehicle_completes_the_last_stunt_course(int vehicle)
    {
        var result = CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), CourseCatalog.LevelCount - 1, vehicle);
        Assert.True(result.Completed, Describe(result));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bot_steers_over_the_wheel_or_tilt_steering_the_player_chose(int steering)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Settings.SetInt(SettingsKeys.Steer, steering);
        var result = CourseBotDrive.Run(host, 0, 0);
        Assert.True(result.Completed, Describe(result));
    }

    private static string Describe(BotDriveResult r) =>
        $"level {r.Level}, vehicle {r.Vehicle}: {r.Outcome} after {r.UsedTime:0.0} s, {r.DestinationsReached}/{r.Destinations} gates, {r.Medals} medals";
}
