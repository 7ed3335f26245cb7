using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Rendering;

/// <summary>Draws a shape at its object's pose in the window; headless hosts ignore it.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>Used when <see cref="Shape"/> is <see cref="MeshShape.Custom"/>.</summary>
    public MeshData? Mesh { get; set; }

    /// <summary>Linear RGBA, 0 to 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public SurfacePattern Pattern { get; set; }

    /// <summary>Texture repeats per world unit of the pattern.</summary>
    public float PatternScale { get; set; } = 1f;

    /// <summary>Glows: drawn unlit at full colour (markers, lights).</summary>
    public bool Emissive { get; set; }

    /// <summary>Never moves: may be merged with other static geometry into few draw calls.</summary>
    public bool IsStatic { get; set; }
}
