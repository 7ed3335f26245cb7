using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Gameplay;

/// <summary>Finds the gameplay scene's main camera, the one tagged <see cref="Tag"/>, and its follow camera.</summary>
public static class MainCameraRig
{
    public const string Tag = MainCamera.Tag;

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
