using System.Text;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// The editor's copy of a course's unsaved work beside its file (<c>my-course.json.autosave</c>), written durably
/// every few seconds while there is work to keep, so a crash or a kill loses no more than those seconds; taken back
/// when the file is next opened, and removed once the course is saved.
/// </summary>
public sealed class CourseAutosave
{
    public const string Suffix = ".autosave";
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly string path;
    private string? written;
    private TimeSpan sinceWrite;

    public CourseAutosave(string coursePath) => path = coursePath + Suffix;

    public string Path => path;

    /// <summary>
    /// The unsaved text of an earlier session that differs from the file as it is; null when there is none (or it
    /// cannot be read).
    /// </summary>
    public static string? Recover(string coursePath, string savedText)
    {
        try
        {
            var file = coursePath + Suffix;
            if (!File.Exists(file)) return null;
            var text = EditorFiles.ReadText(file);
            return string.Equals(text, savedText, StringComparison.Ordinal) ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Counts the time; every <see cref="Interval"/> writes the document's text when it is unsaved and not yet kept
    /// (the reason when it could not be, as <see cref="KeepNow"/>).
    /// </summary>
    public string? Tick(TimeSpan elapsed, CourseDocument document)
    {
        sinceWrite += elapsed;
        if (sinceWrite < Interval) return null;
        sinceWrite = TimeSpan.Zero;
        return KeepNow(document);
    }

    /// <summary>
    /// Writes the document's text now when it is unsaved and differs from what was last kept; the reason when it
    /// could not be written (the folder cannot be made or written, say), else null. The work stays in memory either way.
    /// </summary>
    public string? KeepNow(CourseDocument document)
    {
        if (!document.IsChanged || string.Equals(written, document.Text, StringComparison.Ordinal)) return null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            LocalDisk.Instance.WriteDurably(path, Encoding.UTF8.GetBytes(document.Text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            written = document.Text;
            return "Unsaved work cannot be kept beside the file: " + e.Message;
        }
        written = document.Text;
        return null;
    }

    /// <summary>The course was saved: its autosave has nothing left to keep.</summary>
    public void Clear()
    {
        written = null;
        if (File.Exists(path)) File.Delete(path);
    }
}
