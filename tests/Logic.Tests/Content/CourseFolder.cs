using System.Security.Cryptography;
using StuntDrive.Logic.Content.Custom;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>A data folder of a test's own with its courses folder, removed with everything in it when the test ends.</summary>
public sealed class CourseFolder : IDisposable
{
    public CourseFolder()
    {
        Root = Directory.CreateTempSubdirectory("stuntdrive-courses-").FullName;
        Courses = CustomCourseLibrary.FolderOf(Root);
        Directory.CreateDirectory(Courses);
    }

    public string Root { get; }

    public string Courses { get; }

    /// <summary>Writes a course file into the courses folder; returns its path.</summary>
    public string Write(string fileName, string text)
    {
        var path = Path.Combine(Courses, fileName);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The library of the courses folder and further files.</summary>
    public CustomCourseLibrary Library(params string[] files) => new(Courses, files);

    /// <summary>What a file's results are kept under: "CustomStar"/"CustomTime" and the first 16 hex digits of its SHA-256.</summary>
    public static (string Medals, string Time) KeysOf(string path)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))[..16];
        return ("CustomStar" + hash, "CustomTime" + hash);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
