using System.Numerics;

namespace StuntDrive.Desktop.Rendering;

/// <summary>One static piece's vertices in world space, and its source's triangles.</summary>
public sealed record PlacedGeometry(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, int[] Indices)
{
    /// <summary>Each vertex's baked shade (1 open, less in a hollow), when it has been baked.</summary>
    public float[]? Shade { get; init; }

    /// <summary>A vertex's colour: the piece's own, shaded.</summary>
    public Vector4 ColourOf(int vertex, Vector4 colour) =>
        Shade is { } shade ? new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * shade[vertex], colour.W) : colour;
}
