using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Cars;

/// <summary>The camera views of the vehicle in use: view 0 at the start, the next one on each camera-button press.</summary>
public sealed class CameraController : GameElements
{
    /// <summary>Game seconds the follow camera is held back at scene start.</summary>
    public const float StartHold = 0.3f;

    /// <summary>The follow camera targets view <paramref name="val"/> of the vehicle in use.</summary>
    public void changeCameraAngle(int val)
    {
        var views = Views();
        var follow = MainCamera.FollowCamera(Engine);
        if (views is null || follow is null || val < 0 || val >= views.ChildCount) return;
        follow.Target = views.GetChild(val);
    }

    /// <summary>The camera button: steps to the next view of the vehicle in use.</summary>
    public void changeCameraAngle()
    {
        var general = game.model.general;
        general.camera_no += 1;
        var views = Views();
        var follow = MainCamera.FollowCamera(Engine);
        if (views is null || follow is null || views.ChildCount == 0) return;
        var index = general.camera_no % views.ChildCount;
        Engine.Log.Info(NumberText.Int(index));
        follow.FollowVelocity = index == 0;
        follow.Target = views.GetChild(index);
    }

    public void setMinimapTarget()
    {
    }

    protected override void OnFirstFrame()
    {
        changeCameraAngle(0);
        MainCamera.SetFollowing(Engine, false);
        Invoke(nameof(ActivateCameraController), StartHold);
    }

    private void ActivateCameraController() => MainCamera.SetFollowing(Engine, true);

    private Transform? Views()
    {
        var general = game.model.general;
        if (general.selected_vehicle < 0 || general.selected_vehicle >= general.player_vehicles.Count) return null;
        return general.player_vehicles[general.selected_vehicle].GetComponent<ExtraFeatures>()?.CameraAngle.Transform;
    }
}
