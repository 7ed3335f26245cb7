using StuntDrive.Platform.Input;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// An exact value typed in: its digits, a point and a sign (for a colour its hex digits) as they are typed,
/// Backspace to take one back; Enter sets it, Esc gives up.
/// </summary>
public sealed class ValueEntry
{
    private const int MaxCharacters = 8;
    private string typed = "";
    private bool hex;

    /// <summary>Whether a value is being typed (the keys are the entry's then).</summary>
    public bool IsTyping { get; private set; }

    public string Typed => typed;

    /// <summary>Starts typing a value (<paramref name="colour"/>: a colour's hex digits).</summary>
    public void Start(bool colour)
    {
        (IsTyping, hex, typed) = (true, colour, "");
    }

    /// <summary>Takes a key; the text typed when Enter sets it, else null (Esc stops).</summary>
    public string? Key(Key key)
    {
        switch (key)
        {
            case Platform.Input.Key.Enter or Platform.Input.Key.KeypadEnter:
                IsTyping = false;
                return typed;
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

    private char? Character(Key key) => key switch
    {
        >= Platform.Input.Key.Zero and <= Platform.Input.Key.Nine => (char)('0' + (key - Platform.Input.Key.Zero)),
        >= Platform.Input.Key.Keypad0 and <= Platform.Input.Key.Keypad9 => (char)('0' + (key - Platform.Input.Key.Keypad0)),
        >= Platform.Input.Key.A and <= Platform.Input.Key.F when hex => (char)('a' + (key - Platform.Input.Key.A)),
        Platform.Input.Key.Period or Platform.Input.Key.KeypadDecimal when !hex => '.',
        Platform.Input.Key.Minus or Platform.Input.Key.KeypadSubtract when !hex => '-',
        _ => null,
    };
}
