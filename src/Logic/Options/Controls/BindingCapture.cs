using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Controls;

/// <summary>
/// Rebinding one slot: once the slot is chosen, the next key (for a keyboard slot) or gamepad button (for a pad slot)
/// pressed goes into it; Esc cancels, and so does any gamepad button while a key is awaited (a player on the pad
/// who chose a keyboard slot is not stuck). A key or button another slot already holds is not taken over silently: the
/// conflict is shown and the player swaps the two or keeps the bindings as they were. F11 and F12 stay the full
/// screen and screenshot keys and are not taken.
/// </summary>
public sealed class BindingCapture : Behaviour
{
    public OptionsMenu menu = null!;
    public SceneObject conflictDialog = null!;
    public Label conflictText = null!;

    private BindingSlotControl? waiting;
    private bool skipFrame;
    private BindingSlot pending;
    private BindingSlot holder;
    private int pendingCode;

    /// <summary>The keys no action may take.</summary>
    public static IReadOnlyList<Key> Reserved { get; } = [Key.F11, Key.F12];

    public bool IsWaiting => waiting is not null;

    public bool HasConflict => conflictDialog.ActiveSelf;

    private PlayerOptions Options => PlayerOptions.Of(Engine);

    /// <summary>Waits for the slot's new key or button; the presses of this frame (the one that chose the slot) do not count.</summary>
    public void Begin(BindingSlotControl slot)
    {
        Cancel();
        waiting = slot;
        skipFrame = true;
        slot.waiting = true;
        slot.Refresh();
        Engine.Input.CapturesBinding = true;
        menu.Say(slot.slot.Device == BindingDevice.Keyboard
            ? $"Press the new key for {ControlNames.Action(slot.slot.Action)}. Esc or a gamepad button cancels."
            : $"Press the new gamepad button for {ControlNames.Action(slot.slot.Action)}. Esc cancels.");
    }

    public void Cancel()
    {
        if (waiting is null) return;
        Stop();
        menu.Say(OptionsMenu.ControlsHint);
    }

    /// <summary>The conflict's answer: the new slot takes the key, the slot that held it takes the new slot's old one.</summary>
    public void Swap()
    {
        if (!HasConflict) return;
        Options.Swap(pending, holder);
        conflictDialog.SetActive(false);
        menu.Say($"{ControlNames.Action(pending.Action)} and {ControlNames.Action(holder.Action)} swapped {ControlNames.Of(pending.Device, pendingCode)}.");
        menu.Changed();
    }

    /// <summary>The conflict's other answer: both slots keep what they had.</summary>
    public void KeepAsItWas()
    {
        if (!HasConflict) return;
        conflictDialog.SetActive(false);
        menu.Say("The bindings are as they were.");
    }

    protected override void OnFrame()
    {
        if (waiting is null) return;
        if (skipFrame)
        {
            skipFrame = false;
            return;
        }
        var input = Engine.Input;
        if (input.KeysPressed.Contains(Key.Escape) || (waiting.slot.Device == BindingDevice.Keyboard && input.PadsPressed.Count > 0))
        {
            Cancel();
            return;
        }
        var code = Pressed(waiting.slot.Device, input);
        if (code == 0) return;
        var slot = waiting.slot;
        Stop();
        var other = Options.Bindings.FindOther(slot.Device, code, slot);
        if (other is not { } taken)
        {
            Options.Bind(slot, code);
            menu.Say($"{ControlNames.Action(slot.Action)}: {ControlNames.Of(slot.Device, code)}.");
            menu.Changed();
            return;
        }
        (pending, holder, pendingCode) = (slot, taken, code);
        conflictText.Text = $"{ControlNames.Of(slot.Device, code)} is already bound to {ControlNames.Action(taken.Action)}. "
            + $"Swap, so that {ControlNames.Action(taken.Action)} takes what {ControlNames.Action(slot.Action)} had?";
        conflictDialog.SetActive(true);
    }

    protected override void OnDeactivated()
    {
        if (waiting is not null) Stop();
    }

    /// <summary>The first key or button of the device pressed this frame that may be bound; 0 for none.</summary>
    private int Pressed(BindingDevice device, Platform.Input.InputState input)
    {
        if (device == BindingDevice.Gamepad)
            return input.PadsPressed.Count > 0 ? (int)input.PadsPressed[0] : 0;
        foreach (var key in input.KeysPressed)
        {
            if (!Reserved.Contains(key)) return (int)key;
            menu.Say($"{ControlNames.KeyName(key)} is kept for {(key == Key.F11 ? "full screen" : "screenshots")}: press another key, or Esc.");
        }
        return 0;
    }

    private void Stop()
    {
        if (waiting is null) return;
        waiting.waiting = false;
        waiting.Refresh();
        waiting = null;
        Engine.Input.CapturesBinding = false;
    }
}
