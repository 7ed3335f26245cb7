using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>Lays a piece in at a place of the chain (at the end when <see cref="Index"/> is the piece count); what stood from there on moves with its piece.</summary>
public sealed record InsertPiece(int Index, TrackPiece Piece) : ICourseEdit
{
    public string Description => $"Insert a {PieceNames.Of(Piece.Type)} at piece {Index + 1}";

    public void Apply(CourseFile course)
    {
        var index = Math.Clamp(Index, 0, course.Track.Count);
        CoursePlaces.Shift(course, index, 1);
        course.Track.Insert(index, Piece);
    }
}
