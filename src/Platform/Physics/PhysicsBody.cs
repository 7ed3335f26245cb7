using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// One body of the physics world: a moving rigid body with its colliders, or one static collider. It is made once and
/// kept for the scene's life; while its object is off it holds no shapes and takes no part in the simulation.
/// </summary>
internal sealed class PhysicsBody
{
    private int reservedShapes;
    private int reservedColliders;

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

    /// <summary>Taking part in the simulation (its shapes are in the world).</summary>
    public bool IsEnabled { get; set; }

    /// <summary>The size of its shapes along its own axes, full extents (what continuous collision measures a step against).</summary>
    public Vector3 Extent { get; set; }

    /// <summary>The farthest any of its shapes reaches from its centre of mass.</summary>
    public float Reach { get; set; }

    /// <summary>A prop (placed at rest) that a knock has set moving, counted among those moving now.</summary>
    public bool IsMovingProp { get; set; }

    /// <summary>Sweeping its motion this step (continuous collision) because the step is long for its size.</summary>
    public bool Sweeps { get; set; }

    /// <summary>Makes room for one more collider's shapes, so putting them in later allocates nothing.</summary>
    public void Reserve(int shapes)
    {
        reservedShapes += shapes;
        reservedColliders++;
        Shapes.EnsureCapacity(reservedShapes);
        Colliders.EnsureCapacity(reservedColliders);
    }

    /// <summary>Awake and moved by the solver (static, kinematic and sleeping bodies are not).</summary>
    public bool IsSimulating => Native.MotionType == Jitter2.Dynamics.MotionType.Dynamic && Native.IsActive;

    /// <summary>A static body whose one collider is solid (what the wheels and the camera look for).</summary>
    public bool IsSolidGround => Owner is null && Colliders.Count == 1 && !Colliders[0].IsTrigger;
}
