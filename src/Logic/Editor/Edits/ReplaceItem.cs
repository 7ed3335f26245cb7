using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>Puts an entry with other values (moved, turned, renamed) in place of one of a list's.</summary>
public sealed record ReplaceItem<T>(CourseList<T> List, int Index, T Item) : ICourseEdit
{
    public string Description => $"Change {List.ItemName} {Index + 1}";

    public void Apply(CourseFile course)
    {
        var list = List.Of(course);
        if (Index >= 0 && Index < list.Count) list[Index] = Item;
    }
}
