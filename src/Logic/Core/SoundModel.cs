using StuntDrive.Logic.Audio;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Core;

/// <summary>The gameplay scene's audio sources, clips and per-vehicle audio groups.</summary>
public sealed class SoundModel : GameElements
{
    public AudioSource CameraSource = null!;

    /// <summary>The in-play tune's lead and air over <see cref="CameraSource"/>'s groove.</summary>
    public MusicStems Stems = null!;
    public AudioSource PanelsSource = null!;
    public AudioSource LevelsSource = null!;
    public AudioSource ButtonSource = null!;
    public AudioSource OtherSource1 = null!;
    public AudioSource OtherSource2 = null!;

    /// <summary>The gates' and checkpoints' chimes (an effect source).</summary>
    public AudioSource ChimeSource = null!;
    public AudioClip GamePlay = null!;
    public AudioClip PauseMenu = null!;
    public AudioClip LevelComplete = null!;
    public AudioClip LevelFailed = null!;
    public AudioClip ButtonClick = null!;
    public AudioClip ObjectiveMenu = null!;
    public AudioClip OtherClip1 = null!;
    public AudioClip OtherClip2 = null!;
    public AudioClip GateChime = null!;
    public List<SceneObject> CarsAudioSources = new();

    /// <summary>Switches every audio source of the vehicle in use on or off.</summary>
    public void EnableVehicleAudios(bool val) => ForEachVehicleSource(static (source, on) => source.Enabled = on, val);

    /// <summary>Mutes or unmutes every audio source of the vehicle in use.</summary>
    public void MuteAudioCars(bool val) => ForEachVehicleSource(static (source, mute) => source.Mute = mute, val);

    /// <summary>Sets the effects volume every vehicle's audio plays at.</summary>
    public void VehicleAudioVolume(float volume)
    {
        foreach (var group in CarsAudioSources)
            if (group.GetComponent<VehicleAudio>() is { } audio) audio.EffectsVolume = volume;
    }

    /// <summary>A moment every vehicle's engine ducks under (a gate's chime).</summary>
    public void DuckVehicleEngines()
    {
        foreach (var group in CarsAudioSources)
            group.GetComponent<VehicleAudio>()?.Duck();
    }

    /// <summary>The sources on the direct children of the vehicle in use's audio group.</summary>
    private void ForEachVehicleSource(Action<AudioSource, bool> apply, bool val)
    {
        var vehicle = game.model.general.selected_vehicle;
        if (vehicle < 0 || vehicle >= CarsAudioSources.Count) return;
        var group = CarsAudioSources[vehicle].Transform;
        for (var i = 0; i < group.ChildCount; i++)
        {
            var source = group.GetChild(i).Object.GetComponent<AudioSource>();
            if (source is not null) apply(source, val);
        }
    }
}
