using Jitter2.Collision.Shapes;

namespace StuntDrive.Platform.Physics;

/// <summary>A capsule along the object's local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>Length of the straight middle part.</summary>
    public float Length { get; set; } = 1f;

    internal override void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving)
    {
        var s = placement.Scale;
        var radius = MathF.Max(Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)), 1e-3f);
        into.Add(placement.Place(new CapsuleShape(radius, MathF.Max(Length * MathF.Abs(s.Y), 0f)), Center));
    }
}
