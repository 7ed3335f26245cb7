using System.Globalization;
using StuntDrive.Platform.Input;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// An exact value typed in for the piece under the cursor: its digits, a point and a sign as they are typed,
/// Backspace to take one back; Enter sets it, Esc gives up.
/// </summary>
public sealed class ValueEntry
{
    private const int MaxCharacters = 8;
    private string typed = "";

    /// <summary>Whether a value is being typed (the keys are the entry's then).</summary>
    public bool IsTyping { get; private set; }

    /// <summary>Whether the second value (radius, slope, drop) is being typed rather than the first.</summary>
    public bool Second { get; private set; }

    public string Typed => typed;

    public void Start(bool second)
    {
        (IsTyping, Second, typed) = (true, second, "");
    }

    /// <summary>Takes a key; the value when Enter sets one, else null (Esc, or Enter on nothing a number reads, stops).</summary>
    public float? Key(Key key)
    {
        switch (key)
        {
            case Platform.Input.Key.Enter or Platform.Input.Key.KeypadEnter:
                IsTyping = false;
                return float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;
            case Platform.Input.Key.Escape:
                IsTyping = false;
                return null;
            case Platform.Input.Key.Backspace:
                if (typed.Length > 0) typed = typed[..^1];
                return null;
        }
        if (typed.Length < MaxCharacters && Character(key) is { } c) typed += c;
        return null;
    }

    private static char? Character(Key key) => key switch
    {
        >= Platform.Input.Key.Zero and <= Platform.Input.Key.Nine => (char)('0' + (key - Platform.Input.Key.Zero)),
        >= Platform.Input.Key.Keypad0 and <= Platform.Input.Key.Keypad9 => (char)('0' + (key - Platform.Input.Key.Keypad0)),
        Platform.Input.Key.Period or Platform.Input.Key.KeypadDecimal => '.',
        Platform.Input.Key.Minus or Platform.Input.Key.KeypadSubtract => '-',
        _ => null,
    };
}
