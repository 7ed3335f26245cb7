using System.Security.Cryptography;
using System.Text.Json;

namespace StuntDrive.Platform.Settings;

/// <summary>
/// The settings file's text: <c>{"version":2,"ints":{…},"floats":{…},"checksum":"sha256:…"}</c>, keys in ordinal
/// order. The checksum covers the values (their compact JSON), so a changed value that still parses is caught. A
/// file of this version always carries its checksum, so no single damaged letter (in its name or in the version)
/// turns the check off. Files of earlier versions (version 1, or none) are read with their checksum when they have
/// one and as they are when they have none, and are written back in this form. Earlier versions read only "ints"
/// and "floats", so they still read these files. A UTF-8 byte-order mark before the text is read past.
/// </summary>
public static class SettingsFormat
{
    /// <summary>Far more than the game's own settings ever take; a larger file was not written by the game.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// The game writes a few dozen keys of its own (levels, medals and times, vehicles, volumes, flags) and three
    /// for each version of a player's course file that was finished; no key is ever removed, so the bound leaves
    /// room for thousands of those.
    /// </summary>
    public const int MaxKeys = 10_000;

    private const int FormatVersion = 2;

    /// <summary>The version before this one: its files carried a checksum too, but it was not required.</summary>
    private const int EarlierVersion = 1;
    private const string ChecksumPrefix = "sha256:";
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 8 };

    public static byte[] Write(SettingsData data)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            WriteValues(json, data);
            json.WriteString("checksum", Checksum(data));
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a file's bytes; throws <see cref="SettingsFormatException"/> naming what is wrong.</summary>
    public static SettingsReading Read(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length > MaxBytes) throw TooLarge();
        if (bytes.Span.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes, Strict);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new SettingsFormatException(e.Message);
        }
        catch (InvalidOperationException e)
        {
            // Text the reader cannot turn into a key, such as a lone surrogate escape.
            throw new SettingsFormatException(e.Message);
        }
    }

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    internal static SettingsFormatException TooLarge() => new($"it is larger than {MaxBytes >> 20} MB");

    private static SettingsReading ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new SettingsFormatException("not a JSON object");
        var version = VersionOf(root);
        if (!root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("floats", out var floats) || floats.ValueKind != JsonValueKind.Object)
            throw new SettingsFormatException("missing 'ints' or 'floats'");
        var keys = ints.GetPropertyCount() + floats.GetPropertyCount();
        if (keys > MaxKeys) throw new SettingsFormatException($"it holds {keys} keys, more than the game ever writes");

        var data = SettingsData.Empty();
        foreach (var p in ints.EnumerateObject())
        {
            RequireValue(p);
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var value))
                throw new SettingsFormatException($"'{p.Name}' is not a whole number");
            data.Ints[p.Name] = value;
        }
        var unusable = new List<string>();
        foreach (var p in floats.EnumerateObject())
        {
            RequireValue(p);
            if (p.Value.ValueKind != JsonValueKind.Number) throw new SettingsFormatException($"'{p.Name}' is not a number");
            if (p.Value.TryGetDouble(out var value) && double.IsFinite(value) && Math.Abs(value) <= float.MaxValue)
                data.Floats[p.Name] = (float)value;
            else unusable.Add(p.Name);
        }
        var hasChecksum = root.TryGetProperty("checksum", out var stored);
        if (!hasChecksum && version == FormatVersion) throw new SettingsFormatException("it has no checksum");
        if (hasChecksum && (stored.ValueKind != JsonValueKind.String || stored.GetString() != Checksum(data)))
            throw new SettingsFormatException("its checksum does not match its values");
        return new SettingsReading(data, unusable, EarlierForm: version != FormatVersion);
    }

    /// <summary>The file's format version: this one, the earlier one, or 0 for a file from before versions; any other is refused.</summary>
    private static int VersionOf(JsonElement root)
    {
        if (!root.TryGetProperty("version", out var stored)) return 0;
        if (stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out var version) && version is EarlierVersion or FormatVersion) return version;
        throw new SettingsFormatException($"its format version {Excerpt(stored)} is not one this game knows");
    }

    private static string Excerpt(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= 12 ? text : text[..12] + "…";
    }

    private static void RequireValue(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Null) throw new SettingsFormatException($"'{p.Name}' has no value");
    }

    /// <summary>The checksum of the values: SHA-256 of their compact JSON, keys in ordinal order.</summary>
    public static string Checksum(SettingsData data)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            WriteValues(json, data);
            json.WriteEndObject();
        }
        return ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(buffer.ToArray()));
    }

    /// <summary>
    /// Writes both maps. A float that is not finite has no JSON form; it is left out, so it reads as missing next
    /// time, as it would from a file.
    /// </summary>
    private static void WriteValues(Utf8JsonWriter json, SettingsData data)
    {
        json.WriteStartObject("ints");
        foreach (var (key, value) in data.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
        json.WriteEndObject();
        json.WriteStartObject("floats");
        foreach (var (key, value) in data.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (float.IsFinite(value)) json.WriteNumber(key, value);
        json.WriteEndObject();
    }
}
