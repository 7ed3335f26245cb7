using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>Reads a course file and checks it; a file that cannot be used throws one <see cref="CourseFileException"/> with every error found.</summary>
public static class CourseLoader
{
    public static CourseFile Load(ICourseSource source, int levelIndex)
    {
        var name = source.FileName(levelIndex);
        return Load(name, source.Read(levelIndex));
    }

    /// <summary>The course of a file's text; null text is a missing file.</summary>
    public static CourseFile Load(string fileName, string? text)
    {
        if (text is null) throw new CourseFileException(fileName, "(file)", "the file is missing.");
        var course = CourseReader.Read(fileName, text);
        CourseValidator.Validate(fileName, course);
        return course;
    }
}
