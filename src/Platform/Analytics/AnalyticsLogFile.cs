using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Analytics;

/// <summary>
/// The analytics log on disk: one JSON line per event, capped (see <see cref="CappedFile"/>): once it would pass
/// <see cref="MaxBytes"/> it becomes <see cref="PreviousFileName"/> and a new file starts.
/// </summary>
public static class AnalyticsLogFile
{
    public const long MaxBytes = 1 << 20;
    public const string PreviousFileName = "analytics.1.jsonl";

    /// <summary>Appends one line of UTF-8 (given without its newline); throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void Append(string path, ReadOnlySpan<byte> line) =>
        CappedFile.Append(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousFileName), MaxBytes, line);
}
