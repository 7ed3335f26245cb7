using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// Pushes the vehicle forward on every physics step while its flag is set, up to a top speed; with every wheel off the
/// ground only a share of the push is left, so nitro cannot stretch a jump much.
/// </summary>
public sealed class NitroComponent : Behaviour
{
    private RigidBody? body;
    private VehiclePhysicsController? wheels;

    public bool NitroPressed { get; set; }

    /// <summary>Acceleration along the vehicle's forward axis, m/s².</summary>
    public float Acceleration { get; set; } = 12f;

    /// <summary>No push at or above this speed, m/s.</summary>
    public float MaxSpeed { get; set; } = 45f;

    /// <summary>Share of the push left while no wheel touches the ground.</summary>
    public float AirShare { get; set; } = 0.2f;

    protected override void OnFixedStep()
    {
        body ??= GetComponent<RigidBody>();
        wheels ??= GetComponent<VehiclePhysicsController>();
        if (!NitroPressed || body is null || body.IsKinematic) return;
        var velocity = body.Velocity;
        if (velocity.Length() >= MaxSpeed) return;
        var share = wheels is { IsGrounded: false } ? AirShare : 1f;
        body.Velocity = velocity + body.SimulatedPose.Forward * (Acceleration * share * GameTime.FixedStep);
    }
}
