using System.Text;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using StuntDrive.Tests.Shared;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>
/// Thousands of damaged settings files: each is either read (and saved and read back the same), or is the one
/// clear error, kept aside while the game goes on from the backup. Nothing throws.
/// </summary>
public sealed class SettingsReaderFuzzTests
{
    private const int Mutants = 3000;
    private const string Folder = "/player/StuntDrive";
    private static readonly string MainFile = Path.Combine(Folder, SettingsFile.FileName);

    [Fact]
    public void A_damaged_file_is_read_or_kept_aside_with_one_line_and_never_throws()
    {
        var current = PlayedThrough();
        var originals = new[] { SettingsFormat.Write(current), Encoding.UTF8.GetBytes(EarlierVersionText(current)) };
        var backup = SettingsData.Empty();
        backup.Ints["Level"] = 1;
        var backupBytes = SettingsFormat.Write(backup);
        var mutator = new FileMutator(seed: 15);
        var (read, keptAside) = (0, 0);

        for (var i = 0; i < Mutants; i++)
        {
            var (bytes, damage) = mutator.Mutate(originals[i % originals.Length]);
            var context = $"mutant {i} ({damage}): {Encoding.UTF8.GetString(bytes)}";
            var disk = new MemoryDisk();
            disk.WriteDurably(MainFile, bytes);
            disk.WriteDurably(MainFile + ".bak", backupBytes);
            var log = new GameLog();
            var file = new SettingsFile(Folder, log, disk);

            var loaded = file.Load();

            var kept = disk.Paths.Where(p => p.StartsWith(MainFile + ".bad-", StringComparison.Ordinal)).ToList();
            if (kept.Count == 1)
            {
                keptAside++;
                Assert.True(Same(backup, loaded), context);
                Assert.Equal(bytes, disk.Read(kept[0]));
                Assert.Contains("starting from the backup", Assert.Single(log.Lines));
            }
            else
            {
                read++;
                Assert.True(kept.Count == 0 && log.Lines.All(l => l.Contains("out of range", StringComparison.Ordinal)), context);
                Assert.Equal(bytes, disk.Read(MainFile));
            }
            var lines = log.Lines.Count;
            file.Save(loaded);
            Assert.True(Same(loaded, new SettingsFile(Folder, log, disk).Load()), context);
            Assert.True(log.Lines.Count == lines, context);
        }
        Assert.True(read > Mutants / 20 && keptAside > Mutants / 2, $"{read} read, {keptAside} kept aside");
    }

    [Fact]
    public void A_single_bit_flip_never_changes_a_value_silently()
    {
        var current = PlayedThrough();
        var original = SettingsFormat.Write(current);
        var mutator = new FileMutator(seed: 8);
        var changed = 0;

        for (var i = 0; i < Mutants; i++)
        {
            var flipped = mutator.FlipBit(original);
            try
            {
                var reading = SettingsFormat.Read(flipped);
                if (!Same(current, reading.Data)) changed++;
            }
            catch (SettingsFormatException)
            {
                // The one clear error: the file is kept aside.
            }
        }
        Assert.Equal(0, changed);
    }

    [Fact]
    public void Every_single_bit_flip_of_a_written_file_is_caught_or_changes_nothing_and_leaves_its_check_on()
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-flips-").FullName;
        try
        {
            var store = new SettingsStore(new SettingsFile(folder, new GameLog()));
            foreach (var (key, value) in PlayedThrough().Ints) store.SetInt(key, value);
            foreach (var (key, value) in PlayedThrough().Floats) store.SetFloat(key, value);
            store.Flush();
            var written = File.ReadAllBytes(Path.Combine(folder, SettingsFile.FileName));
            var cash = Encoding.UTF8.GetBytes("\"Cash\": 48250");
            var moreCash = Encoding.UTF8.GetBytes("\"Cash\": 98250");

            for (var bit = 0; bit < written.Length * 8; bit++)
            {
                var flipped = (byte[])written.Clone();
                flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                if (!Reads(flipped, out var data)) continue;
                Assert.True(Same(PlayedThrough(), data), $"bit {bit} changed a value: {Encoding.UTF8.GetString(flipped)}");
                // The check is still on: the cash changed after the flip is caught.
                var at = flipped.AsSpan().IndexOf(cash);
                if (at < 0) continue;
                moreCash.CopyTo(flipped, at);
                Assert.False(Reads(flipped, out _), $"bit {bit} switched the check off: {Encoding.UTF8.GetString(flipped)}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Reads(byte[] bytes, out SettingsData data)
    {
        try
        {
            data = SettingsFormat.Read(bytes).Data;
            return true;
        }
        catch (SettingsFormatException)
        {
            data = SettingsData.Empty();
            return false;
        }
    }

    /// <summary>What a player who has played for a while has stored: every kind of key the game writes.</summary>
    private static SettingsData PlayedThrough()
    {
        var data = SettingsData.Empty();
        foreach (var (key, value) in new[] { ("Level", 6), ("StuntLevel", 3), ("Cash", 48_250), ("LastUnlocked", 2), ("Mode", 1), ("Steer", 2),
                     ("StartMusicVolume", 1), ("StartSoundVolume", 1), ("MusicSystem", 0), ("SoundSystem", 1), ("FirstCycle", 1), ("RateUs", 1) })
            data.Ints[key] = value;
        for (var n = 0; n < 10; n++)
        {
            data.Ints["Star" + n] = n % 4;
            data.Ints["Time" + n] = 40 + 7 * n;
        }
        for (var n = 0; n < 6; n++) data.Ints["Car" + n] = n % 2;
        data.Floats["MusicVolume"] = 0.35f;
        data.Floats["SoundVolume"] = 0.8125f;
        return data;
    }

    /// <summary>The same values as an earlier version wrote them: no checksum.</summary>
    private static string EarlierVersionText(SettingsData data)
    {
        static string Map<T>(Dictionary<string, T> values) =>
            string.Join(",\n", values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"    \"{p.Key}\": {p.Value}"));
        return $"{{\n  \"version\": 1,\n  \"ints\": {{\n{Map(data.Ints)}\n  }},\n  \"floats\": {{\n{Map(data.Floats)}\n  }}\n}}";
    }

    private static bool Same(SettingsData a, SettingsData b) =>
        a.Ints.Count == b.Ints.Count && a.Ints.All(p => b.Ints.TryGetValue(p.Key, out var v) && v == p.Value)
        && a.Floats.Count == b.Floats.Count && a.Floats.All(p => b.Floats.TryGetValue(p.Key, out var v) && v.Equals(p.Value));
}
