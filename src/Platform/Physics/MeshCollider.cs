using StuntDrive.Platform.Rendering;

namespace StuntDrive.Platform.Physics;

/// <summary>A triangle mesh (static course geometry) or, with <see cref="Convex"/>, its convex hull.</summary>
public sealed class MeshCollider : Collider
{
    public MeshData? Mesh { get; set; }

    public bool Convex { get; set; }
}
