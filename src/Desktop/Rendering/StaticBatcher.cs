using System.Runtime.CompilerServices;
using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Merges static renderers (course geometry) into few world-space meshes, grouped by pattern, lighting,
/// sidedness and the patch of the world they stand in (so that patches out of view are skipped), with their
/// colours in the vertices and their pattern coordinates baked in. When a scene is built, every static renderer
/// in it, switched on or not, is placed in world space on background threads (<see cref="Anticipate"/>), so that
/// a level switched on in its first frame finds its pieces ready and only joins them.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Func<MeshShape, MeshData> primitives;
    private readonly Dictionary<MeshRenderer, PlacedPiece> placed = new();

    /// <summary>The side of a square patch of the world, in world units.</summary>
    public const float PatchSize = 80f;

    public StaticBatcher(Func<MeshShape, MeshData> primitives) => this.primitives = primitives;

    /// <summary>Starts placing these renderers' pieces in the background; forgets those of the scene before.</summary>
    public void Anticipate(IEnumerable<MeshRenderer> renderers)
    {
        placed.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsStatic || SourceOf(r) is not { } source || placed.ContainsKey(r)) continue;
            var piece = StaticPiece.Of(r, source);
            placed[r] = new PlacedPiece(piece, Task.Run(piece.Place));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<StaticBatch> Build(IReadOnlyList<MeshRenderer> renderers)
    {
        var batches = new List<StaticBatch>();
        foreach (var (key, g) in Merge(renderers))
        {
            var (min, max) = Bounds(g);
            var meshes = MeshUploader.Upload(g.Positions, g.Normals, g.Uvs, g.Colors, g.Indices);
            batches.Add(new StaticBatch(key.Pattern, key.Emissive, key.DoubleSided, meshes, min, max));
        }
        return batches;
    }

    /// <summary>The renderers' triangles in world space, one buffer per pattern, lighting, sidedness and patch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Dictionary<(SurfacePattern Pattern, bool Emissive, bool DoubleSided, int PatchX, int PatchZ), GeometryBuffer> Merge(
        IReadOnlyList<MeshRenderer> renderers)
    {
        var groups = new Dictionary<(SurfacePattern Pattern, bool Emissive, bool DoubleSided, int PatchX, int PatchZ), GeometryBuffer>();
        foreach (var r in renderers)
        {
            if (SourceOf(r) is not { } source) continue;
            var at = r.Transform.Position;
            var key = (r.Pattern, r.Emissive, IsDoubleSided(r), (int)MathF.Floor(at.X / PatchSize), (int)MathF.Floor(at.Z / PatchSize));
            if (!groups.TryGetValue(key, out var buffer)) groups[key] = buffer = new GeometryBuffer();
            Append(buffer, r.Color, Placed(r, source));
        }
        return groups;
    }

    /// <summary>Open shapes and generated meshes are drawn from both sides.</summary>
    public static bool IsDoubleSided(MeshRenderer r) => r.Shape is MeshShape.Plane or MeshShape.Custom;

    private static (Vector3 Min, Vector3 Max) Bounds(GeometryBuffer g)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    private MeshData? SourceOf(MeshRenderer r) => r.Shape == MeshShape.Custom ? r.Mesh : primitives(r.Shape);

    /// <summary>The piece placed in the background when its scene was built, or placed now if it has changed since.</summary>
    private PlacedGeometry Placed(MeshRenderer r, MeshData source)
    {
        var piece = StaticPiece.Of(r, source);
        return placed.TryGetValue(r, out var early) && early.Piece == piece ? early.Geometry.Result : piece.Place();
    }

    /// <summary>
    /// Runs the joining and packing of a piece once on made-up data, on any thread, so that the code (and the
    /// collections it uses) is compiled before a level's first frame needs it.
    /// </summary>
    public static void Rehearse()
    {
        var g = new GeometryBuffer();
        Append(g, Vector4.One, new StaticPiece(PrimitiveGeometry.Box(), Matrix4x4.Identity, Vector3.One, 1f, true).Place());
        var groups = new Dictionary<(SurfacePattern Pattern, bool Emissive, bool DoubleSided, int PatchX, int PatchZ), GeometryBuffer>
        {
            [(SurfacePattern.None, false, false, 0, 0)] = g,
        };
        foreach (var (_, buffer) in groups)
            if (groups.TryGetValue((SurfacePattern.None, false, false, 0, 0), out var same) && same == buffer) Bounds(buffer);
        MeshUploader.Release(MeshUploader.Pack(g.Positions, g.Normals, g.Uvs, g.Colors, g.Indices));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Append(GeometryBuffer g, Vector4 colour, PlacedGeometry piece)
    {
        var first = g.VertexCount;
        g.Positions.AddRange(piece.Positions);
        g.Normals.AddRange(piece.Normals);
        g.Uvs.AddRange(piece.Uvs);
        g.Colors.AddRange(Enumerable.Repeat(colour, piece.Positions.Length));
        g.Indices.EnsureCapacity(g.Indices.Count + piece.Indices.Length);
        foreach (var index in piece.Indices) g.Indices.Add(first + index);
    }
}
