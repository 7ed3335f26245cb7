using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the custom shapes drawn, uploaded when one is first drawn and kept while it is. A frame that
/// uploads a shape (something new was built: a course rebuilt in the editor, say) lets go of every shape that frame
/// did not draw, so what an edit replaced is released at once; a scene that builds nothing new keeps all it has.
/// </summary>
public sealed class CustomMeshCache<TMesh>
{
    private readonly Func<MeshData, List<TMesh>> upload;
    private readonly Action<TMesh> release;
    private readonly Dictionary<MeshData, Entry> entries = new();
    private readonly List<MeshData> stale = new();
    private int frame;
    private bool uploaded;

    public CustomMeshCache(Func<MeshData, List<TMesh>> upload, Action<TMesh> release)
    {
        this.upload = upload;
        this.release = release;
    }

    /// <summary>The GPU meshes held now.</summary>
    public int LiveMeshes { get; private set; }

    /// <summary>The meshes of a shape drawn in this frame.</summary>
    public List<TMesh> Get(MeshData data)
    {
        if (!entries.TryGetValue(data, out var entry))
        {
            entry = new Entry(upload(data));
            entries[data] = entry;
            LiveMeshes += entry.Meshes.Count;
            uploaded = true;
        }
        entry.DrawnIn = frame;
        return entry.Meshes;
    }

    /// <summary>The frame is drawn: after an upload, the shapes it did not draw are released.</summary>
    public void EndFrame()
    {
        if (uploaded)
        {
            foreach (var (data, entry) in entries)
                if (entry.DrawnIn != frame) stale.Add(data);
            foreach (var data in stale) Release(data);
            stale.Clear();
        }
        uploaded = false;
        frame++;
    }

    /// <summary>Releases every mesh (a new scene, or the window closing).</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values)
            foreach (var mesh in entry.Meshes)
                release(mesh);
        entries.Clear();
        LiveMeshes = 0;
    }

    private void Release(MeshData data)
    {
        var entry = entries[data];
        foreach (var mesh in entry.Meshes) release(mesh);
        LiveMeshes -= entry.Meshes.Count;
        entries.Remove(data);
    }

    private sealed class Entry(List<TMesh> meshes)
    {
        public List<TMesh> Meshes { get; } = meshes;

        public int DrawnIn { get; set; }
    }
}
