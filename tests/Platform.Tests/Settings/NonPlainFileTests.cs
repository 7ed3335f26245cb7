using StuntDrive.Platform.Files;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using StuntDrive.Tests.Shared;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>
/// Files that are not plain files, files far larger than they say, and writes a kill stopped: a read stops at its
/// cap, nothing blocks, nothing special is written over, and a save half done is finished or cleared away.
/// </summary>
public sealed class NonPlainFileTests : IDisposable
{
    private static readonly TimeSpan NoLongerThan = TimeSpan.FromSeconds(10);
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-special-").FullName;
    private readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string MainFile => Path.Combine(folder, SettingsFile.FileName);

    public static TheoryData<string> Kinds() => new(NonPlainFiles.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_read_refuses_a_pipe_a_device_or_a_folder_at_once(string kind)
    {
        var path = Path.Combine(folder, "thing");
        NonPlainFiles.Make(kind, path);

        await Assert.ThrowsAsync<NotAFileException>(() => Soon(() => BoundedFile.Read(path, 1 << 20)));
    }

    [Fact]
    public void A_read_stops_at_its_cap_as_it_reads_even_where_the_file_reports_no_length()
    {
        var path = Path.Combine(folder, "plain");
        File.WriteAllBytes(path, new byte[4096]);

        Assert.Equal(4096, BoundedFile.Read(path, 4096).Length);
        Assert.Throws<FileTooLargeException>(() => BoundedFile.Read(path, 4095));
        // The system's own files report a length of 0 and hold more.
        Assert.Equal(0, new FileInfo("/proc/self/maps").Length);
        Assert.Throws<FileTooLargeException>(() => BoundedFile.Read("/proc/self/maps", 16));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_settings_file_that_is_not_a_plain_file_is_left_as_it_is_and_the_game_starts_from_its_backup(string kind)
    {
        var store = Open();
        store.SetInt("Cash", 100);
        store.Flush();
        store.Flush();
        File.Delete(MainFile);
        NonPlainFiles.Make(kind, MainFile);
        log.Clear();

        var opened = await Soon(Open);
        opened.SetInt("Cash", 150);
        opened.Flush();

        Assert.Equal(150, opened.GetInt("Cash"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("cannot be read (it is not a plain file", line);
        Assert.Contains("left as it is, starting from the backup", line);
        Assert.Equal(FileKind.Special, BoundedFile.KindOf(MainFile));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_durable_write_refuses_a_pipe_a_device_or_a_folder_in_its_place_and_leaves_it(string kind)
    {
        var path = Path.Combine(folder, "target");
        NonPlainFiles.Make(kind, path);

        Assert.Throws<NotAFileException>(() => LocalDisk.Instance.WriteDurably(path, [1, 2, 3]));
        Assert.Equal(FileKind.Special, BoundedFile.KindOf(path));
        Assert.False(File.Exists(LocalDisk.TemporaryOf(path)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_durable_write_goes_past_whatever_was_left_under_its_temporary_name(string kind)
    {
        var path = Path.Combine(folder, "target");
        NonPlainFiles.Make(kind, LocalDisk.TemporaryOf(path));

        await Soon(() =>
        {
            LocalDisk.Instance.WriteDurably(path, [1, 2, 3]);
            return true;
        });
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.False(Path.Exists(LocalDisk.TemporaryOf(path)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_log_file_that_is_not_a_plain_file_is_left_alone_and_never_blocks(string kind)
    {
        var logFile = new LogFile(folder);
        NonPlainFiles.Make(kind, logFile.FilePath);

        Assert.False(await Soon(() => logFile.Write(LogLevel.Info, "a line")));
        Assert.Contains("not a plain file", logFile.Failure);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_a_kill_stopped_before_its_rename_is_finished_when_whole_and_cleared_away_when_not(bool whole)
    {
        var store = Open();
        store.SetInt("Cash", 100);
        store.Flush();
        var newer = SettingsData.Empty();
        newer.Ints["Cash"] = 200;
        var bytes = SettingsFormat.Write(newer);
        File.WriteAllBytes(LocalDisk.TemporaryOf(MainFile), whole ? bytes : bytes[..(bytes.Length / 2)]);

        Assert.Equal(whole ? 200 : 100, Open().GetInt("Cash"));
        Assert.False(File.Exists(LocalDisk.TemporaryOf(MainFile)));
        Assert.Equal(whole ? 200 : 100, Open().GetInt("Cash"));
        string[] finished = [$"Settings file {LogText.Quote(MainFile)} was saved by a game that was stopped before the save ended; the save is finished."];
        Assert.Equal(whole ? finished : [], log.Lines);
    }

    private SettingsStore Open() => new(new SettingsFile(folder, log));

    /// <summary>The work's result, on another thread, failing the test when it blocks.</summary>
    private static async Task<T> Soon<T>(Func<T> work)
    {
        var running = Task.Run(work);
        Assert.True(await Task.WhenAny(running, Task.Delay(NoLongerThan)) == running, "it blocked");
        return await running;
    }
}
