using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>Takes an entry out of one of a course's lists.</summary>
public sealed record RemoveItem<T>(CourseList<T> List, int Index) : ICourseEdit
{
    public string Description => $"Delete {List.ItemName} {Index + 1}";

    public void Apply(CourseFile course)
    {
        var list = List.Of(course);
        if (Index >= 0 && Index < list.Count) list.RemoveAt(Index);
    }
}
