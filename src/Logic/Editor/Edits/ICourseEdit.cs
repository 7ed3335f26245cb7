using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>One change to a course, made on a copy the document then writes out; undone by the document's history.</summary>
public interface ICourseEdit
{
    /// <summary>What the edit does, as the editor's history lists it ("Insert a curve at piece 4").</summary>
    string Description { get; }

    void Apply(CourseFile course);
}
