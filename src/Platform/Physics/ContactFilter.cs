using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Sits in the narrow phase: pairs with a trigger are noted and get no contact response; touching solid pairs
/// are noted for collision callbacks and passed on to the engine's own filter (which smooths triangle edges).
/// </summary>
internal sealed class ContactFilter : INarrowPhaseFilter
{
    private readonly INarrowPhaseFilter? inner;
    private readonly PhysicsWorld world;
    private readonly ContactTracker tracker;

    public ContactFilter(INarrowPhaseFilter? inner, PhysicsWorld world, ContactTracker tracker)
    {
        this.inner = inner;
        this.world = world;
        this.tracker = tracker;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        var a = world.ColliderOf(shapeA);
        var b = world.ColliderOf(shapeB);
        if (a is not null && b is not null && (a.IsTrigger || b.IsTrigger))
        {
            if (penetration >= 0f) tracker.Note(a, b, true);
            return false;
        }
        var keep = inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
        if (keep && a is not null && b is not null && penetration >= 0f) tracker.Note(a, b, false);
        return keep;
    }
}
