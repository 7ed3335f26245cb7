using StuntDrive.Logic.Core;
using StuntDrive.Logic.Gameplay;

namespace StuntDrive.Logic.Vehicle;

/// <summary>The camera views of the vehicle in use.</summary>
public sealed class CameraController : GameElements
{
    /// <summary>The follow camera targets view <paramref name="val"/> of the vehicle in use.</summary>
    public void changeCameraAngle(int val)
    {
        var general = game.model.general;
        if (general.selected_vehicle < 0 || general.selected_vehicle >= general.player_vehicles.Count) return;
        var views = general.player_vehicles[general.selected_vehicle].GetComponent<ExtraFeatures>()?.CameraAngle;
        var follow = MainCameraRig.FollowCamera(Engine);
        if (views is null || follow is null || val < 0 || val >= views.Transform.ChildCount) return;
        follow.Target = views.Transform.GetChild(val);
    }
}
