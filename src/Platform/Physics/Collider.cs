using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Physics;

/// <summary>A shape in the physics world while its object is active; a trigger reports overlaps instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in the object's frame.</summary>
    public Vector3 Center { get; set; }
}
