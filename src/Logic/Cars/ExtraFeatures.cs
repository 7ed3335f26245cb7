using StuntDrive.Logic.Core;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Cars;

/// <summary>A vehicle's extras: its camera views, level-end camera, nitro and burn effects, and the level-end brake.</summary>
public sealed class ExtraFeatures : GameElements
{
    public SceneObject CameraAngle = null!;
    public SceneObject? LevelEndCamera;
    public SceneObject? NitroEffect;
    public SceneObject? BurnEffect;
    public VehiclePhysicsController vc = null!;
    public bool isLevelEndBrake;

    private RigidBody? body;

    protected override void OnActivated()
    {
        vc = GetComponent<VehiclePhysicsController>()!;
        body = GetComponent<RigidBody>();
    }

    /// <summary>The level-end brake: full brake and handbrake, no throttle, and the body frozen.</summary>
    protected override void OnFrame()
    {
        if (!isLevelEndBrake) return;
        vc.SteerInput = 1f;
        vc.ThrottleInput = 0f;
        vc.BrakeInput = 1f;
        vc.HandbrakeInput = 1f;
        if (body is not null) body.IsKinematic = true;
    }
}
