using System.Text.Json;
using StuntDrive.Logic.Simulation;
using StuntDrive.Platform.Files;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Content.Custom;

/// <summary>Reads and writes the author record beside a course file: <c>name.json</c> has <c>name.author.json</c>.</summary>
public static class AuthorRecordFile
{
    public const string Suffix = ".author.json";

    /// <summary>The author run recorded beside a course file: <c>name.json</c> has <c>name.author.replay</c>.</summary>
    public const string ReplaySuffix = ".author.replay";

    /// <summary>Far more than a record takes; a larger file is not one.</summary>
    private const int MaxBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    /// <summary>Where the record of a course file lives.</summary>
    public static string PathFor(string coursePath) => Path.ChangeExtension(coursePath, null) + Suffix;

    /// <summary>Where the author run of a course file lives.</summary>
    public static string ReplayPathFor(string coursePath) => Path.ChangeExtension(coursePath, null) + ReplaySuffix;

    /// <summary>Whether a file in the course folder is a record rather than a course.</summary>
    public static bool IsRecord(string path) => path.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The record of a course file when it proves this content on this simulation; null when there is none, it
    /// cannot be read, or it belongs to another content, simulation or a newer format.
    /// </summary>
    public static AuthorRecord? Read(string coursePath, string hash)
    {
        try
        {
            var path = PathFor(coursePath);
            if (!File.Exists(path)) return null;
            var record = JsonSerializer.Deserialize<AuthorRecord>(BoundedFile.Read(path, MaxBytes), Options);
            return record is not null && Proves(record, hash) ? record : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the record beside the course file in one step (a whole new file replaces the old one).</summary>
    public static void Write(string coursePath, AuthorRecord record) =>
        LocalDisk.Instance.WriteDurably(PathFor(coursePath), JsonSerializer.SerializeToUtf8Bytes(record, Options));

    private static bool Proves(AuthorRecord record, string hash) =>
        record.Format <= AuthorRecord.CurrentFormat && record.Simulation == SimulationVersion.Number
        && record.Course == AuthorRecord.CourseOf(hash) && float.IsFinite(record.Time) && record.Time > 0f && record.Medals is >= 1 and <= 3;
}
