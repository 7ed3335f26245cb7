namespace StuntDrive.Platform.Logging;

/// <summary>
/// The engine log: plain lines, kept in memory for tests and forwarded to an optional sink. Any thread may write
/// (the sound device and the start-up work report from their own). Errors about the player's own data are also
/// kept for the screen, since a player who starts the game from a desktop menu sees no terminal.
/// </summary>
public sealed class GameLog
{
    private const int MaxKeptLines = 20_000;

    /// <summary>Lines kept before the store first grows: a level writes a few dozen, and play should allocate nothing for them.</summary>
    private const int InitialRoom = 512;
    private readonly object gate = new();
    private readonly List<string> lines = new(InitialRoom);
    private readonly Queue<string> forScreen = new();
    private volatile bool hasScreenLines;

    /// <summary>Receives every line as it is written (the desktop host prints them).</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Whether lines wait to be shown on screen.</summary>
    public bool HasScreenLines => hasScreenLines;

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>An error the player must read too (their progress or settings are at stake): also shown on screen once.</summary>
    public void ErrorOnScreen(string line)
    {
        Write(LogLevel.Error, line);
        lock (gate)
        {
            forScreen.Enqueue(line);
            hasScreenLines = true;
        }
    }

    public bool Contains(string line)
    {
        lock (gate) return lines.Contains(line);
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }

    /// <summary>The oldest line still to be shown on screen, taken off the list; false when there is none.</summary>
    public bool TryTakeScreenLine(out string line)
    {
        line = "";
        if (!hasScreenLines) return false;
        lock (gate)
        {
            if (!forScreen.TryDequeue(out var next)) return false;
            hasScreenLines = forScreen.Count > 0;
            line = next;
            return true;
        }
    }

    private void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (lines.Count == MaxKeptLines) lines.RemoveAt(0);
            lines.Add(line);
        }
        Sink?.Invoke(level, line);
    }
}
