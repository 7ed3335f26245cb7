using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Logging;

/// <summary>
/// The last stop for an error nothing else caught, on the main thread or any other: its report goes into the log
/// file, one line on the terminal names the file, and the game ends with exit code 1. Writing the report can fail
/// too (a full disk): the report then goes to the terminal, and nothing is thrown from here.
/// </summary>
public sealed class CrashGuard
{
    public const int ExitCode = 1;
    private readonly LogFile file;
    private readonly TextWriter terminal;
    private int reported;

    public CrashGuard(LogFile file, TextWriter terminal)
    {
        this.file = file;
        this.terminal = terminal;
    }

    /// <summary>Runs the game; what escapes it is reported and becomes exit code 1.</summary>
    public int Run(Func<int> game)
    {
        try
        {
            return game();
        }
        catch (Exception e)
        {
            Report(e);
            return ExitCode;
        }
    }

    /// <summary>Also catches what other threads let escape; those end the process at once, with exit code 1.</summary>
    public void WatchOtherThreads() => AppDomain.CurrentDomain.UnhandledException += (_, args) =>
    {
        Report(args.ExceptionObject as Exception ?? new InvalidOperationException(args.ExceptionObject?.ToString()));
        Environment.Exit(ExitCode);
    };

    /// <summary>The report in the log file and the line that names it; only the first error is reported.</summary>
    public void Report(Exception error)
    {
        if (Interlocked.Exchange(ref reported, 1) == 1) return;
        var summary = $"{error.GetType().Name}: {LogText.Escape(error.Message)}";
        try
        {
            if (file.Write(LogLevel.Error, $"StuntDrive stopped on an unexpected error.\n{error}"))
            {
                terminal.WriteLine($"StuntDrive stopped on an unexpected error ({summary}); the report is in {LogText.Quote(file.FilePath)}");
                return;
            }
            terminal.WriteLine($"StuntDrive stopped on an unexpected error ({summary}); the log file cannot be written, so here is the report:");
            terminal.WriteLine(error.ToString());
        }
        catch (Exception)
        {
            // The terminal itself is gone (a closed pipe): there is no one left to tell.
        }
    }
}
