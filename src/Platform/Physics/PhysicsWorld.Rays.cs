using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace StuntDrive.Platform.Physics;

/// <summary>Ray queries: against every solid collider, or against the static ground alone (what wheels and the camera stand on).</summary>
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.RayCastFilterPre groundFilter;
    private JRigidBody? rayIgnored;

    /// <summary>The nearest solid collider along a ray (triggers and the ignored body are skipped).</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, out RayHit hit)
    {
        rayIgnored = ignore?.Body?.Native;
        var found = Cast(origin, direction, maxDistance, rayFilter, out hit);
        rayIgnored = null;
        return found;
    }

    /// <summary>The nearest solid static collider along a ray: the course itself, never a moving body (a wheel rolls over the road, not a cone).</summary>
    public bool RayCastGround(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit) =>
        Cast(origin, direction, maxDistance, groundFilter, out hit);

    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, DynamicTree.RayCastFilterPre filter, out RayHit hit)
    {
        hit = default;
        if (disposed || direction.LengthSquared() < 1e-12f || maxDistance <= 0f) return false;
        SyncPending();
        var dir = Vector3.Normalize(direction);
        var found = world.DynamicTree.RayCast(origin, dir, maxDistance, filter, null, out var proxy, out var normal, out var lambda);
        if (!found || proxy is not RigidBodyShape shape) return false;
        hit = new RayHit(origin + dir * lambda, normal, lambda, ColliderOf(shape));
        return true;
    }

    private bool AcceptsRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody == rayIgnored) return false;
        if (shape.RigidBody.Tag is PhysicsBody { Owner: null } ground) return ground.IsSolidGround;
        return colliderOfShape.TryGetValue(shape, out var c) && !c.IsTrigger;
    }

    private static bool AcceptsGround(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody.Tag is PhysicsBody { IsSolidGround: true };
}
