using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using Xunit;

namespace StuntDrive.Logic.Tests.Bot;

/// <summary>The bot drives the last stunt course with every vehicle, and a course over each steering choice, within the clock (every course: the ramp and stunt course drives).</summary>
public sealed class CourseBotTests
{
    public static TheoryData<int> Vehicles => new(Enumerable.Range(0, 6));

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_vehicle_completes_the_last_stunt_course(int vehicle)
    {
        var result = CourseBotDrive.Run(StuntDriveGame.CreateHeadlessHost(), CourseCatalog.LevelCount - 1, vehicle);
        Assert.True(result.Completed, CourseDrives.Describe(result));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bot_steers_over_the_wheel_or_tilt_steering_the_player_chose(int steering)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Settings.SetInt(SettingsKeys.Steer, steering);
        var result = CourseBotDrive.Run(host, 0, 0);
        Assert.True(result.Completed, CourseDrives.Describe(result));
    }
}
