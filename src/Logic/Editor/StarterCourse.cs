/*
 * Builds a small seven-piece course in memory and turns it into course file text. Build fills the
 * settings and the track first, because the gate and the racing line refer to pieces by their
 * position in the track list; Text then hands the result to CourseWriter.
 */
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor.Edits;

namespace StuntDrive.Logic.Editor;

/// <summary>What "New course" starts from: a run-up, a bend, a jump over a gap and a finish gate, valid and drivable.</summary>
public static class StarterCourse
{
    public static CourseFile Build()
    {
        var course = new CourseFile
        {
            Name = "My course",
            Level = new LevelSettings { TotalTime = 60, OneStarDeductionTime = 30, TwoStarDeductionTime = 15 },
            Play = new PlaySettings { Objective = "Take the bend, clear the jump and reach the gate." },
            Scenery = new SceneryData { Seed = 3, Trees = 30, Rocks = 8 },
        };
        // The order fixes the indices used below: the gap is piece 4 and the last straight piece
        // 6, so inserting a piece means renumbering those references.
        course.Track.AddRange(
        [
            new TrackPiece { Type = TrackPieceType.Straight, Length = 60 },
            new TrackPiece { Type = TrackPieceType.CurveRight, Angle = 90, Radius = 40 },
            new TrackPiece { Type = TrackPieceType.Straight, Length = 40 },
            new TrackPiece { Type = TrackPieceType.RampUp, Length = 20, Angle = 10 },
            new TrackPiece { Type = TrackPieceType.Gap, Length = 8 },
            new TrackPiece { Type = TrackPieceType.RampDown, Length = 20, Angle = 10 },
            new TrackPiece { Type = TrackPieceType.Straight, Length = 60 },
        ]);
        course.Destinations.Add(new DestinationData { Place = new TrackPlace { Piece = 6, At = 40 } });
        // The gap gets no racing point, so this loop adds six points for the seven pieces.
        for (var piece = 0; piece < course.Track.Count; piece++)
            if (course.Track[piece].Type != TrackPieceType.Gap)
                course.RacingLine.Add(new RacingPointData { Piece = piece, Speed = RacingSpeed.For(course.Track[piece]) });
        // A second point on the last straight, at 55 of its 60 length, carries the line past the
        // gate at 40.
        course.RacingLine.Add(new RacingPointData { Piece = 6, At = 55, Speed = RacingSpeed.For(course.Track[6]) });
        return course;
    }

    public static string Text() => CourseWriter.Write(Build());
}
