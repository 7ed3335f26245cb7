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
    public void A_removed_key_reads_as_missing_and_is_gone_from_the_file_after_the_frames_save()
    {
        var store = Open();
        store.SetInt("TextSize", 150);
        store.SetFloat("FieldOfView", 80f);
        store.Flush();

        store.Remove("TextSize");
        store.Remove("FieldOfView");
        store.Remove("NeverStored");
        store.SaveIfChanged();

        var reopened = Open();
        Assert.False(reopened.HasKey("TextSize"));
        Assert.False(reopened.HasKey("FieldOfView"));
        Assert.Equal(2, store.SaveCount);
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_rewritten_as_the_other_type_keeps_only_the_new_one_also_after_a_reopen(bool firstAsInt)
    {
        var store = Open();
        if (firstAsInt) store.SetInt("Volume", 7);
        else store.SetFloat("Volume", 0.5f);
        store.SaveIfChanged();
        if (firstAsInt) store.SetFloat("Volume", 0.5f);
        else store.SetInt("Volume", 7);
        store.SaveIfChanged();

        foreach (var read in new[] { store, Open() })
        {
            Assert.True(read.HasKey("Volume"));
            Assert.Equal(firstAsInt ? 0 : 7, read.GetInt("Volume"));
            Assert.Equal(firstAsInt ? 0.5f : 0f, read.GetFloat("Volume"));
        }
    }

    [Theory]
    [InlineData("a new int", false, false)]
    [InlineData("a changed int", false, true)]
    [InlineData("a new float", true, false)]
    [InlineData("a changed float", true, true)]
    public void A_frame_that_only_writes_one_value_saves_it(string kind, bool asFloat, bool existing)
    {
        var store = Open();
        store.SetInt("Other", 1);
        if (existing) Write(store, asFloat, 0.25f);
        store.SaveIfChanged();
        var saves = store.SaveCount;

        Write(store, asFloat, 0.75f);
        store.SaveIfChanged();

        Assert.True(store.SaveCount == saves + 1, $"{kind} should be saved at the end of the frame");
        var reopened = Open();
        if (asFloat) Assert.Equal(0.75f, reopened.GetFloat("Music"));
        else Assert.Equal(75, reopened.GetInt("Music"));
    }

    private static void Write(SettingsStore store, bool asFloat, float value)
    {
        if (asFloat) store.SetFloat("Music", value);
        else store.SetInt("Music", (int)(value * 100));
    }

    [Fact]
    public void Without_the_main_file_the_store_starts_from_the_backup()
    {
        var store = Open();
        store.SetInt("Level", 5);
        store.SetFloat("MusicVolume", 0.3f);
        store.Flush();
        store.SetInt("Level", 6);
        store.Flush();
        File.Delete(MainFile);

        var reopened = Open();

        Assert.Equal(5, reopened.GetInt("Level"));
        Assert.Equal(0.3f, reopened.GetFloat("MusicVolume"));
        Assert.Empty(log.Lines);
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
        Assert.EndsWith("starting from the backup.", log.Lines[0]);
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

    [Theory]
    [InlineData("[1,2,3]", "not a JSON object")]
    [InlineData("{\"ints\":{}}", "missing 'ints' or 'floats'")]
    [InlineData("{\"ints\":{\"Level\":null},\"floats\":{}}", "'Level' has no value")]
    [InlineData("{\"ints\":{},\"floats\":{\"MusicVolume\":null}}", "'MusicVolume' has no value")]
    public void The_log_says_what_is_wrong_with_a_bad_file(string content, string problem)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(MainFile, content);

        Open();

        Assert.Contains($"({problem})", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_bad_file_and_a_bad_backup_are_both_kept_aside_and_the_store_starts_from_defaults()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(MainFile, "{broken");
        File.WriteAllText(MainFile + ".bak", "{broken too");

        var store = Open();

        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("starting from defaults", log.Lines[0]);
        Assert.Contains("unreadable too", log.Lines[1]);
        Assert.EndsWith("starting from defaults.", log.Lines[1]);
        Assert.Equal(["{broken too"], Directory.GetFiles(folder, SettingsFile.FileName + ".bak.bad-*").Select(File.ReadAllText));
    }

    [Fact]
    public void A_save_never_puts_a_damaged_main_file_in_place_of_a_good_backup()
    {
        var store = Open();
        store.SetInt("Level", 2);
        store.Flush();
        store.SetInt("Level", 3);
        store.Flush();
        File.WriteAllText(MainFile, "{damaged on disk");

        store.SetInt("Level", 4);
        store.Flush();
        File.Delete(MainFile);

        Assert.Equal(2, Open().GetInt("Level"));
    }

    [Fact]
    public void The_file_is_indented_json_with_its_version_and_keys_in_order()
    {
        var store = Open();
        store.SetInt("b", 2);
        store.SetInt("a", 1);
        store.SetFloat("z", 0.5f);
        store.SetFloat("y", 1.5f);
        store.Flush();

        var text = File.ReadAllText(MainFile);
        var root = System.Text.Json.Nodes.JsonNode.Parse(text)!.AsObject();

        Assert.Equal(2, root["version"]!.GetValue<int>());
        Assert.Equal(["a", "b"], root["ints"]!.AsObject().Select(static p => p.Key));
        Assert.Equal(["y", "z"], root["floats"]!.AsObject().Select(static p => p.Key));
        Assert.Contains("\n  \"ints\": {", text);
    }

    [Fact]
    public void A_store_in_memory_keeps_its_values_and_saving_writes_nothing()
    {
        var store = new SettingsStore();
        store.SetInt("Cash", 5);
        store.SetFloat("MusicVolume", 0.5f);

        store.Flush();
        store.SaveIfChanged();

        Assert.Null(store.Folder);
        Assert.Equal(0, store.SaveCount);
        Assert.Equal(5, store.GetInt("Cash"));
        Assert.Equal(0.5f, store.GetFloat("MusicVolume"));
        Assert.False(store.HasKey("Level"));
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
