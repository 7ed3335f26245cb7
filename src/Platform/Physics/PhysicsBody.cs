using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace StuntDrive.Platform.Physics;

/// <summary>One body in the physics world: a moving rigid body with its colliders, or one static collider.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(int id, JRigidBody native, RigidBody? owner)
    {
        Id = id;
        Native = native;
        Owner = owner;
    }

    public int Id { get; }

    public JRigidBody Native { get; }

    /// <summary>The rigid body component, or null for a static collider's own body.</summary>
    public RigidBody? Owner { get; }

    public List<Collider> Colliders { get; } = new();

    public List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>Awake and moved by the solver (static, kinematic and sleeping bodies are not).</summary>
    public bool IsSimulating => Native.MotionType == Jitter2.Dynamics.MotionType.Dynamic && Native.IsActive;
}
