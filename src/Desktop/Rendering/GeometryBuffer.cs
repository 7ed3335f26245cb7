using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>Triangles being put together on the CPU: positions, normals, texture coordinates, colours.</summary>
public sealed class GeometryBuffer
{
    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> Uvs { get; } = new();

    public List<Vector4> Colors { get; } = new();

    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    /// <summary>Makes room for this many more vertices and indices.</summary>
    public void Reserve(int vertices, int indices)
    {
        Positions.EnsureCapacity(Positions.Count + vertices);
        Normals.EnsureCapacity(Normals.Count + vertices);
        Uvs.EnsureCapacity(Uvs.Count + vertices);
        Colors.EnsureCapacity(Colors.Count + vertices);
        Indices.EnsureCapacity(Indices.Count + indices);
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise seen from the side its normal points to.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = AddVertex(a, normal, new Vector2(0, 0));
        AddVertex(b, normal, new Vector2(1, 0));
        AddVertex(c, normal, new Vector2(1, 1));
        AddVertex(d, normal, new Vector2(0, 1));
        Indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var i = AddVertex(a, normal, new Vector2(0, 0));
        AddVertex(b, normal, new Vector2(1, 0));
        AddVertex(c, normal, new Vector2(0.5f, 1));
        Indices.AddRange([i, i + 1, i + 2]);
    }

    public MeshData ToMeshData() => new(Positions.ToArray(), Normals.ToArray(), Uvs.ToArray(), Indices.ToArray());
}
