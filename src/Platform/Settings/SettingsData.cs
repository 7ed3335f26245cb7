namespace StuntDrive.Platform.Settings;

/// <summary>The contents of the settings file.</summary>
public sealed record SettingsData(Dictionary<string, int> Ints, Dictionary<string, float> Floats)
{
    public static SettingsData Empty() => new(new Dictionary<string, int>(), new Dictionary<string, float>());
}
