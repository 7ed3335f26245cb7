using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving) =>
        into.Add(placement.Place(new SphereShape(MathF.Max(Radius * placement.MaxScale, 1e-3f)), Center));
}
