namespace StuntDrive.Platform.Settings;

/// <summary>
/// The persisted settings: text keys to 32-bit integers and floats. A missing key reads as 0; a key stored
/// as one type reads as missing through the other. Writes are visible at once and saved at the end of the frame.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>Keys a store makes room for beyond those it starts with, so a level's first result (its medals, times, progress) allocates nothing.</summary>
    private const int RoomForNewKeys = 256;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly SettingsFile? file;
    private bool changed;

    /// <summary>A store that lives in memory only (tests, or a data folder that cannot be used).</summary>
    public SettingsStore() => MakeRoom();

    /// <summary>A store backed by a file; the file is read now.</summary>
    public SettingsStore(SettingsFile file)
    {
        this.file = file;
        var loaded = file.Load();
        foreach (var (k, v) in loaded.Ints) ints[k] = v;
        foreach (var (k, v) in loaded.Floats) floats[k] = v;
        MakeRoom();
        // A file of an earlier form is written again in this one at the first save, changed or not.
        changed = file.LoadedEarlierForm;
    }

    public int SaveCount { get; private set; }

    private void MakeRoom()
    {
        ints.EnsureCapacity(ints.Count + RoomForNewKeys);
        floats.EnsureCapacity(floats.Count + RoomForNewKeys);
    }

    /// <summary>The folder of the settings file (the player's data folder), or null for a store in memory.</summary>
    public string? Folder => file?.Folder;

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public float GetFloat(string key) => floats.TryGetValue(key, out var v) ? v : 0f;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        changed = true;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats[key] = value;
        changed = true;
    }

    /// <summary>Forgets a key, so it reads as missing again (an option put back to its default).</summary>
    public void Remove(string key)
    {
        if (ints.Remove(key) | floats.Remove(key)) changed = true;
    }

    /// <summary>Saves to storage now.</summary>
    public void Flush()
    {
        changed = false;
        if (file is null) return;
        file.Save(new SettingsData(new Dictionary<string, int>(ints), new Dictionary<string, float>(floats)));
        SaveCount++;
    }

    /// <summary>The end-of-frame save of what this frame wrote.</summary>
    public void SaveIfChanged()
    {
        if (changed) Flush();
    }
}
