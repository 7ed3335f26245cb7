namespace StuntDrive.Logic.Core;

/// <summary>Every key the game keeps in the settings store.</summary>
public static class SettingsKeys
{
    public const string Level = "Level";
    public const string StuntLevel = "StuntLevel";
    public const string Cash = "Cash";
    public const string LastUnlocked = "LastUnlocked";
    public const string Mode = "Mode";
    public const string Steer = "Steer";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string StartMusicVolume = "StartMusicVolume";
    public const string StartSoundVolume = "StartSoundVolume";
    public const string MusicSystem = "MusicSystem";
    public const string SoundSystem = "SoundSystem";
    public const string FirstCycle = "FirstCycle";
    public const string RateUs = "RateUs";

    /// <summary>Best medal count of a per-mode level index.</summary>
    public static string Star(int level) => "Star" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Best time in whole seconds of a per-mode level index.</summary>
    public static string Time(int level) => "Time" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Best medal count of a custom course, by the key part of its content hash.</summary>
    public static string CustomStar(string course) => "CustomStar" + course;

    /// <summary>Best time in whole seconds of a custom course, by the key part of its content hash.</summary>
    public static string CustomTime(string course) => "CustomTime" + course;

    /// <summary>Ownership of a vehicle index (1 = owned).</summary>
    public static string Car(int vehicle) => "Car" + vehicle.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
