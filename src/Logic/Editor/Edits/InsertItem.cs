using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>Places a gate, prop, hurdle or the like at a position of its list (at the end when it is the count).</summary>
public sealed record InsertItem<T>(CourseList<T> List, int Index, T Item) : ICourseEdit
{
    public string Description => $"Place {List.ItemName} {Index + 1}";

    public void Apply(CourseFile course)
    {
        var list = List.Of(course);
        list.Insert(Math.Clamp(Index, 0, list.Count), Item);
    }
}
