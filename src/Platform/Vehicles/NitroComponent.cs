using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;

namespace StuntDrive.Platform.Vehicles;

/// <summary>Pushes the vehicle forward on every physics step while its flag is set, up to a top speed.</summary>
public sealed class NitroComponent : Behaviour
{
    private RigidBody? body;

    public bool NitroPressed { get; set; }

    /// <summary>Acceleration along the vehicle's forward axis, m/s².</summary>
    public float Acceleration { get; set; } = 12f;

    /// <summary>No push at or above this speed, m/s.</summary>
    public float MaxSpeed { get; set; } = 45f;

    protected override void OnFixedStep()
    {
        body ??= GetComponent<RigidBody>();
        if (!NitroPressed || body is null || body.IsKinematic) return;
        var velocity = body.Velocity;
        if (velocity.Length() >= MaxSpeed) return;
        body.Velocity = velocity + body.SimulatedPose.Forward * (Acceleration * GameTime.FixedStep);
    }
}
