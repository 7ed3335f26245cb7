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

    public DesktopLog(GameLog log, LogFile file, bool verbose, TextWriter terminal)
    {
        this.file = file;
        this.verbose = verbose;
        this.terminal = terminal;
        log.Sink = Write;
    }

    public LogFile File => file;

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
