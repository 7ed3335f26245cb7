using System.Numerics;
using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// A shape in the physics world while its object is active; a trigger reports overlaps instead of colliding.
/// It moves with the nearest rigid body on its object or a parent; without one it is static geometry.
/// Shape values are read when the collider enters the world (on activation).
/// </summary>
public abstract class Collider : PhysicsComponent
{

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in the object's frame.</summary>
    public Vector3 Center { get; set; }


    internal abstract void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving);

    private protected override void Enlist(PhysicsWorld into) => into.Enlist(this);

    private protected override void Delist(PhysicsWorld from) => from.Delist(this);
}
