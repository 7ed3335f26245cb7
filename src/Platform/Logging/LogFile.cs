using System.Globalization;
using System.Text;

namespace StuntDrive.Platform.Logging;

/// <summary>
/// The game's log file in the player's data folder: every line with the time it was written, capped at about
/// <see cref="MaxBytes"/> with the one before kept as <see cref="PreviousFileName"/>. Any thread may write. A file
/// that cannot be written is given up after the first failure (kept in <see cref="Failure"/>), never retried per line.
/// </summary>
public sealed class LogFile
{
    public const string FileName = "stuntdrive.log";
    public const string PreviousFileName = "stuntdrive.1.log";
    public const long MaxBytes = 1 << 20;

    private readonly object gate = new();
    private readonly Func<DateTime> clock;

    public LogFile(string folder, Func<DateTime>? clock = null)
    {
        FilePath = Path.Combine(folder, FileName);
        PreviousPath = Path.Combine(folder, PreviousFileName);
        this.clock = clock ?? (() => DateTime.Now);
    }

    public string FilePath { get; }

    public string PreviousPath { get; }

    /// <summary>Why the file could not be written, once that has happened; nothing more is written after it.</summary>
    public string? Failure { get; private set; }

    /// <summary>Writes a line (or a block of lines, such as a crash report) with its time and level; false when the file cannot be written.</summary>
    public bool Write(LogLevel level, string text)
    {
        var stamp = clock().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = level == LogLevel.Info ? $"{stamp} {text}" : $"{stamp} {level}: {text}";
        lock (gate)
        {
            if (Failure is not null) return false;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                CappedFile.Append(FilePath, PreviousPath, MaxBytes, Encoding.UTF8.GetBytes(line));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Failure = e.Message;
                return false;
            }
        }
    }
}
