/*
 * Exercises the log file against a real temporary folder: line format, rollover at the size cap,
 * repair after a torn line, and giving up on failure. Open() supplies a fixed clock, so whole
 * lines can be compared exactly. xUnit makes a new instance of the class for each test, so each
 * gets its own folder, which Dispose removes with its contents.
 */
using System.Text;
using StuntDrive.Platform.Logging;
using Xunit;

namespace StuntDrive.Platform.Tests.Logging;

/// <summary>The log file in the data folder: every line with its time, capped, the one before kept.</summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The odd seconds and milliseconds show that the stamp keeps both.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 6, 1, 12, 0, 5, 250);
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private LogFile Open() => new(folder, () => Noon);

    [Fact]
    public void Each_line_has_its_time_and_warnings_and_errors_their_level()
    {
        var file = Open();

        Assert.True(file.Write(LogLevel.Info, "Ad Loaded: video"));
        Assert.True(file.Write(LogLevel.Warning, "No sound device found: the game runs silent."));
        Assert.True(file.Write(LogLevel.Error, "Settings cannot be saved"));

        Assert.Equal(
        [
            "2025-06-01 12:00:05.250 Ad Loaded: video",
            "2025-06-01 12:00:05.250 Warning: No sound device found: the game runs silent.",
            "2025-06-01 12:00:05.250 Error: Settings cannot be saved",
        ], File.ReadAllLines(file.FilePath));
        Assert.Equal(Path.Combine(folder, LogFile.FileName), file.FilePath);
    }

    [Fact]
    public void Past_the_cap_the_file_becomes_the_previous_one_and_only_one_previous_is_kept()
    {
        var file = Open();
        var line = new string('x', 1000);
        // The 25 is the 23-character time, a space and a one-character line end. The number put
        // before each line makes it slightly longer, so a file holds a few lines fewer than this.
        var linesPerFile = (int)(LogFile.MaxBytes / (line.Length + 25));

        // About three files' worth, enough to roll over more than once and so replace an earlier
        // previous file.
        for (var i = 0; i < linesPerFile * 3; i++) file.Write(LogLevel.Info, i + " " + line);

        Assert.InRange(new FileInfo(file.FilePath).Length, 1, LogFile.MaxBytes);
        // The lower bound shows that the file was nearly full when it was set aside.
        Assert.InRange(new FileInfo(file.PreviousPath).Length, LogFile.MaxBytes - 2 * line.Length, LogFile.MaxBytes);
        Assert.Equal([LogFile.PreviousFileName, LogFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var last = File.ReadAllLines(file.FilePath)[^1];
        Assert.StartsWith($"2025-06-01 12:00:05.250 {linesPerFile * 3 - 1} x", last);
        // Split on spaces, a line gives date, time, then the running number at index 2.
        var previousLast = int.Parse(File.ReadAllLines(file.PreviousPath)[^1].Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
        var firstNow = int.Parse(File.ReadAllLines(file.FilePath)[0].Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
        // Consecutive numbers across the two files prove that no line was lost or doubled at the
        // rollover.
        Assert.Equal(previousLast + 1, firstNow);
    }

    [Fact]
    public void A_report_of_many_lines_stays_together_and_a_torn_last_line_is_not_glued_onto()
    {
        var file = Open();
        // There is no line end here, as after a process killed halfway through a write.
        File.WriteAllText(file.FilePath, "2025-06-01 11:59:59.000 a line cut short by a kil", Encoding.UTF8);

        file.Write(LogLevel.Error, "StuntDrive stopped on an unexpected error.\nSystem.InvalidOperationException: boom\n   at Game.Step()");

        Assert.Equal(
        [
            "2025-06-01 11:59:59.000 a line cut short by a kil",
            "2025-06-01 12:00:05.250 Error: StuntDrive stopped on an unexpected error.",
            "System.InvalidOperationException: boom",
            "   at Game.Step()",
        ], File.ReadAllLines(file.FilePath));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_given_up_after_the_first_failure()
    {
        // A plain file stands where a parent folder is needed, so the log's folder cannot be
        // created.
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        var file = new LogFile(Path.Combine(blocker, "StuntDrive"));

        Assert.False(file.Write(LogLevel.Warning, "first"));
        Assert.NotNull(file.Failure);
        // With the blocker gone the path could be created, so a second refusal shows that the
        // first failure is remembered.
        File.Delete(blocker);
        Assert.False(file.Write(LogLevel.Warning, "second"));
        Assert.False(Directory.Exists(Path.Combine(blocker, "StuntDrive")));
    }
}
