using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;

namespace StuntDrive.Server.Tests;

/// <summary>A player's course file (the first shipped course after a blank line: the same course in other bytes, so a hash of its own) and the course bot's run of it, made once.</summary>
public sealed record SharedCourseFile(byte[] File, byte[] AuthorRun, string Hash)
{
    private static readonly Lazy<SharedCourseFile> Made = new(Make);

    public static SharedCourseFile Instance => Made.Value;

    private static SharedCourseFile Make()
    {
        byte[] file = [.. "\n"u8, .. ServerScenarios.ShippedCourseFile(0)];
        var folder = Directory.CreateTempSubdirectory("stuntdrive-course-");
        try
        {
            var path = Path.Combine(folder.FullName, "shared.json");
            System.IO.File.WriteAllBytes(path, file);
            if (CourseFileCheck.Run([path], drive: true, vehicle: 0, TextWriter.Null) != 0) throw new InvalidOperationException("the course bot did not finish the course");
            return new SharedCourseFile(file, System.IO.File.ReadAllBytes(AuthorRecordFile.ReplayPathFor(path)), CourseHash.Of(file));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
