using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Logging;

/// <summary>
/// Where the game's log goes on the desktop: every line into the log file in the data folder; on the terminal the
/// warnings and errors only, or every line when asked (--verbose). A log file that cannot be written is said once
/// on the terminal; the terminal then still gets its share.
/// </summary>
public sealed class DesktopLog
{
    private readonly LogFile file;
    private readonly bool verbose;
    private readonly TextWriter terminal;
    private bool fileFailureShown;

    private DesktopLog(LogFile file, bool verbose, TextWriter terminal)
    {
        this.file = file;
        this.verbose = verbose;
        this.terminal = terminal;
    }

    /// <summary>From now on the log's lines go to the file and the terminal.</summary>
    public static void Attach(GameLog log, LogFile file, bool verbose, TextWriter terminal) => log.Sink = new DesktopLog(file, verbose, terminal).Write;

    private void Write(LogLevel level, string line)
    {
        if (!file.Write(level, line) && !fileFailureShown)
        {
            fileFailureShown = true;
            terminal.WriteLine($"Warning: The log file {LogText.Quote(file.FilePath)} cannot be written ({LogText.Escape(file.Failure)}); the log goes to the terminal only.");
        }
        if (verbose || level != LogLevel.Info) terminal.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
    }
}
