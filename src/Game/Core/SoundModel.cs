using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Core;

/// <summary>The gameplay scene's audio sources, clips and per-vehicle audio groups.</summary>
public sealed class SoundModel : GameElements
{
    public AudioSource CameraSource = null!;
    public AudioSource PanelsSource = null!;
    public AudioSource LevelsSource = null!;
    public AudioSource ButtonSource = null!;
    public AudioSource OtherSource1 = null!;
    public AudioSource OtherSource2 = null!;
    public AudioClip GamePlay = null!;
    public AudioClip PauseMenu = null!;
    public AudioClip LevelComplete = null!;
    public AudioClip LevelFailed = null!;
    public AudioClip ButtonClick = null!;
    public AudioClip ObjectiveMenu = null!;
    public AudioClip OtherClip1 = null!;
    public AudioClip OtherClip2 = null!;
    public List<SceneObject> CarsAudioSources = new();
}
