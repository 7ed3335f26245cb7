using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Vehicle;

/// <summary>A vehicle's extras: its camera views, level-end camera, nitro and burn effects, and the level-end brake.</summary>
public sealed class ExtraFeatures : GameElements
{
    public SceneObject CameraAngle = null!;
    public SceneObject? LevelEndCamera;
    public SceneObject? NitroEffect;
    public SceneObject? BurnEffect;
    public VehiclePhysicsController vc = null!;
    public bool isLevelEndBrake;
}
