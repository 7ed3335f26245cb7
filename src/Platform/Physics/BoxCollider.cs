using System.Numerics;
using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents, in the object's frame (multiplied by the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving)
    {
        var size = Vector3.Max(Vector3.Abs(Size * placement.Scale), new Vector3(1e-3f));
        into.Add(placement.Place(new BoxShape(size.X, size.Y, size.Z), Center));
    }
}
