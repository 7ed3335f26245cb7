using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Options;

/// <summary>
/// The player's options in one running game: the bindings in use and the stored choices, read from and written to
/// the settings. Every change raises <see cref="Changed"/> with the key it touched, so what acts on an option (the
/// window, the input, the interface's look, the play) follows it at once.
/// </summary>
public sealed class PlayerOptions
{
    /// <summary>What <see cref="Changed"/> names when a whole tab went back to its defaults.</summary>
    public const string AllControls = "Controls";

    public const string AllAccessibility = "Accessibility";

    private readonly SettingsStore store;

    public PlayerOptions(SettingsStore store, Action<string>? report = null)
    {
        this.store = store;
        Bindings = ControlSettings.Load(store, report);
    }

    /// <summary>The options of the engine's game, made from its settings the first time they are asked for.</summary>
    public static PlayerOptions Of(Engine engine)
    {
        if (engine.Services.Get<PlayerOptions>() is { } options) return options;
        options = new PlayerOptions(engine.Settings, engine.Log.Warning);
        engine.Services.Set(options);
        return options;
    }

    /// <summary>The keys and buttons each action is driven by now.</summary>
    public ActionBindings Bindings { get; }

    /// <summary>Raised after every change, with the settings key it touched (or the tab put back to its defaults).</summary>
    public event Action<string>? Changed;

    public int Get(ChoiceOption option) => option.Read(store);

    public bool IsOn(ChoiceOption option) => option.IsOn(store);

    public float Get(RangeOption option) => option.Read(store);

    public void Set(ChoiceOption option, int value)
    {
        option.Write(store, value);
        Changed?.Invoke(option.Key);
    }

    public void Set(RangeOption option, float value)
    {
        option.Write(store, value);
        Changed?.Invoke(option.Key);
    }

    /// <summary>Puts a key or button (0 to empty it) in a slot and stores the bindings.</summary>
    public void Bind(BindingSlot slot, int code)
    {
        Bindings.Set(slot.Action, slot.Device, slot.Slot, code);
        StoreBindings(ControlSettings.KeyOf(slot));
    }

    /// <summary>Exchanges two slots' keys or buttons (a new binding that another action held) and stores the bindings.</summary>
    public void Swap(BindingSlot a, BindingSlot b)
    {
        Bindings.Swap(a, b);
        StoreBindings(ControlSettings.KeyOf(a));
    }

    /// <summary>Every binding, the stick's dead zone and sensitivity and the on-screen controls back to their defaults.</summary>
    public void ResetControls()
    {
        Bindings.CopyFrom(ControlSettings.Defaults());
        ControlSettings.Save(store, Bindings);
        foreach (var key in GameOptions.ControlKeys) store.Remove(key);
        Changed?.Invoke(AllControls);
    }

    public void ResetAccessibility()
    {
        foreach (var key in GameOptions.AccessibilityKeys) store.Remove(key);
        Changed?.Invoke(AllAccessibility);
    }

    /// <summary>The text size as a scale, 1 to 2.</summary>
    public float TextScale => Get(GameOptions.TextSize) / 100f;

    private void StoreBindings(string key)
    {
        ControlSettings.Save(store, Bindings);
        Changed?.Invoke(key);
    }
}
