using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Baseline;

/// <summary>
/// Exactly N triangles as one rolling field of square cells, uploaded as one indexed mesh with the vertex data the
/// game's static batches carry (normals, texture coordinates at world size, colours).
/// </summary>
public static class TriangleField
{
    public const float HalfSize = 200f;

    /// <summary>The most that fit one mesh with 16-bit indices.</summary>
    public const int MaxTriangles = 2 * 180 * 180;

    public static Mesh Build(int triangles)
    {
        var cells = (int)Math.Ceiling(Math.Sqrt(triangles / 2.0));
        var side = cells + 1;
        var mesh = new Mesh(side * side, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colours = mesh.ColorsAs<Color>();
        var step = 2f * HalfSize / cells;
        for (var z = 0; z < side; z++)
            for (var x = 0; x < side; x++)
            {
                var (px, pz) = (-HalfSize + x * step, -HalfSize + z * step);
                positions[z * side + x] = new Vector3(px, Height(px, pz), pz);
                var dx = Height(px + 0.5f, pz) - Height(px - 0.5f, pz);
                var dz = Height(px, pz + 0.5f) - Height(px, pz - 0.5f);
                normals[z * side + x] = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
                uvs[z * side + x] = new Vector2(px, pz);
                colours[z * side + x] = new Color(110, 150, 90, 255);
            }
        var indices = mesh.IndicesAs<ushort>();
        var written = 0;
        for (var z = 0; z < cells && written < triangles * 3; z++)
            for (var x = 0; x < cells && written < triangles * 3; x++)
            {
                var a = (ushort)(z * side + x);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + side);
                var d = (ushort)(c + 1);
                Write(indices, ref written, triangles, a, c, b);
                Write(indices, ref written, triangles, b, c, d);
            }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Write(Span<ushort> indices, ref int written, int triangles, ushort a, ushort b, ushort c)
    {
        if (written >= triangles * 3) return;
        indices[written++] = a;
        indices[written++] = b;
        indices[written++] = c;
    }

    public static float Height(float x, float z) => 2.5f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 1.2f * MathF.Sin((x + z) * 0.11f);
}
