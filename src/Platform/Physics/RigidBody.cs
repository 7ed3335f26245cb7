using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Physics;

/// <summary>Makes its object's colliders move under physics; kinematic, it is no longer moved by physics.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }
}
