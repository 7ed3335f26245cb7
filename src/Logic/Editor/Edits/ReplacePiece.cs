using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>Puts another piece, or the same piece with other values, in place of one; what stands on it stays.</summary>
public sealed record ReplacePiece(int Index, TrackPiece Piece) : ICourseEdit
{
    public string Description => $"Change piece {Index + 1} to a {PieceNames.Of(Piece.Type)}";

    public void Apply(CourseFile course)
    {
        if (Index >= 0 && Index < course.Track.Count) course.Track[Index] = Piece;
    }
}
