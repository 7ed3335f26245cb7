using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The gameplay scene's audio sources and clips; the in-play music plays from the main camera, its stems beside it
/// (see <see cref="MusicStems"/>). The music sources
/// cross-fade when the music changes and pick each tune up where it was left (resuming from the pause menu does
/// not start the in-play music over).
/// </summary>
public static class GamePlayAudio
{
    public static void Build(Scene scene, SoundModel sounds, SceneObject mainCamera)
    {
        sounds.CameraSource = mainCamera.AddComponent(MusicSources.ForPlay(new AudioSource { Loop = true }));
        sounds.Stems = mainCamera.AddComponent(new MusicStems
        {
            Groove = sounds.CameraSource,
            Lead = Stem(scene, mainCamera, "Music Lead"),
            Air = Stem(scene, mainCamera, "Music Air"),
        });
        var root = scene.CreateObject("Sounds");
        sounds.PanelsSource = MusicSources.ForPlay(Source(scene, root, "PanelsSource", loop: true));
        sounds.LevelsSource = Source(scene, root, "LevelsSource", loop: false);
        sounds.ButtonSource = Source(scene, root, "ButtonSource", loop: false);
        sounds.OtherSource1 = Source(scene, root, "OtherSource1", loop: false);
        sounds.OtherSource2 = Source(scene, root, "OtherSource2", loop: true);
        sounds.ChimeSource = Source(scene, root, "ChimeSource", loop: false);
        sounds.GamePlay = GameClips.MusicGamePlay;
        sounds.PauseMenu = GameClips.MusicPause;
        sounds.LevelComplete = GameClips.LevelComplete;
        sounds.LevelFailed = GameClips.LevelFailed;
        sounds.ButtonClick = GameClips.ButtonClick;
        sounds.ObjectiveMenu = GameClips.MusicObjective;
        sounds.OtherClip1 = GameClips.CashChime;
        sounds.OtherClip2 = GameClips.HazardLoop;
        sounds.GateChime = GameClips.GateChime;
    }

    private static AudioSource Stem(Scene scene, SceneObject camera, string name) =>
        scene.CreateObject(name, camera).AddComponent(MusicSources.ForPlay(new AudioSource { Loop = true, Volume = 0f }));

    private static AudioSource Source(Scene scene, SceneObject parent, string name, bool loop) =>
        scene.CreateObject(name, parent).AddComponent(new AudioSource { Loop = loop });
}
