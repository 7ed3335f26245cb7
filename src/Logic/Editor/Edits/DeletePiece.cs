using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>
/// Takes a piece out of the chain; the pieces after it close up, and what stood on them moves with them. What stood
/// on the last piece, which no piece follows, moves back to the end of the one before.
/// </summary>
public sealed record DeletePiece(int Index) : ICourseEdit
{
    public string Description => $"Delete piece {Index + 1}";

    public void Apply(CourseFile course)
    {
        if (Index < 0 || Index >= course.Track.Count) return;
        CoursePlaces.DropOnPiece(course, Index);
        course.Track.RemoveAt(Index);
        CoursePlaces.Shift(course, Index + 1, -1);
        if (Index == course.Track.Count && Index > 0) CoursePlaces.EndOfTrack(course, Index);
    }
}
