/*
 * Checks how the field path of a course error is resolved to the section and entry it belongs to,
 * and to text for a reader. CourseTarget.Of is compared with a whole expected target,
 * CourseTarget.Readable with a string. Both take paths whose list indexes count from zero.
 */
using StuntDrive.Logic.Editor;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

public sealed class CourseTargetTests
{
    /// <summary>
    /// A path counts as an entry when its list name carries a numeric index: "track[12]" gives 12,
    /// while "track" and "track[x]" fall back to the Course section with index -1.
    /// </summary>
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

    /// <summary>
    /// The index moves up by one, so track[3] reads as Piece 4, and a path without an entry comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData("track[3].length", "Piece 4, length")]
    [InlineData("track[0]", "Piece 1")]
    [InlineData("destinations[1].place.at", "Gate 2, place.at")]
    [InlineData("racingLine[9].speed", "Racing-line point 10, speed")]
    [InlineData("level.totalTime", "level.totalTime")]
    public void An_error_s_field_is_listed_with_its_entry_counted_from_one(string field, string shown)
    {
        Assert.Equal(shown, CourseTarget.Readable(field));
    }
}
