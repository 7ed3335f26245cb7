using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Common;

/// <summary>
/// The volumes a menu scene plays at: the stored one once the player has set it, otherwise half volume.
/// </summary>
public static class MenuVolumes
{
    public const float Untouched = 0.5f;

    public static float Music(SettingsStore settings) =>
        settings.GetInt(SettingsKeys.StartMusicVolume) == 1 ? settings.GetFloat(SettingsKeys.MusicVolume) : Untouched;

    public static float Sound(SettingsStore settings) =>
        settings.GetInt(SettingsKeys.StartSoundVolume) == 1 ? settings.GetFloat(SettingsKeys.SoundVolume) : Untouched;

    /// <summary>The restore of the menu scenes without volume sliders.</summary>
    public static void Restore(SettingsStore settings, AudioSource? music, AudioSource? effects)
    {
        if (music is not null) music.Volume = Music(settings);
        if (effects is not null) effects.Volume = Sound(settings);
    }
}
