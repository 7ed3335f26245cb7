/*
 * Checks a table that ties named actions to keyboard keys and pad buttons in numbered slots. Each
 * test builds its own two-action set through Bindings(), then looks for conflicts, swaps or
 * overwrites slots, or copies one set into another. Slots are addressed by action, device and
 * index, and codes travel as plain integers, so a key and a button are told apart by the device
 * passed with them.
 */
using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Platform.Tests.Input;

public sealed class ActionBindingsTests
{
    /// <summary>
    /// "go" has a single button, which leaves its second pad slot empty; the gamepad conflict check
    /// relies on that.
    /// </summary>
    private static ActionBindings Bindings() => new ActionBindings()
        .Add("go", [Key.W, Key.Up], [PadButton.RightTrigger])
        .Add("stop", [Key.S], [PadButton.LeftTrigger, PadButton.B]);

    [Fact]
    public void A_key_held_by_another_action_or_another_slot_is_a_conflict_and_a_free_or_empty_one_is_not()
    {
        var bindings = Bindings();
        var goFirst = new BindingSlot("go", BindingDevice.Keyboard, 0);

        Assert.Equal(new BindingSlot("stop", BindingDevice.Keyboard, 0), bindings.FindOther(BindingDevice.Keyboard, (int)Key.S, goFirst));
        Assert.Equal(new BindingSlot("go", BindingDevice.Keyboard, 1), bindings.FindOther(BindingDevice.Keyboard, (int)Key.Up, goFirst));
        // W sits in the slot being asked about, so a slot does not conflict with itself.
        Assert.Null(bindings.FindOther(BindingDevice.Keyboard, (int)Key.W, goFirst));
        Assert.Null(bindings.FindOther(BindingDevice.Keyboard, (int)Key.K, goFirst));
        // Code 0 stands for an empty slot, and two empty slots are no conflict.
        Assert.Null(bindings.FindOther(BindingDevice.Keyboard, 0, goFirst));
        // Keys and buttons are apart: B the key is not B the button.
        Assert.Null(bindings.FindOther(BindingDevice.Keyboard, (int)PadButton.B, goFirst));
        Assert.Equal(new BindingSlot("stop", BindingDevice.Gamepad, 1),
            bindings.FindOther(BindingDevice.Gamepad, (int)PadButton.B, new BindingSlot("go", BindingDevice.Gamepad, 1)));
    }

    [Fact]
    public void A_swap_exchanges_two_slots_and_every_change_counts_a_version()
    {
        var bindings = Bindings();
        var version = bindings.Version;
        var goFirst = new BindingSlot("go", BindingDevice.Keyboard, 0);
        var stopFirst = new BindingSlot("stop", BindingDevice.Keyboard, 0);

        bindings.Swap(goFirst, stopFirst);

        Assert.Equal((Key.S, Key.W), (bindings.KeyOf("go", 0), bindings.KeyOf("stop", 0)));
        Assert.True(bindings.Version > version);
        version = bindings.Version;
        // The swap has already put S here, so this set changes nothing and the version must stand
        // still.
        bindings.Set("go", BindingDevice.Keyboard, 0, (int)Key.S);
        Assert.Equal(version, bindings.Version);
        // A key code would mean nothing in a pad slot, so a swap across devices throws.
        Assert.Throws<ArgumentException>(() => bindings.Swap(goFirst, new BindingSlot("stop", BindingDevice.Gamepad, 0)));
    }

    [Fact]
    public void Copying_another_set_takes_the_slots_of_the_actions_both_know_and_a_copy_changes_on_its_own()
    {
        var bindings = Bindings();
        var copy = bindings.Copy();
        copy.Set("go", BindingDevice.Gamepad, 0, (int)PadButton.A);
        Assert.Equal(PadButton.RightTrigger, bindings.PadOf("go", 0));

        bindings.CopyFrom(copy);

        Assert.Equal(PadButton.A, bindings.PadOf("go", 0));
        Assert.Equal(["go", "stop"], bindings.Actions);
        Assert.Throws<ArgumentException>(() => bindings.Add("go", [], []));
        // Three keys are more than an action's slots can take.
        Assert.Throws<ArgumentException>(() => bindings.Add("three", [Key.A, Key.B, Key.C], []));
        Assert.Throws<ArgumentException>(() => bindings.Code("fly", BindingDevice.Keyboard, 0));
    }
}
