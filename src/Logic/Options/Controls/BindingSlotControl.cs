using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Controls;

/// <summary>One slot of an action's bindings: the key or button it holds (a dash when empty), or the prompt while it waits for a new one.</summary>
public sealed class BindingSlotControl : Behaviour, IOptionControl
{
    public const string Empty = "—";

    public Label caption = null!;
    public BindingSlot slot;
    public ActionBindings bindings = null!;
    public bool waiting;

    public void Refresh()
    {
        if (waiting)
        {
            caption.Text = slot.Device == BindingDevice.Keyboard ? "Press a key" : "Press a button";
            return;
        }
        var name = ControlNames.Of(slot.Device, bindings.Code(slot.Action, slot.Device, slot.Slot));
        caption.Text = name.Length == 0 ? Empty : name;
    }
}
