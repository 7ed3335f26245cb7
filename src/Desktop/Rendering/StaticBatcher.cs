using System.Numerics;
using System.Runtime.CompilerServices;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Merges static renderers (course geometry) into few world-space meshes, grouped by pattern, lighting, sidedness
/// and the square patch of the world each triangle lies in, so that the patches out of view or lost in the fog are
/// skipped however long the course, with their colours in the vertices and their pattern coordinates baked in. A
/// patch starts large and is split in four while it holds more than <see cref="PatchTriangles"/> triangles, down to
/// <see cref="SmallestPatch"/>: sparse scenery stays in few draws, a dense stretch of road in small patches.
/// When a scene is built, its static renderers, switched on or not, are placed in world space, merged and packed
/// on background threads (<see cref="Anticipate"/>), so that a level switched on in its first frame finds its
/// batches ready (or nearly) and only copies them to the GPU.
/// </summary>
public sealed class StaticBatcher
{
    /// <summary>The side of the largest patches, in metres.</summary>
    public const int LargestPatch = 1536;

    /// <summary>The side of the smallest patches, in metres.</summary>
    public const int SmallestPatch = 48;

    /// <summary>The triangles a patch may hold before it is split.</summary>
    public const int PatchTriangles = 2048;

    private readonly Func<MeshShape, MeshData> primitives;
    private readonly Dictionary<MeshRenderer, PlacedPiece> placed = new();
    private PreparedBatches? prepared;

    public StaticBatcher(Func<MeshShape, MeshData> primitives) => this.primitives = primitives;

    /// <summary>Starts placing, merging and packing these renderers in the background; forgets those of the scene before.</summary>
    public void Anticipate(IEnumerable<MeshRenderer> renderers)
    {
        placed.Clear();
        prepared?.Discard();
        var looks = new Dictionary<MeshRenderer, StaticLook>();
        var parts = new List<(StaticLook Look, Task<PlacedGeometry> Geometry)>();
        foreach (var r in renderers)
        {
            if (!r.IsStatic || LookOf(r) is not { } look || placed.ContainsKey(r)) continue;
            var piece = new PlacedPiece(look.Piece, Task.Run(look.Piece.Place));
            placed[r] = piece;
            looks[r] = look;
            parts.Add((look, piece.Geometry));
        }
        prepared = new PreparedBatches(looks, PackInBackground(parts));
    }

    private static Task<List<PackedBatch>> PackInBackground(List<(StaticLook Look, Task<PlacedGeometry> Geometry)> pieces) =>
        Task.WhenAll(pieces.Select(p => p.Geometry)).ContinueWith(_ => Pack(Merge(pieces.Select(p => (p.Look, p.Geometry.Result)))),
            CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    /// <summary>
    /// The packed batches of these renderers: those prepared in the background when they still stand, or else merged
    /// and packed in the background from the pieces as they are now.
    /// </summary>
    public Task<List<PackedBatch>> Prepare(IReadOnlyList<MeshRenderer> renderers)
    {
        if (prepared is { } ready && ready.StandFor(renderers, LookOf)) return ready.Take();
        var pieces = new List<(StaticLook Look, Task<PlacedGeometry> Geometry)>();
        foreach (var r in renderers)
            if (LookOf(r) is { } look)
                pieces.Add((look, placed.TryGetValue(r, out var early) && early.Piece == look.Piece ? early.Geometry : Task.Run(look.Piece.Place)));
        return PackInBackground(pieces);
    }

    /// <summary>The triangles these renderers' batches will hold.</summary>
    public int TrianglesOf(IReadOnlyList<MeshRenderer> renderers)
    {
        var triangles = 0;
        for (var i = 0; i < renderers.Count; i++)
            if (LookOf(renderers[i]) is { } look) triangles += look.Piece.Source.Indices.Length / 3;
        return triangles;
    }

    /// <summary>The batches packed on the window's thread, for when a packing in the background has failed.</summary>
    public List<PackedBatch> PackNow(IReadOnlyList<MeshRenderer> renderers) => Pack(Merge(renderers));

    /// <summary>The renderers' triangles in world space, one buffer per pattern, lighting, sidedness and patch.</summary>
    public Dictionary<BatchKey, GeometryBuffer> Merge(IReadOnlyList<MeshRenderer> renderers)
    {
        var pieces = new List<(StaticLook, PlacedGeometry)>();
        foreach (var r in renderers)
            if (LookOf(r) is { } look) pieces.Add((look, Placed(r, look.Piece)));
        return Merge(pieces);
    }

    /// <summary>Open shapes and generated meshes are drawn from both sides.</summary>
    public static bool IsDoubleSided(MeshRenderer r) => r.Shape is MeshShape.Plane or MeshShape.Custom;

    /// <summary>
    /// Runs the joining and packing of a piece once on made-up data, on any thread, so that the code (and the
    /// collections it uses) is compiled before a level's first frame needs it.
    /// </summary>
    public static void Rehearse()
    {
        var look = new StaticLook(new StaticPiece(PrimitiveGeometry.Box(), Matrix4x4.Identity, Vector3.One, 1f, true), Vector4.One,
            SurfacePattern.None, false, false);
        foreach (var batch in Pack(Merge([(look, look.Piece.Place())]))) MeshUploader.Release(batch.Meshes);
    }

    private static Dictionary<BatchKey, GeometryBuffer> Merge(IEnumerable<(StaticLook Look, PlacedGeometry Geometry)> pieces)
    {
        var groups = new Dictionary<BatchKey, GeometryBuffer>();
        var kinds = BakedOcclusion.Bake(pieces).GroupBy(p => new BatchKey(p.Look.Pattern, p.Look.Emissive, p.Look.DoubleSided, 0, 0, LargestPatch));
        foreach (var kind in kinds) PatchSplitter.Split(kind.Key, kind.ToList(), groups);
        return groups;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<PackedBatch> Pack(Dictionary<BatchKey, GeometryBuffer> groups)
    {
        var packed = new List<PackedBatch>(groups.Count);
        foreach (var (key, g) in groups)
        {
            var (min, max) = Bounds(g);
            packed.Add(new PackedBatch(key, MeshUploader.Pack(g.Positions, g.Normals, g.Uvs, g.Colors, g.Indices), min, max));
        }
        return packed;
    }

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

    private StaticLook? LookOf(MeshRenderer r) =>
        (r.Shape == MeshShape.Custom ? r.Mesh : primitives(r.Shape)) is { } source ? StaticLook.Of(r, source) : null;

    /// <summary>The piece placed in the background when its scene was built, or placed now if it has changed since.</summary>
    private PlacedGeometry Placed(MeshRenderer r, StaticPiece piece) =>
        placed.TryGetValue(r, out var early) && early.Piece == piece ? early.Geometry.Result : piece.Place();
}
