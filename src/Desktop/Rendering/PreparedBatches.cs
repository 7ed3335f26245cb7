using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The batches of a scene's static renderers, every one of them switched on, merged and packed in the background
/// while the scene was built, with the look each renderer had then: they stand for that set of renderers as long
/// as none has changed.
/// </summary>
public sealed class PreparedBatches
{
    private readonly Dictionary<MeshRenderer, StaticLook> looks;
    private bool taken;

    public PreparedBatches(Dictionary<MeshRenderer, StaticLook> looks, Task<List<PackedBatch>> packed)
    {
        this.looks = looks;
        Packed = packed;
    }

    public Task<List<PackedBatch>> Packed { get; }

    /// <summary>Whether these renderers, as they are now, are the ones prepared.</summary>
    public bool StandFor(IReadOnlyList<MeshRenderer> renderers, Func<MeshRenderer, StaticLook?> lookOf)
    {
        if (taken) return false;
        var matched = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (lookOf(renderers[i]) is not { } now) continue;
            if (!looks.TryGetValue(renderers[i], out var then) || now != then) return false;
            matched++;
        }
        return matched == looks.Count;
    }

    /// <summary>The packing under way or done; from then on its batches belong to the caller.</summary>
    public Task<List<PackedBatch>> Take()
    {
        taken = true;
        return Packed;
    }

    /// <summary>Frees the packed meshes once they are done, unless they were taken.</summary>
    public void Discard()
    {
        if (taken) return;
        taken = true;
        Release(Packed);
    }

    /// <summary>Frees the meshes of a packing once it is done.</summary>
    public static void Release(Task<List<PackedBatch>> packing) =>
        packing.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully) foreach (var batch in t.Result) MeshUploader.Release(batch.Meshes);
        }, TaskScheduler.Default);
}
