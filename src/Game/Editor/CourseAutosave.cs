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
    private const int MaxBytes = 4 << 20;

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
            var text = Encoding.UTF8.GetString(BoundedRead(file));
            return string.Equals(text, savedText, StringComparison.Ordinal) ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Counts the time; every <see cref="Interval"/> writes the document's text when it is unsaved and not yet kept.</summary>
    public void Tick(TimeSpan elapsed, CourseDocument document)
    {
        sinceWrite += elapsed;
        if (sinceWrite < Interval) return;
        sinceWrite = TimeSpan.Zero;
        KeepNow(document);
    }

    /// <summary>Writes the document's text now when it is unsaved and differs from what was last kept.</summary>
    public void KeepNow(CourseDocument document)
    {
        if (!document.IsChanged || string.Equals(written, document.Text, StringComparison.Ordinal)) return;
        LocalDisk.Instance.WriteDurably(path, Encoding.UTF8.GetBytes(document.Text));
        written = document.Text;
    }

    /// <summary>The course was saved: its autosave has nothing left to keep.</summary>
    public void Clear()
    {
        written = null;
        if (File.Exists(path)) File.Delete(path);
    }

    private static byte[] BoundedRead(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MaxBytes + 1];
        var read = 0;
        for (int n; read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0;) read += n;
        if (read > MaxBytes) throw new IOException($"'{file}' is larger than {MaxBytes >> 20} MB");
        return buffer[..read];
    }
}
