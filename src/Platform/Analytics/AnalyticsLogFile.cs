namespace StuntDrive.Platform.Analytics;

/// <summary>
/// The analytics log on disk: one JSON line per event. An append starts on a fresh line even after a torn last
/// line (a run killed mid-write), so no good event is glued onto a bad one. The file is capped: once it would
/// pass <see cref="MaxBytes"/> it becomes <see cref="PreviousFileName"/> (replacing the one before) and a new
/// file starts.
/// </summary>
public static class AnalyticsLogFile
{
    public const long MaxBytes = 1 << 20;
    public const string PreviousFileName = "analytics.1.jsonl";

    /// <summary>Appends one line of UTF-8 (given without its newline); throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void Append(string path, ReadOnlySpan<byte> line)
    {
        var existing = File.Exists(path) ? new FileInfo(path).Length : 0;
        if (existing > 0 && existing + line.Length + 2 > MaxBytes)
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousFileName), overwrite: true);
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        if (stream.Length > 0)
        {
            stream.Seek(-1, SeekOrigin.End);
            if (stream.ReadByte() != '\n') stream.WriteByte((byte)'\n');
        }
        stream.Seek(0, SeekOrigin.End);
        stream.Write(line);
        stream.WriteByte((byte)'\n');
    }
}
