using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The static world's batches for the set of static renderers switched on: packed in the background (see
/// <see cref="StaticBatcher"/>) and copied to the GPU. A world the size of a shipped course is waited for and
/// copied whole in its first frame, so it never shows in part; a larger one is copied a few batches at a time, the
/// nearest to the eye first, within a budget per frame, so that no frame pays for a whole course. Each frame it
/// gives the batches in view within the fog's reach, nearest first.
/// </summary>
public sealed class StaticWorld : IDisposable
{
    /// <summary>The most a frame waits for a packing still under way (the first frames of a large world).</summary>
    public const int WaitMilliseconds = 12;

    /// <summary>The most triangles a world may have to be waited for and copied whole in its first frame.</summary>
    public const int WholeTriangles = 100_000;

    /// <summary>The time a frame may spend copying batches to the GPU (at least one batch goes each frame).</summary>
    public const double UploadMilliseconds = 4;

    private readonly StaticBatcher batcher;
    private readonly List<MeshRenderer> built = new();
    private readonly List<PackedBatch> pending = new();
    private readonly List<StaticBatch> batches = new();
    private readonly Stopwatch clock = new();
    private readonly Comparison<PackedBatch> nearerFirst;
    private Task<List<PackedBatch>>? incoming;
    private float[] distances = [];
    private int[] order = [];
    private Vector3 eye;
    private bool whole;

    public StaticWorld(StaticBatcher batcher)
    {
        this.batcher = batcher;
        nearerFirst = (a, b) => DistanceTo(a.Min, a.Max).CompareTo(DistanceTo(b.Min, b.Max));
    }

    /// <summary>Triangles of the static world in its batches, on the GPU or on their way.</summary>
    public int Triangles { get; private set; }

    /// <summary>The batches on the GPU.</summary>
    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Follows the set of static renderers switched on (in the order found); copies what is ready to the GPU.</summary>
    public void Update(List<MeshRenderer> renderers, Vector3 viewFrom)
    {
        eye = viewFrom;
        if (!Same(renderers, built))
        {
            Release();
            built.AddRange(renderers);
            whole = batcher.TrianglesOf(renderers) <= WholeTriangles;
            incoming = batcher.Prepare(renderers);
        }
        if (incoming is { } packing) Receive(packing);
        if (pending.Count > 0) UploadNearest();
    }

    /// <summary>The indices of the batches in view and within <paramref name="reach"/> of the eye, nearest first.</summary>
    public ReadOnlySpan<int> InView(Frustum frustum, float reach)
    {
        var count = 0;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            var distance = DistanceTo(batch.Min, batch.Max);
            if (distance > reach || !frustum.Intersects(batch.Min, batch.Max)) continue;
            distances[count] = distance;
            order[count++] = b;
        }
        Array.Sort(distances, order, 0, count);
        return order.AsSpan(0, count);
    }

    public void Dispose() => Release();

    private void Receive(Task<List<PackedBatch>> packing)
    {
        try
        {
            if (!packing.Wait(whole ? Timeout.Infinite : WaitMilliseconds)) return;
        }
        catch (AggregateException)
        {
            // Packed again below on this thread, where a fault shows as it is.
        }
        incoming = null;
        var packed = packing.IsCompletedSuccessfully ? packing.Result : batcher.PackNow(built);
        pending.AddRange(packed);
        foreach (var p in packed)
            foreach (var mesh in p.Meshes)
                Triangles += mesh.TriangleCount;
        distances = new float[pending.Count];
        order = new int[pending.Count];
    }

    private void UploadNearest()
    {
        pending.Sort(nearerFirst);
        clock.Restart();
        var sent = 0;
        while (sent < pending.Count && (whole || sent == 0 || clock.Elapsed.TotalMilliseconds < UploadMilliseconds))
        {
            var p = pending[sent++];
            batches.Add(new StaticBatch(p.Key.Pattern, p.Key.Emissive, p.Key.DoubleSided, MeshUploader.UploadPacked(p.Meshes), p.Min, p.Max));
        }
        pending.RemoveRange(0, sent);
    }

    private float DistanceTo(Vector3 min, Vector3 max) => Vector3.Distance(eye, Vector3.Clamp(eye, min, max));

    private static bool Same(List<MeshRenderer> a, List<MeshRenderer> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    private void Release()
    {
        foreach (var batch in batches)
            foreach (var mesh in batch.Meshes)
                Raylib.UnloadMesh(mesh);
        batches.Clear();
        foreach (var p in pending) MeshUploader.Release(p.Meshes);
        pending.Clear();
        if (incoming is { } packing) PreparedBatches.Release(packing);
        incoming = null;
        built.Clear();
        Triangles = 0;
    }
}
