using System.Text;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Files;

namespace StuntDrive.Logic.Content.Custom;

/// <summary>Reads one course file from disk, hashes its bytes and checks it, keeping every error it has.</summary>
public static class CustomCourseReader
{
    /// <summary>Far more than a course takes (the shipped ones are under 20 kB); a larger file is not read.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Reads a file; <paramref name="shownAs"/> names it in messages (its file name when not given).</summary>
    public static CustomCourse Read(string path, string? shownAs = null)
    {
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Broken(path, shownAs ?? path, "is not a path a file can have.");
        }
        var name = shownAs ?? System.IO.Path.GetFileName(full);
        byte[] bytes;
        try
        {
            if (Directory.Exists(full)) return Broken(full, name, "is a folder, not a course file.");
            if (!File.Exists(full)) return Broken(full, name, "the file is missing.");
            bytes = BoundedFile.Read(full, MaxBytes);
        }
        catch (FileTooLargeException)
        {
            return Broken(full, name, $"the file is larger than {MaxBytes >> 20} MB, more than any course takes.");
        }
        catch (NotAFileException)
        {
            return Broken(full, name, "is not a plain file (a device or a pipe), not a course file.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Broken(full, name, "the file could not be read: " + e.Message);
        }
        return FromBytes(full, name, bytes);
    }

    /// <summary>
    /// A course from the bytes of its file at <paramref name="full"/> (read, or about to be written: the editor's test
    /// drive plays what it has not saved yet), named <paramref name="name"/> in messages.
    /// </summary>
    public static CustomCourse FromBytes(string full, string name, byte[] bytes) =>
        Parse(full, name, bytes, static (path, hash) => AuthorRecordFile.Read(path, hash));

    /// <summary>
    /// A course file's bytes that came from elsewhere than the player's disk (a server holds them, say), checked as
    /// a file is; it has no author record beside it. Throws nothing for any bytes.
    /// </summary>
    public static CustomCourse Read(byte[] bytes, string name)
    {
        if (bytes.Length > MaxBytes) return Broken(name, name, $"the file is larger than {MaxBytes >> 20} MB, more than any course takes.");
        return Parse(name, name, bytes, static (_, _) => null);
    }

    private static CustomCourse Parse(string full, string name, byte[] bytes, Func<string, string, AuthorRecord?> author)
    {
        var hash = CourseHash.Of(bytes);
        CourseFile course;
        try
        {
            course = CourseReader.Read(name, Text(bytes));
        }
        catch (CourseFileException e)
        {
            return new CustomCourse(full, name, hash, null, null, e.Errors, null);
        }
        var errors = CourseValidator.Check(name, course);
        return errors.Count == 0
            ? new CustomCourse(full, name, hash, course.Name, WithoutCash(course), errors, author(full, hash))
            : new CustomCourse(full, name, hash, errors.Any(static e => e.Field == "name") ? null : course.Name, null, errors, null);
    }

    /// <summary>
    /// A player's course races for times and medals only: the garage is bought with what the shipped courses pay,
    /// so a file cannot print money.
    /// </summary>
    private static CourseFile WithoutCash(CourseFile course)
    {
        foreach (var destination in course.Destinations) destination.Cash = 0f;
        return course;
    }

    /// <summary>The file's text: UTF-8, with or without a byte-order mark.</summary>
    private static string Text(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private static CustomCourse Broken(string path, string name, string problem) =>
        new(path, name, "", null, null, [new CourseError(name, "(file)", problem)], null);
}
