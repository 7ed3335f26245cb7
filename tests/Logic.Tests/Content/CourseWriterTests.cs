/*
 * Checks CourseWriter together with CourseReader and CourseValidator: shipped courses go through
 * write, read and write again, and a tiny course built by hand is compared with its exact text.
 */
using StuntDrive.Logic.Tests.Replays;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>A course written out reads back as the same course, in a file a person can read.</summary>
public sealed class CourseWriterTests
{
    [Theory]
    [MemberData(nameof(AuthorRunTests.Courses), MemberType = typeof(AuthorRunTests))]
    public void A_shipped_course_written_out_reads_back_as_the_same_course(int level)
    {
        var course = CourseCatalog.Shipped.Course(level);

        var text = CourseWriter.Write(course);
        var back = CourseReader.Read("written.json", text);

        // The courses are compared through their text: a written value that the reader lost or
        // altered would change the second writing.
        Assert.Equal(text, CourseWriter.Write(back));
        Assert.Empty(CourseValidator.Check("written.json", back));
        // A line may run up to 20 characters past LineWidth; the line itself serves as the failure
        // message.
        Assert.All(text.Split('\n'), line => Assert.True(line.Length <= CourseWriter.LineWidth + 20, line));
        Assert.DoesNotContain('\r', text);
    }

    [Fact]
    public void Only_what_differs_from_the_defaults_is_written_and_every_piece_says_its_type()
    {
        var course = new CourseFile { Name = "Tiny" };
        course.Track.Add(new TrackPiece { Type = TrackPieceType.Straight, Length = 40 });
        // A place with nothing set is still different from no place, so lookAt must come out as {}
        // and not be left out.
        course.Props.Add(new PropData { Name = "Cam", Kind = PropKind.Camera, LookAt = new TrackPlace() });

        var text = CourseWriter.Write(course);

        Assert.Equal("""
            {
              "name": "Tiny",
              "track": [ { "type": "straight", "length": 40 } ],
              "props": [ { "name": "Cam", "kind": "camera", "lookAt": {} } ]
            }

            """.Replace("\r", "", StringComparison.Ordinal), text);
    }
}
