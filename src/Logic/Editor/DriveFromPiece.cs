using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor.Edits;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// The course a test drive from a piece plays: the chain from that piece on, laid where it lies in the course, after
/// a short run-up that ends where the piece begins; what stood before it (gates, hurdles, the racing line) is left out.
/// </summary>
public static class DriveFromPiece
{
    /// <summary>The run-up's length: the format's shortest first straight.</summary>
    public const float RunUp = 20f;

    public static CourseFile Course(CourseFile course, int piece)
    {
        var layout = new TrackLayout(course);
        var (position, rotation) = layout.Pose(new TrackPlace { Piece = piece });
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var start = position - flat * RunUp;
        var width = layout.WidthOf(piece);
        course.Start = new StartPose { X = start.X, Y = start.Y, Z = start.Z, Heading = MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI };
        course.Track.RemoveRange(0, piece);
        course.Destinations.RemoveAll(g => g.Place.Piece < piece);
        course.Hurdles.RemoveAll(h => h.Place.Piece < piece);
        course.Checkpoints.RemoveAll(c => c.Piece < piece);
        course.DangerZones.RemoveAll(z => z.Place.Piece < piece);
        course.RacingLine.RemoveAll(p => p.Piece < piece);
        CoursePlaces.Shift(course, 0, 1 - piece);
        course.Track.Insert(0, new TrackPiece { Type = TrackPieceType.Straight, Length = RunUp, Width = width });
        course.RacingLine.Insert(0, new RacingPointData { Piece = 0, Speed = RacingSpeed.For(course.Track[0]) });
        return course;
    }
}
