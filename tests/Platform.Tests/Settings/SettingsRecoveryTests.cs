using System.Text;
using System.Text.Json.Nodes;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>Settings files the game did not leave as it wrote them, and folders that refuse it: nothing is lost.</summary>
public sealed class SettingsRecoveryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-recovery-").FullName;
    private readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string MainFile => Path.Combine(folder, SettingsFile.FileName);

    private string BackupFile => MainFile + ".bak";

    private SettingsStore Open(ISettingsDisk? disk = null) => new(new SettingsFile(folder, log, disk ?? LocalDisk.Instance));

    [Theory]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    [InlineData("1e400")]
    [InlineData("3.5e38")]
    public void A_float_no_float_can_hold_reads_as_missing_and_the_next_save_keeps_the_rest(string value)
    {
        File.WriteAllText(MainFile, $"{{\"version\":1,\"ints\":{{\"Cash\":5}},\"floats\":{{\"MusicVolume\":{value},\"SoundVolume\":0.75}}}}");

        var store = Open();
        Assert.Equal((5, 0f, 0.75f), (store.GetInt("Cash"), store.GetFloat("MusicVolume"), store.GetFloat("SoundVolume")));
        Assert.False(store.HasKey("MusicVolume"));
        Assert.Contains("MusicVolume", Assert.Single(log.Lines));
        Assert.Empty(Directory.GetFiles(folder, "*.bad-*"));

        store.SetInt("Cash", 6);
        store.Flush();
        var reopened = Open();
        Assert.Equal((6, 0.75f), (reopened.GetInt("Cash"), reopened.GetFloat("SoundVolume")));
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_save_never_fails_on_a_value_the_store_holds(float value)
    {
        var store = Open();
        store.SetInt("Cash", 9);
        store.SetFloat("MusicVolume", value);
        Assert.Equal(value, store.GetFloat("MusicVolume"));

        store.Flush();

        var reopened = Open();
        Assert.Equal((9, false), (reopened.GetInt("Cash"), reopened.HasKey("MusicVolume")));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bad_file_that_cannot_be_moved_aside_stays_untouched_and_the_run_goes_on_in_memory(bool withBackup)
    {
        SaveTwice(withBackup);
        File.WriteAllText(MainFile, "{\"version\":1,\"ints\":{\"Cash\":1,\"Cash\":2},\"floats\":{}}");
        var disk = new FaultyDisk().ReadOnly(folder);

        var store = Open(disk);

        Assert.Equal(withBackup ? 100 : 0, store.GetInt("Cash"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("cannot be moved aside", line);
        Assert.Contains(withBackup ? "starting from the backup" : "starting from defaults", line);
        PlayAndSave(store);
        Assert.Equal("{\"version\":1,\"ints\":{\"Cash\":1,\"Cash\":2},\"floats\":{}}", File.ReadAllText(MainFile));
        Assert.Equal(0, disk.Writes);
        Assert.Single(log.Lines);
        Assert.Empty(Directory.GetFiles(folder, "*.bad-*"));
    }

    [Fact]
    public void An_unreadable_file_is_never_written_over_and_the_run_goes_on_from_the_backup()
    {
        SaveTwice(withBackup: true);
        var before = File.ReadAllBytes(MainFile);
        var disk = new FaultyDisk().Unreadable(MainFile);

        var store = Open(disk);

        Assert.Equal(100, store.GetInt("Cash"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("cannot be read", line);
        Assert.Contains("in memory", line);
        PlayAndSave(store);
        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.Equal(0, disk.Writes);
        Assert.Empty(Directory.GetFiles(folder, "*.bad-*"));
        Assert.Equal(200, Open().GetInt("Cash"));
    }

    [Fact]
    public void An_unreadable_file_and_an_unreadable_backup_start_from_defaults_and_both_stay()
    {
        SaveTwice(withBackup: true);
        var disk = new FaultyDisk().Unreadable(MainFile).Unreadable(BackupFile);

        var store = Open(disk);

        Assert.Equal(0, store.GetInt("Cash"));
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("starting from the backup", log.Lines[0]);
        Assert.Contains("backup", log.Lines[1]);
        Assert.EndsWith("starting from defaults.", log.Lines[1]);
        PlayAndSave(store);
        Assert.Equal(0, disk.Writes);
        Assert.Equal((200, 100), (Open().GetInt("Cash"), ReadInt(BackupFile, "Cash")));
    }

    [Fact]
    public void A_backup_that_cannot_be_read_is_never_written_over_while_the_game_saves_anew()
    {
        SaveTwice(withBackup: true);
        var backup = File.ReadAllBytes(BackupFile);
        File.WriteAllText(MainFile, "{torn");
        var store = Open(new FaultyDisk().Unreadable(BackupFile));

        PlayAndSave(store);
        PlayAndSave(store);

        Assert.Equal(60, store.GetInt("Cash"));
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("cannot be read", log.Lines[1]);
        Assert.Equal(backup, File.ReadAllBytes(BackupFile));
        Assert.Equal(60, ReadInt(MainFile, "Cash"));
    }

    [Fact]
    public void A_blocked_backup_path_never_stops_the_save()
    {
        Directory.CreateDirectory(BackupFile);
        var store = Open();
        store.SetInt("Cash", 1);
        store.Flush();
        store.SetInt("Cash", 2);
        store.Flush();
        store.SetInt("Cash", 3);
        store.Flush();

        Assert.Equal(3, Open().GetInt("Cash"));
        Assert.Contains("cannot be written", Assert.Single(log.Lines));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_read_only_folder_with_a_good_file_says_so_in_one_line_and_keeps_the_file()
    {
        SaveTwice(withBackup: true);
        var before = File.ReadAllBytes(MainFile);
        var store = Open(new FaultyDisk().ReadOnly(folder));

        PlayAndSave(store);

        Assert.Equal(230, store.GetInt("Cash"));
        Assert.Contains("cannot be saved", Assert.Single(log.Lines));
        Assert.Equal(before, File.ReadAllBytes(MainFile));
    }

    [Fact]
    public void The_file_carries_a_checksum_and_still_has_the_shape_earlier_versions_read()
    {
        var store = Open();
        store.SetInt("Level", 4);
        store.SetInt("Car0", 1);
        store.SetFloat("MusicVolume", 0.3f);
        store.Flush();

        var root = JsonNode.Parse(File.ReadAllText(MainFile))!.AsObject();
        Assert.StartsWith("sha256:", root["checksum"]!.GetValue<string>());
        // Earlier versions read the two maps at the top level and nothing else.
        Assert.Equal((4, 1), (root["ints"]!["Level"]!.GetValue<int>(), root["ints"]!["Car0"]!.GetValue<int>()));
        Assert.Equal(0.3f, root["floats"]!["MusicVolume"]!.GetValue<float>());
    }

    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"Level\":4,\"Cash\":250},\"floats\":{\"MusicVolume\":0.3}}")]
    [InlineData("{\n  \"ints\": {\n    \"Level\": 4,\n    \"Cash\": 250\n  },\n  \"floats\": {\n    \"MusicVolume\": 0.3\n  }\n}")]
    public void A_file_from_an_earlier_version_without_a_checksum_is_read_and_written_back_with_one(string earlier)
    {
        File.WriteAllText(MainFile, earlier);

        var store = Open();

        Assert.Equal((4, 250, 0.3f), (store.GetInt("Level"), store.GetInt("Cash"), store.GetFloat("MusicVolume")));
        store.SetInt("Steer", 1);
        store.Flush();
        Assert.Contains("\"checksum\"", File.ReadAllText(MainFile));
        Assert.Equal(earlier, File.ReadAllText(BackupFile));
        Assert.Equal((4, 250, 1), (Open().GetInt("Level"), Open().GetInt("Cash"), Open().GetInt("Steer")));
        Assert.Empty(log.Lines);
    }

    [UnixNamesFact]
    public void Log_lines_quote_the_folder_so_a_strange_name_cannot_break_them()
    {
        var strange = Path.Combine(folder, "odd\nname \"quoted\"");
        Directory.CreateDirectory(strange);
        File.WriteAllText(Path.Combine(strange, SettingsFile.FileName), "{broken");

        _ = new SettingsStore(new SettingsFile(strange, log));

        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain('\n', line);
        Assert.Contains("odd\\nname \\\"quoted\\\"", line);
    }

    /// <summary>Leaves a main file with Cash 200 and, when asked, a backup with Cash 100.</summary>
    private void SaveTwice(bool withBackup)
    {
        var store = Open();
        store.SetInt("Cash", 100);
        store.Flush();
        store.SetInt("Cash", 200);
        store.Flush();
        if (!withBackup) File.Delete(BackupFile);
        log.Clear();
    }

    /// <summary>A few frames of play, each saving what it wrote, as the engine does.</summary>
    private static void PlayAndSave(SettingsStore store)
    {
        for (var i = 0; i < 3; i++)
        {
            store.SetInt("Cash", store.GetInt("Cash") + 10);
            store.SaveIfChanged();
        }
        store.Flush();
    }

    private static int ReadInt(string path, string key) =>
        JsonNode.Parse(Encoding.UTF8.GetString(File.ReadAllBytes(path)))!["ints"]![key]!.GetValue<int>();
}
