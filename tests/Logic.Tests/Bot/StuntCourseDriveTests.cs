using StuntDrive.Logic.Core;
using Xunit;

namespace StuntDrive.Logic.Tests.Bot;

/// <summary>The bot drives every stunt course with the free vehicle within the clock, and with every other vehicle;
/// its medals fit the author time and a less exact driver mostly gets through.</summary>
public sealed class StuntCourseDriveTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(LevelChoice.LevelsPerMode, LevelChoice.LevelsPerMode));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_completes_the_course_in_time_with_at_least_two_medals(int level) => CourseDrives.CompletesWithTwoMedals(level);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_completes_the_course_with_every_garage_vehicle_the_dearer_ones_sooner(int level) =>
        CourseDrives.CompletesWithEveryVehicleTheDearerSooner(level);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_medals_ask_for_a_drive_near_the_author_time(int level) => CourseDrives.MedalsFitTheAuthorTime(level);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Most_drives_of_a_less_exact_driver_complete_the_course(int level) => CourseDrives.SurvivesNoisyDrives(level);
}
