using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving) =>
        into.Add(placement.Place(new SphereShape(MathF.Max(Radius * placement.MaxScale, 1e-3f)), Center));
}
