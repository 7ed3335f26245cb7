namespace StuntDrive.Platform.Logging;

/// <summary>The engine log: plain lines, kept in memory for tests and forwarded to an optional sink.</summary>
public sealed class GameLog
{
    private const int MaxKeptLines = 20_000;
    private readonly List<string> lines = new();

    /// <summary>Receives every line as it is written (the desktop host prints them).</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    public IReadOnlyList<string> Lines => lines;

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public bool Contains(string line) => lines.Contains(line);

    public void Clear() => lines.Clear();

    private void Write(LogLevel level, string line)
    {
        if (lines.Count == MaxKeptLines) lines.RemoveAt(0);
        lines.Add(line);
        Sink?.Invoke(level, line);
    }
}
