using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Merges static renderers (course geometry) into few world-space meshes, grouped by pattern, lighting,
/// sidedness and the patch of the world they stand in (so that patches out of view are skipped), with their
/// colours in the vertices and their pattern coordinates baked in.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Func<MeshShape, MeshData> primitives;

    /// <summary>The side of a square patch of the world, in world units.</summary>
    public const float PatchSize = 80f;

    public StaticBatcher(Func<MeshShape, MeshData> primitives) => this.primitives = primitives;

    public List<StaticBatch> Build(IReadOnlyList<MeshRenderer> renderers)
    {
        var batches = new List<StaticBatch>();
        foreach (var (key, g) in Merge(renderers))
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in g.Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var meshes = MeshUploader.Upload(g.Positions, g.Normals, g.Uvs, g.Colors, g.Indices);
            batches.Add(new StaticBatch(key.Pattern, key.Emissive, key.DoubleSided, meshes, min, max));
        }
        return batches;
    }

    /// <summary>The renderers' triangles in world space, one buffer per pattern, lighting, sidedness and patch.</summary>
    public Dictionary<(SurfacePattern Pattern, bool Emissive, bool DoubleSided, int PatchX, int PatchZ), GeometryBuffer> Merge(
        IReadOnlyList<MeshRenderer> renderers)
    {
        var groups = new Dictionary<(SurfacePattern, bool, bool, int, int), GeometryBuffer>();
        foreach (var r in renderers)
        {
            var source = r.Shape == MeshShape.Custom ? r.Mesh : primitives(r.Shape);
            if (source is null) continue;
            var at = r.Transform.Position;
            var key = (r.Pattern, r.Emissive, IsDoubleSided(r), (int)MathF.Floor(at.X / PatchSize), (int)MathF.Floor(at.Z / PatchSize));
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
