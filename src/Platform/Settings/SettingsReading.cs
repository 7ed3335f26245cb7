namespace StuntDrive.Platform.Settings;

/// <summary>
/// What a settings file held, the float keys whose values no float can hold (they read as missing), and whether it
/// is of an earlier form (to be written again in this one).
/// </summary>
public sealed record SettingsReading(SettingsData Data, IReadOnlyList<string> UnusableFloats, bool EarlierForm = false);
