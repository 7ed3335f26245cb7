using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>The gameplay scene's audio sources and clips; the in-play music plays from the main camera.</summary>
public static class GamePlayAudio
{
    public static void Build(Scene scene, SoundModel sounds, SceneObject mainCamera)
    {
        sounds.CameraSource = mainCamera.AddComponent(new AudioSource { Loop = true });
        var root = scene.CreateObject("Sounds");
        sounds.PanelsSource = Source(scene, root, "PanelsSource", loop: true);
        sounds.LevelsSource = Source(scene, root, "LevelsSource", loop: false);
        sounds.ButtonSource = Source(scene, root, "ButtonSource", loop: false);
        sounds.OtherSource1 = Source(scene, root, "OtherSource1", loop: false);
        sounds.OtherSource2 = Source(scene, root, "OtherSource2", loop: true);
        sounds.GamePlay = GameClips.MusicGamePlay;
        sounds.PauseMenu = GameClips.MusicPause;
        sounds.LevelComplete = GameClips.LevelComplete;
        sounds.LevelFailed = GameClips.LevelFailed;
        sounds.ButtonClick = GameClips.ButtonClick;
        sounds.ObjectiveMenu = GameClips.MusicObjective;
        sounds.OtherClip1 = GameClips.CashChime;
        sounds.OtherClip2 = GameClips.HazardLoop;
    }

    private static AudioSource Source(Scene scene, SceneObject parent, string name, bool loop) =>
        scene.CreateObject(name, parent).AddComponent(new AudioSource { Loop = loop });
}
