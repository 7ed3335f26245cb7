namespace StuntDrive.Platform.Input;

/// <summary>
/// What drives each action: two keys and two gamepad buttons an action, each slot a code of its device (a
/// <see cref="Key"/> or a <see cref="PadButton"/>, 0 for none). The actions keep the order they were added in, the
/// order the controls screen lists them. Every change raises <see cref="Version"/>, so the input layer knows to read
/// the bindings again.
/// </summary>
public sealed class ActionBindings
{
    public const int Slots = 2;

    private readonly List<string> actions = new();
    private readonly Dictionary<string, int[]> codes = new(StringComparer.Ordinal);

    public ActionList Actions => new(actions);

    /// <summary>Counts the changes; a reader that saw an older count reads the bindings again.</summary>
    public int Version { get; private set; }

    /// <summary>Adds an action with its keys and gamepad buttons (at most two of each; the rest of the slots stay empty).</summary>
    public ActionBindings Add(string action, Key[] keys, PadButton[] pads)
    {
        if (codes.ContainsKey(action)) throw new ArgumentException($"The action '{action}' is bound already.", nameof(action));
        if (keys.Length > Slots || pads.Length > Slots) throw new ArgumentException($"An action has at most {Slots} keys and {Slots} buttons.", nameof(action));
        var slots = new int[2 * Slots];
        for (var i = 0; i < keys.Length; i++) slots[i] = (int)keys[i];
        for (var i = 0; i < pads.Length; i++) slots[Slots + i] = (int)pads[i];
        actions.Add(action);
        codes[action] = slots;
        Version++;
        return this;
    }

    public bool Contains(string action) => codes.ContainsKey(action);

    /// <summary>The code in a slot of the action on a device; 0 when the slot is empty.</summary>
    public int Code(string action, BindingDevice device, int slot) => SlotsOf(action)[Index(device, slot)];

    public Key KeyOf(string action, int slot) => (Key)Code(action, BindingDevice.Keyboard, slot);

    public PadButton PadOf(string action, int slot) => (PadButton)Code(action, BindingDevice.Gamepad, slot);

    /// <summary>Puts a code (0 to empty it) in a slot of the action.</summary>
    public void Set(string action, BindingDevice device, int slot, int code)
    {
        var slots = SlotsOf(action);
        var index = Index(device, slot);
        if (slots[index] == code) return;
        slots[index] = code;
        Version++;
    }

    /// <summary>
    /// The first slot other than the given one that holds the code on the device: the binding a new one would
    /// clash with. Null when the code is free (empty codes never clash).
    /// </summary>
    public BindingSlot? FindOther(BindingDevice device, int code, BindingSlot except)
    {
        if (code == 0) return null;
        foreach (var action in actions)
            for (var slot = 0; slot < Slots; slot++)
            {
                var here = new BindingSlot(action, device, slot);
                if (here != except && Code(action, device, slot) == code) return here;
            }
        return null;
    }

    /// <summary>Exchanges what two slots of one device hold.</summary>
    public void Swap(BindingSlot a, BindingSlot b)
    {
        if (a.Device != b.Device) throw new ArgumentException("Only slots of one device swap.", nameof(b));
        var first = Code(a.Action, a.Device, a.Slot);
        Set(a.Action, a.Device, a.Slot, Code(b.Action, b.Device, b.Slot));
        Set(b.Action, b.Device, b.Slot, first);
    }

    /// <summary>Takes every slot of every action both sets know from another set (the defaults, to reset).</summary>
    public void CopyFrom(ActionBindings other)
    {
        foreach (var action in actions)
        {
            if (!other.Contains(action)) continue;
            for (var slot = 0; slot < Slots; slot++)
                foreach (var device in Devices)
                    Set(action, device, slot, other.Code(action, device, slot));
        }
    }

    /// <summary>A set with the same actions and bindings, to change on its own.</summary>
    public ActionBindings Copy()
    {
        var copy = new ActionBindings();
        foreach (var action in actions)
        {
            copy.actions.Add(action);
            copy.codes[action] = (int[])codes[action].Clone();
        }
        return copy;
    }

    /// <summary>Both devices, keyboard first.</summary>
    public static IReadOnlyList<BindingDevice> Devices { get; } = [BindingDevice.Keyboard, BindingDevice.Gamepad];

    private int[] SlotsOf(string action) =>
        codes.TryGetValue(action, out var slots) ? slots : throw new ArgumentException($"No action '{action}' is bound.", nameof(action));

    private static int Index(BindingDevice device, int slot)
    {
        if (slot is < 0 or >= Slots) throw new ArgumentOutOfRangeException(nameof(slot), slot, $"An action has {Slots} slots a device.");
        return (device == BindingDevice.Gamepad ? Slots : 0) + slot;
    }
}
