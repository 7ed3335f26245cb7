using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The ground as a disc of rings around the eye, each ring wider than the one inside it: fine where the fog
/// changes fast near the eye, coarse far off, so fog worked out per vertex follows its curve across the ground.
/// </summary>
public static class GroundRings
{
    public const float Radius = 2000f;
    private const float FirstRing = 1.5f;
    private const int Rings = 20;
    private const int Segments = 32;

    /// <summary>The disc in metres around the origin, facing up.</summary>
    public static MeshData Build()
    {
        var g = new GeometryBuffer();
        g.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        var growth = MathF.Pow(Radius / FirstRing, 1f / (Rings - 1));
        for (var ring = 0; ring < Rings; ring++)
        {
            var r = FirstRing * MathF.Pow(growth, ring);
            for (var s = 0; s < Segments; s++)
            {
                var a = s * MathF.Tau / Segments;
                g.AddVertex(new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a)), Vector3.UnitY, Vector2.Zero);
            }
        }
        for (var s = 0; s < Segments; s++) g.Indices.AddRange([0, 1 + (s + 1) % Segments, 1 + s]);
        for (var ring = 1; ring < Rings; ring++)
        {
            var inner = 1 + (ring - 1) * Segments;
            var outer = 1 + ring * Segments;
            for (var s = 0; s < Segments; s++)
            {
                var next = (s + 1) % Segments;
                g.Indices.AddRange([inner + s, inner + next, outer + next]);
                g.Indices.AddRange([inner + s, outer + next, outer + s]);
            }
        }
        return g.ToMeshData();
    }
}
