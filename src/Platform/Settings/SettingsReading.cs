namespace StuntDrive.Platform.Settings;

/// <summary>What a settings file held, and the float keys whose values no float can hold (they read as missing).</summary>
public sealed record SettingsReading(SettingsData Data, IReadOnlyList<string> UnusableFloats);
