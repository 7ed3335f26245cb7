using System.Numerics;

namespace StuntDrive.Desktop.Rendering;

/// <summary>One static piece's vertices in world space, and its source's triangles.</summary>
public sealed record PlacedGeometry(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, int[] Indices);
