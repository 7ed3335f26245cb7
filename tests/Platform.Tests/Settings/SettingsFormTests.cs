using System.Text;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>
/// The settings file's form: this version always carries its checksum, so a damaged version or checksum name is a
/// failed check; earlier forms are read once and written again in this one; a byte-order mark is read past.
/// </summary>
public sealed class SettingsFormTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-form-").FullName;
    private readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string MainFile => Path.Combine(folder, SettingsFile.FileName);

    private SettingsStore Open() => new(new SettingsFile(folder, log));

    public static TheoryData<string, string, string> Damaged() => new()
    {
        { "a version this game does not know", "\"version\": 2", "\"version\": 3" },
        { "the checksum's name damaged and a value changed", "\"checksum\"", "\"checksul\"" },
        { "no checksum", ",\n  \"checksum\"", ",\n  \"note\"" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_of_this_form_whose_check_is_damaged_is_set_aside_as_a_failed_checksum_would_be(string damage, string from, string to)
    {
        var store = Open();
        store.SetInt("Cash", 100);
        store.Flush();
        store.Flush();
        var text = File.ReadAllText(MainFile).Replace(from, to, StringComparison.Ordinal);
        File.WriteAllText(MainFile, text.Replace("\"Cash\": 100", "\"Cash\": 900000", StringComparison.Ordinal));
        log.Clear();

        Assert.True(Open().GetInt("Cash") == 100, damage);
        var line = Assert.Single(log.Lines);
        Assert.Contains("is unreadable", line);
        Assert.Contains("starting from the backup", line);
        Assert.Single(Directory.GetFiles(folder, SettingsFile.FileName + ".bad-*"));
    }

    [Fact]
    public void A_file_of_an_earlier_form_is_read_once_and_written_in_this_form_at_the_first_save()
    {
        File.WriteAllText(MainFile, "{\"version\":1,\"ints\":{\"Cash\":250},\"floats\":{}}");

        var store = Open();
        store.SaveIfChanged();

        var text = File.ReadAllText(MainFile);
        Assert.Contains("\"version\": 2", text);
        Assert.Contains("\"checksum\": \"sha256:", text);
        Assert.Equal(250, Open().GetInt("Cash"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        var data = SettingsData.Empty();
        data.Ints["Cash"] = 250;
        File.WriteAllBytes(MainFile, [.. Encoding.UTF8.Preamble, .. SettingsFormat.Write(data)]);

        Assert.Equal(250, Open().GetInt("Cash"));
        Assert.Empty(log.Lines);
    }
}
