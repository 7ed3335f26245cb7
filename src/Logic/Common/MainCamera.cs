using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Common;

/// <summary>The scene's main camera (the camera object tagged "MainCamera"), the music source it carries and its follow camera.</summary>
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

    /// <summary>The follow camera on the main camera, switched on or off (a search: for rare events only).</summary>
    public static FollowCamera? FollowCamera(Engine engine) =>
        engine.FindObjectOfType<ViewCamera>(static camera => camera.Object.Tag == Tag)?.GetComponent<FollowCamera>();

    /// <summary>Switches the follow camera on the main camera on or off.</summary>
    public static void SetFollowing(Engine engine, bool on)
    {
        var follow = FollowCamera(engine);
        if (follow is not null) follow.Enabled = on;
    }
}
