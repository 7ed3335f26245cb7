using System.Numerics;

namespace StuntDrive.Platform.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents, in the object's frame (multiplied by the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}
