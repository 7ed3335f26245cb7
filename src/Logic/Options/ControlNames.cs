/*
 * Turns action ids, key numbers and gamepad button numbers into the words shown to the player.
 * Bound builds a hint by reading an action's slots from the bindings and passing each code to Of,
 * which hands it to KeyName or PadName by device. An empty slot comes out as an empty string all
 * along this path, and callers test for that: Bound leaves the slot out, and BindingSlotControl
 * draws a dash instead. Nothing here changes state, so the calls need no order.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Input;

namespace StuntDrive.Logic.Options;

/// <summary>What the screens call the actions, the keys and the gamepad buttons.</summary>
public static class ControlNames
{
    /// <summary>
    /// Ids match exactly, case included. An action missing here still gets a name from Action,
    /// which capitalises its first letter and turns dashes into spaces, so "look-back" would show
    /// as "Look back".
    /// </summary>
    private static readonly Dictionary<string, string> Actions = new(StringComparer.Ordinal)
    {
        [InputActions.Accelerate] = "Accelerate",
        [InputActions.Brake] = "Brake / reverse",
        [InputActions.Handbrake] = "Handbrake",
        [InputActions.SteerLeft] = "Steer left",
        [InputActions.SteerRight] = "Steer right",
        [InputActions.Nitro] = "Nitro",
        [InputActions.Camera] = "Camera view",
        [InputActions.Pause] = "Pause",
        [InputActions.Reset] = "Reset vehicle",
        [InputActions.Restart] = "Restart level",
        [InputActions.Confirm] = "Confirm",
        [InputActions.Back] = "Back",
    };

    /// <summary>The action's name on screen; an action without one of its own shows its id with a capital ("restart" as "Restart").</summary>
    public static string Action(string action) =>
        Actions.TryGetValue(action, out var name) ? name
        : action.Length == 0 ? action
        : char.ToUpperInvariant(action[0]) + action[1..].Replace('-', ' ');

    /// <summary>
    /// The same number means different things on the two devices, so a code must always travel with
    /// its device. The casts check nothing; a number without a name falls to the last arm of either
    /// switch.
    /// </summary>
    public static string Of(BindingDevice device, int code) => device == BindingDevice.Keyboard ? KeyName((Key)code) : PadName((PadButton)code);

    /// <summary>
    /// Digits and letters are cast straight to characters, which relies on their enum numbers being
    /// the character codes. The other ranges count from their first member: F12 is 11 past F1, plus
    /// 1, giving "F12", while Keypad7 is 7 past Keypad0 and needs no plus 1.
    /// </summary>
    public static string KeyName(Key key) => key switch
    {
        Key.None => "",
        >= Key.Zero and <= Key.Nine => ((char)key).ToString(),
        >= Key.A and <= Key.Z => ((char)key).ToString(),
        >= Key.F1 and <= Key.F12 => "F" + (key - Key.F1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "Keypad " + (key - Key.Keypad0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Space => "Space",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Minus => "-",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.Backslash => "\\",
        Key.RightBracket => "]",
        Key.Grave => "`",
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Tab => "Tab",
        Key.Backspace => "Backspace",
        Key.Insert => "Insert",
        Key.Delete => "Delete",
        Key.Right => "Right",
        Key.Left => "Left",
        Key.Down => "Down",
        Key.Up => "Up",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Home => "Home",
        Key.End => "End",
        Key.CapsLock => "Caps Lock",
        Key.ScrollLock => "Scroll Lock",
        Key.NumLock => "Num Lock",
        Key.PrintScreen => "Print Screen",
        Key.Pause => "Pause",
        Key.KeypadDecimal => "Keypad .",
        Key.KeypadDivide => "Keypad /",
        Key.KeypadMultiply => "Keypad *",
        Key.KeypadSubtract => "Keypad -",
        Key.KeypadAdd => "Keypad +",
        Key.KeypadEnter => "Keypad Enter",
        Key.KeypadEqual => "Keypad =",
        Key.LeftShift => "Left Shift",
        Key.LeftControl => "Left Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.LeftSuper => "Left Super",
        Key.RightShift => "Right Shift",
        Key.RightControl => "Right Ctrl",
        Key.RightAlt => "Right Alt",
        Key.RightSuper => "Right Super",
        Key.Menu => "Menu",
        _ => "Key " + ((int)key).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// None must stay an empty string, as in KeyName, for an empty slot to be recognised. An
    /// unlisted number such as 42 shows as "Button 42".
    /// </summary>
    public static string PadName(PadButton button) => button switch
    {
        PadButton.None => "",
        PadButton.DpadUp => "D-pad up",
        PadButton.DpadRight => "D-pad right",
        PadButton.DpadDown => "D-pad down",
        PadButton.DpadLeft => "D-pad left",
        PadButton.Y => "Y",
        PadButton.B => "B",
        PadButton.A => "A",
        PadButton.X => "X",
        PadButton.LeftBumper => "LB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightBumper => "RB",
        PadButton.RightTrigger => "RT",
        PadButton.Back => "Back",
        PadButton.Guide => "Guide",
        PadButton.Start => "Start",
        PadButton.LeftStick => "Left stick",
        PadButton.RightStick => "Right stick",
        _ => "Button " + ((int)button).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The action's bindings on a device joined for a hint: "W / Up", or "" when it has none.</summary>
    public static string Bound(ActionBindings bindings, string action, BindingDevice device)
    {
        // An action absent from these bindings gives an empty hint, and its codes are never asked
        // for.
        if (!bindings.Contains(action)) return "";
        var first = Of(device, bindings.Code(action, device, 0));
        var second = Of(device, bindings.Code(action, device, 1));
        // With the first slot empty the second stands alone, without a separator; if both are
        // empty this returns the empty string.
        if (first.Length == 0) return second;
        // Names are compared, not codes, so two slots that read alike show once.
        return second.Length == 0 || second == first ? first : first + " / " + second;
    }
}
