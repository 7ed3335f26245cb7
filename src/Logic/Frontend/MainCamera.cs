using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Frontend;

/// <summary>The scene's main camera (the camera object tagged "MainCamera") and the music source it carries.</summary>
public static class MainCamera
{
    public const string Tag = "MainCamera";

    /// <summary>The audio source on the main camera; null when the scene has none. A scene-wide search: call it once.</summary>
    public static AudioSource? MusicSource(Engine engine)
    {
        var cameras = new List<ViewCamera>();
        engine.FindObjectsOfType(cameras);
        foreach (var camera in cameras)
            if (camera.Object.Tag == Tag) return camera.Object.GetComponent<AudioSource>();
        return null;
    }
}
