using StuntDrive.Logic.Common;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Options;

/// <summary>
/// The game's actions with their default keys and gamepad buttons, and the bindings in the settings file: one key a
/// slot that differs from its default, "Key" or "Pad", the action's name and the slot's number ("KeyAccelerate1",
/// "PadNitro2"), holding the window library's number of the key or button, 0 for a slot left empty. A slot without a
/// key has its default, so a file from before rebinding plays as it did.
/// </summary>
public static class ControlSettings
{
    /// <summary>Every action with its default bindings, in the order the controls screen lists them.</summary>
    public static ActionBindings Defaults() => new ActionBindings()
        .Add(InputActions.Accelerate, [Key.W, Key.Up], [PadButton.RightTrigger])
        .Add(InputActions.Brake, [Key.S, Key.Down], [PadButton.LeftTrigger])
        .Add(InputActions.Handbrake, [Key.Space], [PadButton.X])
        .Add(InputActions.SteerLeft, [Key.A, Key.Left], [PadButton.DpadLeft])
        .Add(InputActions.SteerRight, [Key.D, Key.Right], [PadButton.DpadRight])
        .Add(InputActions.Nitro, [Key.LeftShift, Key.RightShift], [PadButton.Y, PadButton.RightBumper])
        .Add(InputActions.Camera, [Key.C], [PadButton.LeftBumper])
        .Add(InputActions.Pause, [Key.P], [PadButton.Start])
        .Add(InputActions.Reset, [Key.R], [PadButton.Back])
        .Add(InputActions.Restart, [Key.Backspace], [])
        .Add(InputActions.Confirm, [Key.Enter, Key.KeypadEnter], [PadButton.A])
        .Add(InputActions.Back, [Key.Escape], [PadButton.B]);

    /// <summary>The settings key of a slot: "Key" or "Pad", the action in capitals without dashes, the slot from 1.</summary>
    public static string KeyOf(BindingSlot slot) =>
        (slot.Device == BindingDevice.Keyboard ? "Key" : "Pad") + Pascal(slot.Action) + (slot.Slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The defaults with the stored slots over them; a stored number that is no key or button keeps the default and is reported.</summary>
    public static ActionBindings Load(SettingsStore store, Action<string>? report = null)
    {
        var bindings = Defaults();
        foreach (var slot in AllSlots(bindings))
        {
            var key = KeyOf(slot);
            if (!store.HasKey(key)) continue;
            var code = store.GetInt(key);
            if (IsKnown(slot.Device, code)) bindings.Set(slot.Action, slot.Device, slot.Slot, code);
            else report?.Invoke($"The stored binding {key} = {code} is no {(slot.Device == BindingDevice.Keyboard ? "key" : "gamepad button")}; its default is used.");
        }
        return bindings;
    }

    /// <summary>Stores every slot that differs from its default and forgets those that do not.</summary>
    public static void Save(SettingsStore store, ActionBindings bindings)
    {
        var defaults = Defaults();
        foreach (var slot in AllSlots(bindings))
        {
            var code = bindings.Code(slot.Action, slot.Device, slot.Slot);
            var key = KeyOf(slot);
            if (defaults.Contains(slot.Action) && defaults.Code(slot.Action, slot.Device, slot.Slot) == code) store.Remove(key);
            else store.SetInt(key, code);
        }
    }

    /// <summary>Every slot of every action, keyboard and gamepad.</summary>
    public static IEnumerable<BindingSlot> AllSlots(ActionBindings bindings)
    {
        foreach (var action in bindings.Actions)
            foreach (var device in ActionBindings.Devices)
                for (var slot = 0; slot < ActionBindings.Slots; slot++)
                    yield return new BindingSlot(action, device, slot);
    }

    private static bool IsKnown(BindingDevice device, int code) =>
        code == 0 || (device == BindingDevice.Keyboard ? Enum.IsDefined((Key)code) : Enum.IsDefined((PadButton)code));

    private static string Pascal(string action)
    {
        var text = new System.Text.StringBuilder(action.Length);
        var upper = true;
        foreach (var c in action)
        {
            if (c == '-')
            {
                upper = true;
                continue;
            }
            text.Append(upper ? char.ToUpperInvariant(c) : c);
            upper = false;
        }
        return text.ToString();
    }
}
