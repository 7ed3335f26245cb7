using StuntDrive.Logic.Core;
using Xunit;

namespace StuntDrive.Game.Tests.Bot;

/// <summary>The bot drives every ramp course with the free vehicle within the clock.</summary>
public sealed class RampCourseDriveTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(0, LevelChoice.LevelsPerMode));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_completes_the_course_in_time_with_at_least_two_medals(int level) => CourseDrives.CompletesWithTwoMedals(level);
}
