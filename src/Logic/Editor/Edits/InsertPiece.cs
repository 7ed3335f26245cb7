using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>
/// Lays a piece in at a place of the chain (at the end when <see cref="Index"/> is the piece count); what stood from
/// there on moves with its piece, and the racing line gains a point at the new piece's start (none over a gap).
/// </summary>
public sealed record InsertPiece(int Index, TrackPiece Piece) : ICourseEdit
{
    public string Description => $"Insert a {PieceNames.Of(Piece.Type)} at piece {Index + 1}";

    public void Apply(CourseFile course)
    {
        var index = Math.Clamp(Index, 0, course.Track.Count);
        CoursePlaces.Shift(course, index, 1);
        course.Track.Insert(index, Piece);
        if (Piece.Type == TrackPieceType.Gap) return;
        var at = course.RacingLine.FindIndex(p => p.Piece > index);
        course.RacingLine.Insert(at < 0 ? course.RacingLine.Count : at, new RacingPointData { Piece = index, Speed = RacingSpeed.For(Piece) });
    }
}
