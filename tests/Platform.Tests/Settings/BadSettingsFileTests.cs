using System.Text;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>
/// Each way a settings file can be bad, with the one line that tells the player what is wrong with it: the file is
/// kept aside byte for byte and the game starts from the backup, or from defaults when the backup is bad too.
/// </summary>
public sealed class BadSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-bad-").FullName;
    private readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string MainFile => Path.Combine(folder, SettingsFile.FileName);

    private string BackupFile => MainFile + ".bak";

    private SettingsStore Open() => new(new SettingsFile(folder, log));

    public static TheoryData<string, string> BadFiles() => new()
    {
        { "[1, 2]", "not a JSON object" },
        { "{\"version\":7,\"ints\":{},\"floats\":{}}", "its format version 7 is not one this game knows" },
        { "{\"version\":123456789012,\"ints\":{},\"floats\":{}}", "its format version 123456789012 is not one this game knows" },
        { "{\"version\":\"abcdefghijklmnop\",\"ints\":{},\"floats\":{}}", "its format version \"abcdefghijk… is not one this game knows" },
        { "{\"version\":1,\"floats\":{}}", "missing 'ints' or 'floats'" },
        { "{\"version\":1,\"ints\":[],\"floats\":{}}", "missing 'ints' or 'floats'" },
        { "{\"version\":1,\"ints\":{},\"floats\":[]}", "missing 'ints' or 'floats'" },
        { "{\"version\":1,\"ints\":{\"Cash\":1.5},\"floats\":{}}", "'Cash' is not a whole number" },
        { "{\"version\":1,\"ints\":{\"Cash\":\"5\"},\"floats\":{}}", "'Cash' is not a whole number" },
        { "{\"version\":1,\"ints\":{\"Cash\":null},\"floats\":{}}", "'Cash' has no value" },
        { "{\"version\":1,\"ints\":{},\"floats\":{\"MusicVolume\":true}}", "'MusicVolume' is not a number" },
        { "{\"version\":1,\"ints\":{},\"floats\":{\"MusicVolume\":null}}", "'MusicVolume' has no value" },
        { "{\"version\":2,\"ints\":{\"Cash\":5},\"floats\":{}}", "it has no checksum" },
        { "{\"version\":2,\"ints\":{\"Cash\":5},\"floats\":{},\"checksum\":5}", "its checksum does not match its values" },
        { "{\"version\":1,\"ints\":{\"Cash\":5},\"floats\":{},\"checksum\":\"sha256:00\"}", "its checksum does not match its values" },
        { Keys(5_001, 5_000), "it holds 10001 keys, more than the game ever writes" },
        { Padded(SettingsFormat.MaxBytes + 1), "it is larger than 1 MB" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_with_one_line_naming_what_is_wrong_and_the_game_starts_from_defaults(string text, string problem)
    {
        File.WriteAllText(MainFile, text);

        var store = Open();

        var kept = Assert.Single(Directory.GetFiles(folder, "*.bad-*"));
        Assert.Equal($"Settings file {LogText.Quote(MainFile)} is unreadable ({problem}); kept as {LogText.Quote(kept)}, starting from defaults.", Assert.Single(log.Lines));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.False(File.Exists(MainFile));
        Assert.False(store.HasKey("Cash"));
    }

    public static TheoryData<string, float> FilesAtTheLimits() => new()
    {
        { Keys(5_000, 5_000), 0f },
        { Padded(SettingsFormat.MaxBytes), 0f },
        { "{\"version\":1,\"ints\":{\"Cash\":1},\"floats\":{\"MusicVolume\":3.4028234663852886E+38}}", float.MaxValue },
    };

    [Theory]
    [MemberData(nameof(FilesAtTheLimits))]
    public void A_file_at_the_limits_of_what_the_game_writes_is_read(string text, float musicVolume)
    {
        File.WriteAllText(MainFile, text);

        var store = Open();

        Assert.Equal((1, musicVolume), (store.GetInt("Cash"), store.GetFloat("MusicVolume")));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(folder, "*.bad-*"));
    }

    [Fact]
    public void A_bad_file_with_a_good_backup_starts_from_the_backup_and_a_bad_backup_is_kept_aside_too()
    {
        File.WriteAllText(BackupFile, "{\"version\":1,\"ints\":{\"Cash\":40},\"floats\":{}}");
        File.WriteAllText(MainFile, "{torn");
        var fromBackup = Open().GetInt("Cash");
        var firstKept = Assert.Single(Directory.GetFiles(folder, "*.bad-*"));
        var first = Assert.Single(log.Lines);
        log.Clear();
        File.WriteAllText(MainFile, "[]");
        File.WriteAllText(BackupFile, "{\"version\":1}");

        var fromDefaults = Open().GetInt("Cash");

        Assert.Equal((40, 0), (fromBackup, fromDefaults));
        Assert.StartsWith($"Settings file {LogText.Quote(MainFile)} is unreadable (", first);
        Assert.EndsWith($"; kept as {LogText.Quote(firstKept)}, starting from the backup.", first);
        var kept = Directory.GetFiles(folder, "*.bad-*").Except([firstKept]).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(2, kept.Count);
        var keptBackup = Assert.Single(kept, static k => k.Contains(".bak.bad-", StringComparison.Ordinal));
        var keptMain = Assert.Single(kept, k => k != keptBackup);
        Assert.Equal(
            [
                $"Settings file {LogText.Quote(MainFile)} is unreadable (not a JSON object); kept as {LogText.Quote(keptMain)}, starting from defaults.",
                $"Settings backup {LogText.Quote(BackupFile)} is unreadable too (missing 'ints' or 'floats'); kept as {LogText.Quote(keptBackup)}, starting from defaults.",
            ],
            log.Lines);
    }

    [Fact]
    public void A_bad_file_and_a_bad_backup_in_a_folder_that_refuses_changes_are_both_left_as_they_are_and_said_so()
    {
        File.WriteAllText(MainFile, "[]");
        File.WriteAllText(BackupFile, "{\"version\":1}");
        var store = new SettingsStore(new SettingsFile(folder, log, new FaultyDisk().ReadOnly(folder)));

        store.SetInt("Cash", 5);
        store.Flush();

        Assert.Equal(2, log.Lines.Count);
        Assert.StartsWith($"Settings file {LogText.Quote(MainFile)} is unreadable (not a JSON object) and cannot be moved aside (", log.Lines[0]);
        Assert.EndsWith("); it is left as it is, starting from defaults, and progress is kept in memory for this run only.", log.Lines[0]);
        Assert.Equal($"Settings backup {LogText.Quote(BackupFile)} is unreadable too (missing 'ints' or 'floats'); it is left as it is, starting from defaults.", log.Lines[1]);
        Assert.Equal(("[]", "{\"version\":1}"), (File.ReadAllText(MainFile), File.ReadAllText(BackupFile)));
        Assert.Equal(5, store.GetInt("Cash"));
    }

    [Fact]
    public void A_backup_that_cannot_be_written_is_said_once_and_the_settings_are_still_saved()
    {
        var store = Open();
        store.SetInt("Cash", 1);
        store.Flush();
        Directory.CreateDirectory(BackupFile);

        for (var cash = 2; cash <= 4; cash++)
        {
            store.SetInt("Cash", cash);
            store.Flush();
        }

        Assert.Equal(4, Open().GetInt("Cash"));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"Settings backup {LogText.Quote(BackupFile)} cannot be written (", line);
        Assert.EndsWith("); the settings themselves are still saved.", line);
    }

    [Fact]
    public void A_bad_file_read_from_its_backup_names_the_backup_s_floats_out_of_range()
    {
        File.WriteAllText(MainFile, "{torn");
        File.WriteAllText(BackupFile, "{\"version\":1,\"ints\":{\"Cash\":7},\"floats\":{\"MusicVolume\":1e39}}");

        var store = Open();

        Assert.Equal((7, false), (store.GetInt("Cash"), store.HasKey("MusicVolume")));
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal($"Settings file {LogText.Quote(BackupFile)} holds float values out of range for \"MusicVolume\"; they read as never stored.", log.Lines[1]);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_is_kept_beside_the_first_under_its_own_name()
    {
        var kept = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(MainFile, "{torn " + i);
            Open();
            kept.Add(Assert.Single(Directory.GetFiles(folder, "*.bad-*").Except(kept)));
        }

        Assert.Equal(["{torn 0", "{torn 1", "{torn 2"], kept.Select(File.ReadAllText));
        Assert.Equal(3, kept.Distinct().Count());
    }

    [Fact]
    public void Floats_out_of_range_are_named_together_in_one_line()
    {
        File.WriteAllText(MainFile, "{\"version\":1,\"ints\":{},\"floats\":{\"MusicVolume\":1e39,\"SoundVolume\":-1e40,\"Steer\":0.5}}");

        var store = Open();

        Assert.Equal(0.5f, store.GetFloat("Steer"));
        Assert.Equal(
            $"Settings file {LogText.Quote(MainFile)} holds float values out of range for {LogText.Quote("MusicVolume, SoundVolume")}; they read as never stored.",
            Assert.Single(log.Lines));
    }

    /// <summary>A file of an earlier form (no checksum) with this many whole numbers (Cash among them) and floats.</summary>
    private static string Keys(int ints, int floats)
    {
        var text = new StringBuilder("{\"version\":1,\"ints\":{\"Cash\":1");
        for (var i = 1; i < ints; i++) text.Append(",\"I").Append(i).Append("\":").Append(i);
        text.Append("},\"floats\":{");
        for (var i = 0; i < floats; i++) text.Append(i == 0 ? "" : ",").Append("\"F").Append(i).Append("\":0.5");
        return text.Append("}}").ToString();
    }

    /// <summary>A good file with Cash, padded with spaces to exactly this many bytes.</summary>
    private static string Padded(int bytes)
    {
        const string body = "{\"version\":1,\"ints\":{\"Cash\":1},\"floats\":{}}";
        return body + new string(' ', bytes - body.Length);
    }
}
