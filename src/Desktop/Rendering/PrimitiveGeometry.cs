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
        MeshShape.BevelBox => BevelBox(),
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

    /// <summary>The width of a <see cref="BevelBox"/>'s bevels, as a share of the unit cube.</summary>
    public const float Bevel = 0.08f;

    /// <summary>The unit cube with its twelve edges cut at 45° and its eight corners cut by a triangle.</summary>
    public static MeshData BevelBox()
    {
        var g = new GeometryBuffer();
        const float h = 0.5f, i = h - Bevel;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            var (u, v) = (axes[(a + 1) % 3], axes[(a + 2) % 3]);
            foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var n = axes[a] * s;
                Quad(g, n * h - u * i - v * i, n * h + u * i - v * i, n * h + u * i + v * i, n * h - u * i + v * i, n);
                foreach (var t in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The edge between this face and the next axis's face on side t, running along the third axis.
                    var (side, along) = (u * t, v);
                    Quad(g, n * h + side * i - along * i, side * h + n * i - along * i, side * h + n * i + along * i, n * h + side * i + along * i,
                        Vector3.Normalize(n + side));
                }
            }
        }
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var y in (ReadOnlySpan<float>)[-1f, 1f])
                foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var n = new Vector3(x, y, z);
                    Triangle(g, new Vector3(x * h, y * i, z * i), new Vector3(x * i, y * h, z * i), new Vector3(x * i, y * i, z * h), Vector3.Normalize(n));
                }
        return g.ToMeshData();
    }

    /// <summary>A quad wound counter-clockwise as seen from where its normal points, whichever order its corners come in.</summary>
    private static void Quad(GeometryBuffer g, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f) g.AddQuad(a, b, c, d, normal);
        else g.AddQuad(a, d, c, b, normal);
    }

    private static void Triangle(GeometryBuffer g, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f) g.AddTriangle(a, b, c, normal);
        else g.AddTriangle(a, c, b, normal);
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
