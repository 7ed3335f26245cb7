using System.Runtime.CompilerServices;
using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>Copies CPU triangles to GPU meshes, split so that no mesh exceeds raylib's 16-bit indices.</summary>
public static class MeshUploader
{
    public const int MaxVertices = 65_000;

    /// <summary>Uploads indexed triangles; colours may be empty (the shader then sees white).</summary>
    public static List<Mesh> Upload(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<Vector2> uvs,
        IReadOnlyList<Vector4> colors, IReadOnlyList<int> indices)
    {
        return UploadPacked(Pack(positions, normals, uvs, colors, indices));
    }

    /// <summary>Copies packed meshes to the GPU (the window's thread); the list is theirs from then on.</summary>
    public static List<Mesh> UploadPacked(List<Mesh> meshes)
    {
        for (var i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            Raylib.UploadMesh(ref mesh, false);
            meshes[i] = mesh;
        }
        return meshes;
    }

    /// <summary>The triangles in meshes of raylib's layout, not yet on the GPU (any thread).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Mesh> Pack(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<Vector2> uvs,
        IReadOnlyList<Vector4> colors, IReadOnlyList<int> indices)
    {
        var meshes = new List<Mesh>();
        var remap = new int[positions.Count];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var chunkIndices = new List<ushort>();
        for (var t = 0; t + 2 < indices.Count; t += 3)
        {
            if (used.Count + 3 > MaxVertices) Flush();
            for (var k = 0; k < 3; k++)
            {
                var source = indices[t + k];
                if (remap[source] < 0)
                {
                    remap[source] = used.Count;
                    used.Add(source);
                }
                chunkIndices.Add((ushort)remap[source]);
            }
        }
        Flush();
        return meshes;

        void Flush()
        {
            if (chunkIndices.Count == 0) return;
            meshes.Add(Build(positions, normals, uvs, colors, used, chunkIndices));
            foreach (var v in used) remap[v] = -1;
            used.Clear();
            chunkIndices.Clear();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mesh Build(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<Vector2> uvs,
        IReadOnlyList<Vector4> colors, List<int> used, List<ushort> chunkIndices)
    {
        var mesh = new Mesh(used.Count, chunkIndices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var hasColors = colors.Count == positions.Count;
        if (hasColors) mesh.AllocColors();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var c = hasColors ? mesh.ColorsAs<Color>() : default;
        for (var i = 0; i < used.Count; i++)
        {
            var s = used[i];
            v[i] = positions[s];
            n[i] = s < normals.Count ? normals[s] : Vector3.UnitY;
            uv[i] = s < uvs.Count ? uvs[s] : Vector2.Zero;
            if (hasColors) c[i] = Colours.ToColor(colors[s]);
        }
        var idx = mesh.IndicesAs<ushort>();
        for (var i = 0; i < chunkIndices.Count; i++) idx[i] = chunkIndices[i];
        return mesh;
    }

    /// <summary>Frees the processor-side arrays of meshes that were packed and never uploaded.</summary>
    public static unsafe void Release(List<Mesh> packed)
    {
        foreach (var mesh in packed)
        {
            Raylib.MemFree(mesh.Vertices);
            Raylib.MemFree(mesh.Normals);
            Raylib.MemFree(mesh.TexCoords);
            Raylib.MemFree(mesh.Indices);
            if (mesh.Colors != null) Raylib.MemFree(mesh.Colors);
        }
    }
}
