using StuntDrive.Logic.Editor;
using Xunit;

namespace StuntDrive.Game.Tests.Editor;

public sealed class CourseTargetTests
{
    [Theory]
    [InlineData("track[3].length", CourseSection.Track, 3)]
    [InlineData("track[12]", CourseSection.Track, 12)]
    [InlineData("destinations[0].place.at", CourseSection.Gates, 0)]
    [InlineData("checkpoints[2]", CourseSection.Checkpoints, 2)]
    [InlineData("hurdles[10].place", CourseSection.Hurdles, 10)]
    [InlineData("dangerZones[1].length", CourseSection.DangerZones, 1)]
    [InlineData("props[4].lookAt", CourseSection.Props, 4)]
    [InlineData("racingLine[7].speed", CourseSection.RacingLine, 7)]
    [InlineData("level.totalTime", CourseSection.Course, -1)]
    [InlineData("track", CourseSection.Course, -1)]
    [InlineData("track[x]", CourseSection.Course, -1)]
    [InlineData("(file)", CourseSection.Course, -1)]
    public void An_error_s_field_names_the_entry_it_is_shown_on(string field, CourseSection section, int index)
    {
        Assert.Equal(new CourseTarget(section, index), CourseTarget.Of(field));
    }
}
