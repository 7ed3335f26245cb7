using System.Text;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "stuntdrive-settings-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private SettingsStore Open() => new(new SettingsFile(folder, log));

    private string MainFile => Path.Combine(folder, SettingsFile.FileName);

    [Fact]
    public void Values_survive_a_reopen_and_a_first_run_reads_everything_as_missing()
    {
        var first = Open();
        Assert.Equal(0, first.GetInt("Level"));
        Assert.Equal(0f, first.GetFloat("MusicVolume"));
        first.SetInt("Level", 4);
        first.SetFloat("MusicVolume", 0.25f);
        first.Flush();

        var reopened = Open();
        Assert.Equal(4, reopened.GetInt("Level"));
        Assert.Equal(0.25f, reopened.GetFloat("MusicVolume"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_stored_as_one_type_reads_as_missing_through_the_other()
    {
        var store = Open();
        store.SetInt("Cash", 250);
        Assert.Equal(0f, store.GetFloat("Cash"));
        store.SetFloat("Cash", 1.5f);
        Assert.Equal(0, store.GetInt("Cash"));
        Assert.Equal(1.5f, store.GetFloat("Cash"));
    }

    [Fact]
    public void Writes_are_saved_at_the_end_of_the_frame_only_when_something_changed()
    {
        var store = Open();
        store.SaveIfChanged();
        Assert.Equal(0, store.SaveCount);
        store.SetInt("Car0", 1);
        store.SaveIfChanged();
        store.SetInt("Car0", 1);
        store.SaveIfChanged();
        Assert.Equal(1, store.SaveCount);
        Assert.True(File.Exists(MainFile));
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "truncated", "{\"version\":1,\"ints\":{\"Level\":" },
        { "garbage", "\u0001\u0002not json at all" },
        { "wrong shape", "[1,2,3]" },
        { "wrong value type", "{\"ints\":{\"Level\":\"three\"},\"floats\":{}}" },
        { "duplicate key", "{\"version\":1,\"ints\":{\"Cash\":1,\"Cash\":2},\"floats\":{}}" },
        { "duplicate float key", "{\"ints\":{},\"floats\":{\"MusicVolume\":0.5,\"MusicVolume\":0.7}}" },
        { "duplicate key written two ways", "{\"ints\":{\"Cash\":1,\"C\\u0061sh\":2},\"floats\":{}}" },
        { "duplicate top-level field", "{\"ints\":{\"Cash\":1},\"ints\":{},\"floats\":{}}" },
        { "whole number out of range", "{\"ints\":{\"Cash\":99999999999},\"floats\":{}}" },
        { "lone surrogate in a key", "{\"ints\":{\"Ca\\ud800\":1},\"floats\":{}}" },
        { "more keys than the game writes", ManyKeys(SettingsFormat.MaxKeys + 1) },
        { "larger than 1 MB", "{\"ints\":{\"Cash\":1},\"floats\":{}}" + new string(' ', SettingsFormat.MaxBytes) },
        { "a value changed behind its checksum", Saved(3).Replace("\"Level\": 3", "\"Level\": 4", StringComparison.Ordinal) },
        { "a key renamed behind its checksum", Saved(3).Replace("\"Level\"", "\"Level2\"", StringComparison.Ordinal) },
        { "a checksum that is no text", Saved(3).Replace("\"sha256:", "17, \"x\": \"", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_and_the_store_goes_on_from_the_backup(string kind, string content)
    {
        var store = Open();
        store.SetInt("Level", 2);
        store.Flush();
        store.SetInt("Level", 3);
        store.Flush();
        File.WriteAllText(MainFile, content);

        var reopened = Open();

        Assert.True(reopened.GetInt("Level") == 2, $"a {kind} file should fall back to the backup");
        Assert.Single(log.Lines);
        Assert.Contains("unreadable", log.Lines[0]);
        var kept = Assert.Single(Directory.GetFiles(folder, SettingsFile.FileName + ".bad-*"));
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void A_bad_file_without_a_backup_starts_from_defaults_and_is_never_deleted()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(MainFile, "{broken");

        var store = Open();

        Assert.Equal(0, store.GetInt("Level"));
        var kept = Assert.Single(Directory.GetFiles(folder, SettingsFile.FileName + ".bad-*"));
        Assert.Equal("{broken", File.ReadAllText(kept));
        Assert.Contains("starting from defaults", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_the_store_goes_on_in_memory()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var store = Open();
            store.SetInt("Cash", 10);
            store.Flush();
            store.SetInt("Cash", 20);
            store.Flush();
            Assert.Equal(20, store.GetInt("Cash"));
            Assert.Contains("cannot be saved", Assert.Single(log.Lines));
        }
        finally
        {
            File.Delete(folder);
        }
    }

    [Fact]
    public void Every_save_leaves_a_complete_file_and_no_temporary_file_behind()
    {
        var store = Open();
        for (var i = 0; i < 20; i++)
        {
            store.SetInt("Time" + i, i);
            store.Flush();
        }
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Equal(19, Open().GetInt("Time19"));
        Assert.Equal(18, new SettingsStore(new SettingsFile(folder, log)).GetInt("Time18"));
    }

    /// <summary>A file as the game writes it, with Level at the given value.</summary>
    private static string Saved(int level)
    {
        var data = SettingsData.Empty();
        data.Ints["Level"] = level;
        data.Floats["MusicVolume"] = 0.25f;
        return Encoding.UTF8.GetString(SettingsFormat.Write(data));
    }

    private static string ManyKeys(int count) =>
        "{\"ints\":{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"Key{i}\":{i}")) + "},\"floats\":{}}";
}
