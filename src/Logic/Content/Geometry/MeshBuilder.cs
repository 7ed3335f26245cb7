/*
 * Gathers vertices and triangle indices in growing lists and copies them out as one mesh at the
 * end. Callers either place vertices themselves and join them by the indices AddVertex returns, or
 * add whole shapes; boxes and domes are built from AddQuad, while frustums add their vertices
 * directly. Each shape is appended after what is already there, so one builder can hold many.
 * Winding and index range are not checked here, so a caller must pass corners in the right order.
 */
using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>Collects triangles (counter-clockwise seen from the front) into one mesh.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// The first three lists run in step: entry i of each describes vertex i. The indices refer to
    /// those positions, so they must grow together and never be reordered.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int TriangleCount => indices.Count / 3;

    /// <summary>
    /// Goes by triangles, so vertices that no triangle uses still count as empty.
    /// </summary>
    public bool IsEmpty => indices.Count == 0;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise seen from the side its normal faces.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvSize)
    {
        // The normal comes from a, b and c alone, so d must lie in their plane.
        var normal = Vector3.Cross(b - a, c - a);
        // Corners a, b and c on one line, or coinciding, give no direction to normalise; the quad
        // is left out before any vertex is added.
        if (normal.LengthSquared() < 1e-12f) return;
        normal = Vector3.Normalize(normal);
        // Four fresh vertices per quad keep its normal its own, so neighbouring faces meet in a
        // hard edge.
        var i = AddVertex(a, normal, Vector2.Zero);
        AddVertex(b, normal, new Vector2(uvSize.X, 0f));
        AddVertex(c, normal, uvSize);
        AddVertex(d, normal, new Vector2(0f, uvSize.Y));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>A box of the given full size, turned by the rotation, around its centre.</summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The bits of i pick the signs: 1 for x, 2 for y, 4 for z. Corner 6 is thus -x, +y,
            // +z. The face lists below rely on this numbering.
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            c[i] = center + Vector3.Transform(local, rotation);
        }
        AddQuad(c[2], c[6], c[7], c[3], new Vector2(size.X, size.Z)); // top
        AddQuad(c[0], c[1], c[5], c[4], new Vector2(size.X, size.Z)); // bottom
        AddQuad(c[4], c[5], c[7], c[6], new Vector2(size.X, size.Y)); // front (+z)
        AddQuad(c[1], c[0], c[2], c[3], new Vector2(size.X, size.Y)); // back (-z)
        AddQuad(c[5], c[1], c[3], c[7], new Vector2(size.Z, size.Y)); // right (+x)
        AddQuad(c[0], c[4], c[6], c[2], new Vector2(size.Z, size.Y)); // left (-x)
    }

    /// <summary>An upright frustum (cylinder or cone) from its bottom centre, with closed ends.</summary>
    public void AddFrustum(Vector3 bottom, float bottomRadius, float topRadius, float height, int segments)
    {
        var top = bottom + Vector3.UnitY * height;
        // How far the side normals tilt upwards: radii 2 and 1 over height 4 give 0.25. The floor
        // on the height avoids a division by zero.
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 0.001f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            // Neighbouring segments compute the same normal at their shared edge, so the side
            // shades as round although the vertices are separate.
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            var b0 = AddVertex(bottom + d0 * bottomRadius, n0, new Vector2(i, 0f));
            var b1 = AddVertex(bottom + d1 * bottomRadius, n1, new Vector2(i + 1, 0f));
            var t0 = AddVertex(top + d0 * topRadius, n0, new Vector2(i, height));
            var t1 = AddVertex(top + d1 * topRadius, n1, new Vector2(i + 1, height));
            AddTriangle(b0, t1, b1);
            AddTriangle(b0, t0, t1);
            // A cone's tip has no area to cap. The cap needs its own vertices, since its normal
            // points straight up.
            if (topRadius > 0f)
            {
                var tc = AddVertex(top, Vector3.UnitY, Vector2.Zero);
                var u0 = AddVertex(top + d0 * topRadius, Vector3.UnitY, Vector2.Zero);
                var u1 = AddVertex(top + d1 * topRadius, Vector3.UnitY, Vector2.Zero);
                AddTriangle(tc, u1, u0);
            }
        }
    }

    /// <summary>A low-poly dome (half an ellipsoid) standing on the ground.</summary>
    public void AddDome(Vector3 bottom, float radius, float height, int segments)
    {
        const int rings = 4;
        for (var r = 0; r < rings; r++)
        {
            // Angles of elevation for the ring's lower and upper edge, in steps of 22.5 degrees
            // from the ground.
            var p0 = MathF.PI * 0.5f * r / rings;
            var p1 = MathF.PI * 0.5f * (r + 1) / rings;
            for (var i = 0; i < segments; i++)
            {
                var a0 = MathF.Tau * i / segments;
                var a1 = MathF.Tau * (i + 1) / segments;
                var q00 = DomePoint(bottom, radius, height, a0, p0);
                var q10 = DomePoint(bottom, radius, height, a1, p0);
                var q01 = DomePoint(bottom, radius, height, a0, p1);
                var q11 = DomePoint(bottom, radius, height, a1, p1);
                AddQuad(q00, q01, q11, q10, Vector2.One);
            }
        }
    }

    /// <summary>
    /// Elevation 0 gives the rim at full radius, a quarter turn the top; at 45 degrees, radius 2
    /// and height 1 give 1.41 out and 0.71 up.
    /// </summary>
    private static Vector3 DomePoint(Vector3 bottom, float radius, float height, float around, float up) =>
        bottom + new Vector3(MathF.Cos(around) * MathF.Cos(up) * radius, MathF.Sin(up) * height, MathF.Sin(around) * MathF.Cos(up) * radius);

    /// <summary>
    /// The arrays are copies and the lists are kept, so later additions leave an earlier mesh's
    /// arrays as they were.
    /// </summary>
    public MeshData ToMesh() => new(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
