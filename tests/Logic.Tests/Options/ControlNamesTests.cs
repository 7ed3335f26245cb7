/*
 * Checks the texts ControlNames gives for keys, pad buttons and actions, with no host or screen
 * running. One test walks both enums and the default action list to catch blank or repeated names.
 * The theories pin single names, the numbered fallback for a value outside the enums, and how
 * Bound joins an action's two slots as read from a ControlSettings.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Input;
using Xunit;

namespace StuntDrive.Logic.Tests.Options;

/// <summary>What the binding screen and the hints call the actions, keys and buttons: each its own name, as printed on it.</summary>
public sealed class ControlNamesTests
{
    [Fact]
    public void Every_key_button_and_action_has_a_name_of_its_own()
    {
        // None is left out because its name is empty, which the blank check below would reject.
        // Enum.GetValues repeats a value that has two member names, so such an alias would fail
        // the check for distinct names.
        var keys = Enum.GetValues<Key>().Where(static k => k != Key.None).Select(ControlNames.KeyName).ToList();
        var buttons = Enum.GetValues<PadButton>().Where(static b => b != PadButton.None).Select(ControlNames.PadName).ToList();
        var actions = ControlSettings.Defaults().Actions.Select(ControlNames.Action).ToList();

        // The lists are compared one by one, so a key and a button may share a name, as Key.A and
        // PadButton.A share "A".
        foreach (var names in new[] { keys, buttons, actions })
        {
            Assert.All(names, static n => Assert.False(string.IsNullOrWhiteSpace(n)));
            Assert.Equal(names.Count, names.Distinct().Count());
        }
        // An unnamed value falls back to "Key " and its number, such as "Key 400", so this prefix
        // reveals an enum member without a name. "Keypad 0" passes because the prefix ends in a
        // space.
        Assert.DoesNotContain(keys, static n => n.StartsWith("Key ", StringComparison.Ordinal));
        Assert.DoesNotContain(buttons, static n => n.StartsWith("Button ", StringComparison.Ordinal));
        Assert.Equal(("", ""), (ControlNames.KeyName(Key.None), ControlNames.PadName(PadButton.None)));
    }

    [Theory]
    [InlineData(Key.Zero, "0")]
    [InlineData(Key.Nine, "9")]
    [InlineData(Key.A, "A")]
    [InlineData(Key.Z, "Z")]
    [InlineData(Key.F1, "F1")]
    [InlineData(Key.F12, "F12")]
    [InlineData(Key.Keypad0, "Keypad 0")]
    [InlineData(Key.Keypad9, "Keypad 9")]
    [InlineData(Key.LeftControl, "Left Ctrl")]
    [InlineData((Key)400, "Key 400")]
    public void A_key_is_called_as_printed_on_it(Key key, string name) => Assert.Equal(name, ControlNames.Of(BindingDevice.Keyboard, (int)key));

    [Theory]
    [InlineData(PadButton.A, "A")]
    [InlineData(PadButton.RightTrigger, "RT")]
    [InlineData(PadButton.DpadLeft, "D-pad left")]
    [InlineData((PadButton)30, "Button 30")]
    public void A_button_is_called_as_the_common_layout_prints_it(PadButton button, string name) =>
        Assert.Equal(name, ControlNames.Of(BindingDevice.Gamepad, (int)button));

    [Theory]
    [InlineData(Key.J, Key.None, "J")]
    [InlineData(Key.None, Key.K, "K")]
    [InlineData(Key.J, Key.J, "J")]
    [InlineData(Key.None, Key.None, "")]
    [InlineData(Key.J, Key.Space, "J / Space")]
    public void A_hint_joins_an_action_s_two_keys_and_leaves_out_an_empty_or_repeated_one(Key first, Key second, string hint)
    {
        // Both keyboard slots are overwritten, with None too, so that no default key of nitro is
        // left to show in the hint.
        var bindings = ControlSettings.Defaults();
        bindings.Set(InputActions.Nitro, BindingDevice.Keyboard, 0, (int)first);
        bindings.Set(InputActions.Nitro, BindingDevice.Keyboard, 1, (int)second);

        Assert.Equal(hint, ControlNames.Bound(bindings, InputActions.Nitro, BindingDevice.Keyboard));
        Assert.Equal("", ControlNames.Bound(bindings, "fly", BindingDevice.Keyboard));
    }

    [Theory]
    [InlineData("x", "X")]
    [InlineData("", "")]
    public void An_action_without_a_name_of_its_own_shows_its_id_with_a_capital(string action, string name) =>
        Assert.Equal(name, ControlNames.Action(action));
}
