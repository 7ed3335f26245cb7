namespace StuntDrive.Logic.Common;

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

    /// <summary>1 hides the ghost of the best run in play; 0 (never stored) shows it.</summary>
    public const string HideGhost = "HideGhost";

    /// <summary>Best medal count of a ramp level (per-mode index).</summary>
    public static string Star(int level) => "Star" + Number(level);

    /// <summary>Best time in whole seconds of a ramp level (per-mode index).</summary>
    public static string Time(int level) => "Time" + Number(level);

    /// <summary>Best medal count of a stunt level (per-mode index).</summary>
    public static string StuntStar(int level) => "StuntStar" + Number(level);

    /// <summary>Best time in whole seconds of a stunt level (per-mode index).</summary>
    public static string StuntTime(int level) => "StuntTime" + Number(level);

    /// <summary>Best medal count of a custom course, by the key part of its content hash.</summary>
    public static string CustomStar(string course) => "CustomStar" + course;

    /// <summary>Best time in whole seconds of a custom course, by the key part of its content hash.</summary>
    public static string CustomTime(string course) => "CustomTime" + course;

    /// <summary>Ownership of a vehicle index (1 = owned).</summary>
    /// <summary>The best time of a time key (<see cref="Time"/>, <see cref="StuntTime"/>, <see cref="CustomTime"/>) in hundredths of a second.</summary>
    public static string Hundredths(string timeKey) => timeKey + "Hundredths";

    public static string Car(int vehicle) => "Car" + Number(vehicle);

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
