using System.Numerics;
using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents, in the object's frame (multiplied by the object's scale).</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving)
    {
        var extents = Vector3.Max(Vector3.Abs(Size * placement.Scale), new Vector3(1e-3f));
        into.Add(placement.Place(new BoxShape(extents.X, extents.Y, extents.Z), Center));
    }
}
