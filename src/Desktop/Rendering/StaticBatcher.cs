using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Merges static renderers (course geometry) into few world-space meshes, grouped by pattern, lighting and
/// sidedness, with their colours in the vertices and their pattern coordinates baked in.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Func<MeshShape, MeshData> primitives;

    public StaticBatcher(Func<MeshShape, MeshData> primitives) => this.primitives = primitives;

    public List<StaticBatch> Build(IReadOnlyList<MeshRenderer> renderers)
    {
        var batches = new List<StaticBatch>();
        foreach (var ((pattern, emissive, doubleSided), g) in Merge(renderers))
            batches.Add(new StaticBatch(pattern, emissive, doubleSided, MeshUploader.Upload(g.Positions, g.Normals, g.Uvs, g.Colors, g.Indices)));
        return batches;
    }

    /// <summary>The renderers' triangles in world space, one buffer per pattern, lighting and sidedness.</summary>
    public Dictionary<(SurfacePattern Pattern, bool Emissive, bool DoubleSided), GeometryBuffer> Merge(IReadOnlyList<MeshRenderer> renderers)
    {
        var groups = new Dictionary<(SurfacePattern, bool, bool), GeometryBuffer>();
        foreach (var r in renderers)
        {
            var source = r.Shape == MeshShape.Custom ? r.Mesh : primitives(r.Shape);
            if (source is null) continue;
            var key = (r.Pattern, r.Emissive, IsDoubleSided(r));
            if (!groups.TryGetValue(key, out var buffer)) groups[key] = buffer = new GeometryBuffer();
            Append(buffer, r, source);
        }
        return groups;
    }

    /// <summary>Open shapes and generated meshes are drawn from both sides.</summary>
    public static bool IsDoubleSided(MeshRenderer r) => r.Shape is MeshShape.Plane or MeshShape.Custom;

    private static void Append(GeometryBuffer g, MeshRenderer r, MeshData source)
    {
        var world = r.Transform.WorldMatrix;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var scale = r.Transform.LossyScale;
        var projected = r.Shape != MeshShape.Custom || source.Uvs.Length != source.Positions.Length;
        var first = g.VertexCount;
        for (var i = 0; i < source.Positions.Length; i++)
        {
            var p = source.Positions[i];
            var n = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
            var uv = projected
                ? SurfaceUv.Planar(r.Shape == MeshShape.Custom ? p : p * scale, n)
                : source.Uvs[i];
            var worldNormal = Vector3.TransformNormal(n, normalMatrix);
            g.AddVertex(Vector3.Transform(p, world), worldNormal.LengthSquared() > 0 ? Vector3.Normalize(worldNormal) : Vector3.UnitY,
                uv * r.PatternScale);
            g.Colors.Add(r.Color);
        }
        foreach (var index in source.Indices) g.Indices.Add(first + index);
    }
}
