using System.Numerics;
using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// A shape in the physics world while its object is active; a trigger reports overlaps instead of colliding.
/// It moves with the nearest rigid body on its object or a parent; without one it is static geometry.
/// Shape values are read when the collider enters the world (on activation); the shapes made from them are kept
/// for the next time, until a value or the collider's place on its body changes.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    private readonly List<RigidBodyShape> shapes = new();
    private ShapePlacement shapesPlacement;
    private bool shapesMoving;
    private bool shapesMade;
    private Vector3 center;

    public bool IsTrigger { get; set; }

    /// <summary>What a wheel rolling on it meets (the road unless said otherwise).</summary>
    public GroundSurface Surface { get; set; } = GroundSurface.Road;

    /// <summary>Offset of the shape from the object's origin, in the object's frame.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The shapes for a place on a body: the ones made before when nothing has changed since.</summary>
    internal List<RigidBodyShape> ShapesFor(ShapePlacement placement, bool moving)
    {
        if (shapesMade && shapesPlacement == placement && shapesMoving == moving) return shapes;
        shapes.Clear();
        CreateShapes(shapes, placement, moving);
        (shapesPlacement, shapesMoving, shapesMade) = (placement, moving, true);
        return shapes;
    }

    internal abstract void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving);

    /// <summary>A value the shapes are made from has changed: they are made again when the collider next enters the world.</summary>
    private protected void ShapeChanged() => shapesMade = false;

    private protected override void Enlist(PhysicsWorld into) => into.Enlist(this);

    private protected override void Delist(PhysicsWorld from) => from.Delist(this);
}
