using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

/// <summary>A capsule along the object's local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float length = 1f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Length of the straight middle part.</summary>
    public float Length
    {
        get => length;
        set
        {
            length = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving)
    {
        var s = placement.Scale;
        var across = MathF.Max(Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)), 1e-3f);
        into.Add(placement.Place(new CapsuleShape(across, MathF.Max(Length * MathF.Abs(s.Y), 0f)), Center));
    }
}
