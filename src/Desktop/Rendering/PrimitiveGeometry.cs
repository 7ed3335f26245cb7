using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>The unit shapes of <see cref="MeshShape"/>, centred on the origin, with outward counter-clockwise faces.</summary>
public static class PrimitiveGeometry
{
    private const int RoundSegments = 24;

    public static MeshData For(MeshShape shape) => shape switch
    {
        MeshShape.Cylinder => Cylinder(),
        MeshShape.Sphere => Sphere(),
        MeshShape.Wedge => Wedge(),
        MeshShape.Plane => Plane(),
        _ => Box(),
    };

    public static MeshData Box()
    {
        var g = new GeometryBuffer();
        const float h = 0.5f;
        g.AddQuad(new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h), Vector3.UnitZ);
        g.AddQuad(new(h, -h, -h), new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), -Vector3.UnitZ);
        g.AddQuad(new(h, -h, h), new(h, -h, -h), new(h, h, -h), new(h, h, h), Vector3.UnitX);
        g.AddQuad(new(-h, -h, -h), new(-h, -h, h), new(-h, h, h), new(-h, h, -h), -Vector3.UnitX);
        g.AddQuad(new(-h, h, h), new(h, h, h), new(h, h, -h), new(-h, h, -h), Vector3.UnitY);
        g.AddQuad(new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h), -Vector3.UnitY);
        return g.ToMeshData();
    }

    /// <summary>Flat at the back (−z), rising to full height at the front (+z).</summary>
    public static MeshData Wedge()
    {
        var g = new GeometryBuffer();
        const float h = 0.5f;
        var slope = Vector3.Normalize(new Vector3(0, 1, -1));
        g.AddQuad(new(-h, -h, -h), new(-h, h, h), new(h, h, h), new(h, -h, -h), slope);
        g.AddQuad(new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h), Vector3.UnitZ);
        g.AddQuad(new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h), -Vector3.UnitY);
        g.AddTriangle(new(h, -h, h), new(h, -h, -h), new(h, h, h), Vector3.UnitX);
        g.AddTriangle(new(-h, -h, -h), new(-h, -h, h), new(-h, h, h), -Vector3.UnitX);
        return g.ToMeshData();
    }

    public static MeshData Plane()
    {
        var g = new GeometryBuffer();
        const float h = 0.5f;
        g.AddQuad(new(-h, 0, h), new(h, 0, h), new(h, 0, -h), new(-h, 0, -h), Vector3.UnitY);
        return g.ToMeshData();
    }

    /// <summary>Diameter 1, height 1 along y.</summary>
    public static MeshData Cylinder()
    {
        var g = new GeometryBuffer();
        const float r = 0.5f;
        for (var i = 0; i < RoundSegments; i++)
        {
            var a0 = Around(i);
            var a1 = Around(i + 1);
            var p0 = new Vector3(a0.X * r, 0, a0.Y * r);
            var p1 = new Vector3(a1.X * r, 0, a1.Y * r);
            var bottom0 = p0 - Vector3.UnitY * r;
            var bottom1 = p1 - Vector3.UnitY * r;
            var top0 = p0 + Vector3.UnitY * r;
            var top1 = p1 + Vector3.UnitY * r;
            var n0 = new Vector3(a0.X, 0, a0.Y);
            var n1 = new Vector3(a1.X, 0, a1.Y);
            var s = g.AddVertex(bottom0, n0, new Vector2(i / (float)RoundSegments, 0));
            g.AddVertex(bottom1, n1, new Vector2((i + 1) / (float)RoundSegments, 0));
            g.AddVertex(top1, n1, new Vector2((i + 1) / (float)RoundSegments, 1));
            g.AddVertex(top0, n0, new Vector2(i / (float)RoundSegments, 1));
            g.Indices.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);
            g.AddTriangle(Vector3.UnitY * r, top0, top1, Vector3.UnitY);
            g.AddTriangle(-Vector3.UnitY * r, bottom1, bottom0, -Vector3.UnitY);
        }
        return g.ToMeshData();
    }

    public static MeshData Sphere()
    {
        const int rings = 14;
        var g = new GeometryBuffer();
        for (var ring = 0; ring <= rings; ring++)
        {
            var v = ring / (float)rings;
            var polar = v * MathF.PI;
            for (var i = 0; i <= RoundSegments; i++)
            {
                var a = Around(i);
                var n = new Vector3(a.X * MathF.Sin(polar), MathF.Cos(polar), a.Y * MathF.Sin(polar));
                g.AddVertex(n * 0.5f, n, new Vector2(i / (float)RoundSegments, v));
            }
        }
        var row = RoundSegments + 1;
        for (var ring = 0; ring < rings; ring++)
            for (var i = 0; i < RoundSegments; i++)
            {
                var a = ring * row + i;
                var b = a + row;
                if (ring > 0) g.Indices.AddRange([a, b, a + 1]);
                if (ring < rings - 1) g.Indices.AddRange([a + 1, b, b + 1]);
            }
        return g.ToMeshData();
    }

    /// <summary>The unit direction in the xz plane of segment i: counter-clockwise seen from above.</summary>
    private static Vector2 Around(int i)
    {
        var a = i * MathF.Tau / RoundSegments;
        return new Vector2(MathF.Cos(a), -MathF.Sin(a));
    }
}
