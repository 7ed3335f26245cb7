using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>A change to the course's own values: its name, clock and medals, start, road width, look or scenery.</summary>
public sealed record ChangeCourse(string Description, Action<CourseFile> Change) : ICourseEdit
{
    public void Apply(CourseFile course) => Change(course);
}
