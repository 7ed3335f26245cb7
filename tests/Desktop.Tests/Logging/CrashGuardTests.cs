using StuntDrive.Desktop.Logging;
using StuntDrive.Platform.Logging;
using Xunit;

namespace StuntDrive.Desktop.Tests.Logging;

/// <summary>An error nothing else caught: the report in the log file, one line that names it, exit code 1.</summary>
public sealed class CrashGuardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static int Fail() => throw new InvalidOperationException("the course\nfell apart");

    [Fact]
    public void A_crash_writes_its_report_to_the_log_file_names_the_file_in_one_line_and_exits_with_1()
    {
        var file = new LogFile(folder);
        var terminal = new StringWriter();

        var exit = new CrashGuard(file, terminal).Run(Fail);

        Assert.Equal(1, exit);
        var line = Assert.Single(terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"StuntDrive stopped on an unexpected error (InvalidOperationException: the course\\nfell apart); the report is in \"{file.FilePath}\"", line.TrimEnd('\r'));
        var report = File.ReadAllText(file.FilePath);
        Assert.Contains("Error: StuntDrive stopped on an unexpected error.", report);
        Assert.Contains("System.InvalidOperationException: the course", report);
        Assert.Contains(nameof(Fail), report);
    }

    [Fact]
    public void A_game_that_ends_well_keeps_its_exit_code_and_writes_no_report()
    {
        var file = new LogFile(folder);
        var terminal = new StringWriter();

        Assert.Equal(2, new CrashGuard(file, terminal).Run(() => 2));

        Assert.Equal("", terminal.ToString());
        Assert.False(File.Exists(file.FilePath));
    }

    [Fact]
    public void Without_a_log_file_to_write_the_report_goes_to_the_terminal_and_nothing_more_is_thrown()
    {
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        var file = new LogFile(Path.Combine(blocker, "StuntDrive"));
        var terminal = new StringWriter();

        var exit = new CrashGuard(file, terminal).Run(Fail);

        Assert.Equal(1, exit);
        Assert.StartsWith("StuntDrive stopped on an unexpected error (InvalidOperationException", terminal.ToString());
        Assert.Contains("the log file cannot be written", terminal.ToString());
        Assert.Contains(nameof(Fail), terminal.ToString());
    }

    [Fact]
    public void Only_the_first_error_is_reported()
    {
        var file = new LogFile(folder);
        var terminal = new StringWriter();
        var guard = new CrashGuard(file, terminal);

        guard.Report(new InvalidOperationException("first"));
        guard.Report(new InvalidOperationException("second"));

        Assert.Single(terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("second", File.ReadAllText(file.FilePath));
    }

    [Fact]
    public void A_terminal_that_is_gone_does_not_turn_the_report_into_a_second_crash()
    {
        var terminal = new StringWriter();
        terminal.Dispose();

        Assert.Equal(1, new CrashGuard(new LogFile(folder), terminal).Run(Fail));
        Assert.Contains("InvalidOperationException", File.ReadAllText(new LogFile(folder).FilePath));
    }
}
