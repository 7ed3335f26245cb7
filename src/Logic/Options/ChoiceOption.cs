using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Options;

/// <summary>
/// A stored choice among a few whole numbers (on/off, a mode, a frame cap). A missing key, or a stored value that is
/// not one of the choices, reads as the default.
/// </summary>
public sealed class ChoiceOption
{
    private readonly int[] values;

    public ChoiceOption(string key, int defaultValue, params int[] values)
    {
        if (!values.Contains(defaultValue)) throw new ArgumentException("The default is one of the values.", nameof(defaultValue));
        Key = key;
        Default = defaultValue;
        this.values = values;
    }

    public string Key { get; }

    public int Default { get; }

    /// <summary>The choices in the order they are offered.</summary>
    public IReadOnlyList<int> Values => values;

    public int Read(SettingsStore store)
    {
        if (!store.HasKey(Key)) return Default;
        var stored = store.GetInt(Key);
        return values.Contains(stored) ? stored : Default;
    }

    public bool IsOn(SettingsStore store) => Read(store) != 0;

    /// <summary>Stores a choice; a value that is not one of them stores the default.</summary>
    public void Write(SettingsStore store, int value) => store.SetInt(Key, values.Contains(value) ? value : Default);

    /// <summary>The choice <paramref name="by"/> places after <paramref name="value"/>, round from the last to the first.</summary>
    public int Step(int value, int by)
    {
        var at = Array.IndexOf(values, value);
        if (at < 0) at = Array.IndexOf(values, Default);
        var n = values.Length;
        return values[((at + by) % n + n) % n];
    }
}
