using System.Numerics;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Vehicles;

/// <summary>One wheel of a ray-cast car: where it hangs, how big it is, what it does, and its state this step.</summary>
public sealed class VehicleWheel
{
    /// <summary>Wheel centre with the suspension fully extended, in the vehicle's frame.</summary>
    public Vector3 Position { get; set; }

    public float Radius { get; set; } = 0.35f;

    /// <summary>Turns with the steering (the front wheels).</summary>
    public bool Steers { get; set; }

    /// <summary>The engine drives it.</summary>
    public bool Driven { get; set; } = true;

    /// <summary>Loses grip under the handbrake (the rear wheels).</summary>
    public bool Handbraked { get; set; }

    /// <summary>The drawn wheel: placed at the suspension's length, turned by the steering, spun by the road.</summary>
    public Transform? Visual { get; set; }

    public bool IsGrounded { get; internal set; }

    /// <summary>How far the suspension is pushed in, metres (0 = fully extended).</summary>
    public float Compression { get; internal set; }

    /// <summary>Rolling angle of the drawn wheel, radians.</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>Steering angle of this wheel, radians (positive to the right).</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>The angle between where the tyre points and where it goes over the road this step, radians (0 in the air).</summary>
    public float SlipAngle { get; internal set; }

    /// <summary>The ground under the tyre this step (the road while in the air).</summary>
    public GroundSurface Surface { get; internal set; } = GroundSurface.Road;

    internal float SpinRate { get; set; }

    /// <summary>This step's push from the suspension and from the tyre, found for every wheel before any is applied.</summary>
    internal Vector3 SupportImpulse { get; set; }

    internal Vector3 SupportPoint { get; set; }

    internal Vector3 TyreImpulse { get; set; }

    internal Vector3 TyrePoint { get; set; }
}
