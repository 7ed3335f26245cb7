using StuntDrive.Desktop.Logging;
using StuntDrive.Platform.Logging;
using Xunit;

namespace StuntDrive.Desktop.Tests.Logging;

/// <summary>Every line goes to the log file; the terminal shows warnings and errors, or everything when asked.</summary>
public sealed class DesktopLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-desktop-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false, "Warning: No sound device found.\nError: Settings cannot be saved.\n")]
    [InlineData(true, "Ad Loaded: video\nWarning: No sound device found.\nError: Settings cannot be saved.\n")]
    public void The_terminal_shows_warnings_and_errors_and_everything_when_verbose(bool verbose, string shown)
    {
        var log = new GameLog();
        var file = new LogFile(folder);
        var terminal = new StringWriter { NewLine = "\n" };
        DesktopLog.Attach(log, file, verbose, terminal);

        log.Info("Ad Loaded: video");
        log.Warning("No sound device found.");
        log.ErrorOnScreen("Settings cannot be saved.");

        Assert.Equal(shown, terminal.ToString());
        var lines = File.ReadAllLines(file.FilePath);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" Ad Loaded: video", lines[0]);
        Assert.EndsWith(" Warning: No sound device found.", lines[1]);
        Assert.EndsWith(" Error: Settings cannot be saved.", lines[2]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_said_once_and_the_terminal_keeps_its_share()
    {
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        var log = new GameLog();
        var terminal = new StringWriter { NewLine = "\n" };
        DesktopLog.Attach(log, new LogFile(Path.Combine(blocker, "StuntDrive")), verbose: false, terminal);

        log.Warning("one");
        log.Warning("two");

        var lines = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("Warning: The log file", lines[0]);
        Assert.Equal(["Warning: one", "Warning: two"], lines[1..]);
    }
}
