using StuntDrive.Logic.Common;
using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Core;

/// <summary>
/// The music and sound of the gameplay scene: one music per panel, jingles, clicks, hazard sounds, the chimes of
/// gates and checkpoints, and volumes (the vehicle's own audio plays at the effects volume).
/// </summary>
public sealed class SoundController : GameElements
{
    /// <summary>The volume used while the player has never stored one.</summary>
    public const float DefaultVolume = 0.5f;

    /// <summary>Below this effect volume the vehicle's own audio is muted.</summary>
    public const float VehicleMuteBelow = 0.1f;

    private SoundModel sounds => game.model.sounds;

    public void ObjectiveMenu() => PanelMusic(sounds.ObjectiveMenu);

    public void PauseMenu() => PanelMusic(sounds.PauseMenu);

    public void GamePlay()
    {
        var s = sounds;
        PlayClip(s.CameraSource, s.GamePlay);
        s.Stems.Play();
        s.OtherSource1.Mute = false;
        s.OtherSource2.Mute = false;
        s.PanelsSource.Stop();
        s.LevelsSource.Stop();
        s.ButtonSource.Stop();
        PlayCarsSounds();
    }

    public void LevelComplete() => Jingle(sounds.LevelComplete);

    public void LevelFail() => Jingle(sounds.LevelFailed);

    public void ButtonClick()
    {
        var s = sounds;
        s.ButtonSource.Clip = s.ButtonClick;
        s.ButtonSource.PlayOneShot(s.ButtonClick);
    }

    /// <summary>A gate or checkpoint reached: a chime over whatever plays, the engines ducking under it.</summary>
    public void GateChime()
    {
        var s = sounds;
        s.ChimeSource.PlayOneShot(s.GateChime);
        s.DuckVehicleEngines();
    }

    public void OtherSource1() => PlayClip(sounds.OtherSource1, sounds.OtherClip1);

    public void OtherSource2() => PlayClip(sounds.OtherSource2, sounds.OtherClip2);

    public void OtherSource2Stop() => sounds.OtherSource2.Stop();

    public void StopConstructionSound() => sounds.OtherSource2.Stop();

    public void onMusicVolumeChange()
    {
        var settings = Engine.Settings;
        settings.SetInt(SettingsKeys.StartMusicVolume, 1);
        settings.SetFloat(SettingsKeys.MusicVolume, game.model.ui.musics.Value);
        SetVolumeOfMusic();
    }

    public void onSoundVolumeChange()
    {
        var settings = Engine.Settings;
        settings.SetInt(SettingsKeys.StartSoundVolume, 1);
        settings.SetFloat(SettingsKeys.SoundVolume, game.model.ui.sounds.Value);
        SetVolumeOfSounds();
    }

    public void SetVolumeOfMusic()
    {
        var volume = StoredVolume(SettingsKeys.StartMusicVolume, SettingsKeys.MusicVolume);
        game.model.ui.musics.Value = volume;
        var s = sounds;
        s.CameraSource.Volume = volume;
        s.PanelsSource.Volume = volume;
    }

    public void SetVolumeOfSounds()
    {
        var volume = StoredVolume(SettingsKeys.StartSoundVolume, SettingsKeys.SoundVolume);
        game.model.ui.sounds.Value = volume;
        var s = sounds;
        s.LevelsSource.Volume = volume;
        s.ButtonSource.Volume = volume;
        s.OtherSource1.Volume = volume;
        s.OtherSource2.Volume = volume;
        s.ChimeSource.Volume = volume;
        s.VehicleAudioVolume(volume);
        s.MuteAudioCars(volume < VehicleMuteBelow);
    }

    public void StopCarsSounds() => sounds.EnableVehicleAudios(false);

    public void PlayCarsSounds() => sounds.EnableVehicleAudios(true);

    /// <summary>A slider may be bound here; it changes nothing.</summary>
    public void ChangeSoundSetting(float _value)
    {
    }

    protected override void OnFirstFrame()
    {
        SetVolumeOfSounds();
        SetVolumeOfMusic();
    }

    private float StoredVolume(string startKey, string volumeKey)
    {
        var settings = Engine.Settings;
        return settings.GetInt(startKey) == 1 ? settings.GetFloat(volumeKey) : DefaultVolume;
    }

    /// <summary>The objective and pause panels: their music on the panel source, everything else quiet.</summary>
    private void PanelMusic(AudioClip clip) => PlayWhilePlayIsInterrupted(sounds.PanelsSource, clip, sounds.CameraSource, sounds.LevelsSource);

    /// <summary>The end-of-level jingles: on the levels source, the music stopped.</summary>
    private void Jingle(AudioClip clip) => PlayWhilePlayIsInterrupted(sounds.LevelsSource, clip, sounds.CameraSource, sounds.PanelsSource);

    /// <summary>One clip plays, two sources stop, the spare effects are muted, the click stopped, the vehicle's audio off.</summary>
    private void PlayWhilePlayIsInterrupted(AudioSource source, AudioClip clip, AudioSource stopFirst, AudioSource stopSecond)
    {
        var s = sounds;
        PlayClip(source, clip);
        stopFirst.Stop();
        stopSecond.Stop();
        s.Stems.Stop();
        s.OtherSource1.Mute = true;
        s.OtherSource2.Mute = true;
        s.ButtonSource.Stop();
        StopCarsSounds();
    }

    private static void PlayClip(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
