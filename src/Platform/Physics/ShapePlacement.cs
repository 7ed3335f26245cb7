using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace StuntDrive.Platform.Physics;

/// <summary>Where a collider's object sits in its body's frame, and the object's scale.</summary>
internal readonly record struct ShapePlacement(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static ShapePlacement Own(Vector3 scale) => new(Vector3.Zero, Quaternion.Identity, scale);

    /// <summary>A point of the collider's object (unscaled units) in the body's frame.</summary>
    public Vector3 ToBody(Vector3 local) => Offset + Vector3.Transform(local * Scale, Rotation);

    /// <summary>Moves a shape built around the object's origin to the collider's centre in the body's frame.</summary>
    public RigidBodyShape Place(RigidBodyShape shape, Vector3 center)
    {
        var translation = ToBody(center);
        if (translation.LengthSquared() < 1e-12f && Rotation.IsIdentity) return shape;
        return new TransformedShape(shape, translation, JMatrix.CreateFromQuaternion(Rotation));
    }

    public float MaxScale => MathF.Max(MathF.Abs(Scale.X), MathF.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z)));
}
