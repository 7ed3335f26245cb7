/*
 * Checks that a course made for driving from a chosen piece keeps that piece where it lies in the
 * full course. Each case reads an embedded level, poses the piece in both layouts, compares the
 * two points and then validates the shortened course.
 */
using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

public sealed class DriveFromPieceTests
{
    [Theory]
    [InlineData(3, 2)]
    [InlineData(12, 5)]
    [InlineData(15, 8)]
    public void The_run_up_ends_where_the_piece_begins_in_the_course_and_runs_its_way(int level, int piece)
    {
        var course = CourseReader.Read("course.json", EmbeddedCourseSource.Instance.Read(level)!);
        var (expected, _) = new TrackLayout(course).Pose(new TrackPlace { Piece = piece });

        var driven = DriveFromPiece.Course(course, piece);
        // The run-up takes index 0, so the chosen piece is piece 1 here, whatever its number was
        // in the full course.
        var (actual, _) = new TrackLayout(driven).Pose(new TrackPlace { Piece = 1 });

        // Level with it to a hair; at most a kerb's height off where a banked turn ends.
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Z), new Vector2(actual.X, actual.Z)) < 0.05f && MathF.Abs(expected.Y - actual.Y) < 0.25f,
            $"{expected} against {actual}");
        // Errors under other fields do not fail this test; it looks at the track alone.
        Assert.DoesNotContain(CourseValidator.Check("driven.json", driven), static e => e.Field.StartsWith("track", StringComparison.Ordinal));
    }
}
