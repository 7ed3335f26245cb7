namespace StuntDrive.Platform.Controls;

/// <summary>
/// The actions this frame: those held, those newly pressed, and how far each is pressed (0 to 1: a key or button
/// fully, an analog trigger or the stick by its travel).
/// </summary>
public sealed class ActionFrame
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> pressed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> amounts = new(StringComparer.Ordinal);

    public bool IsHeld(string action) => held.Contains(action);

    public bool WasPressed(string action) => pressed.Contains(action);

    /// <summary>How far the action is pressed; a held action without an amount of its own is pressed fully.</summary>
    public float Amount(string action) => amounts.TryGetValue(action, out var a) ? a : held.Contains(action) ? 1f : 0f;

    public void Clear()
    {
        held.Clear();
        pressed.Clear();
        amounts.Clear();
    }

    public void Set(string action, bool isHeld, bool wasPressed)
    {
        if (isHeld) held.Add(action);
        if (wasPressed) pressed.Add(action);
    }

    /// <summary>Sets the action with how far it is pressed (held from half way).</summary>
    public void Set(string action, float amount, bool isHeld, bool wasPressed)
    {
        Set(action, isHeld, wasPressed);
        if (amount > 0f) amounts[action] = Math.Clamp(amount, 0f, 1f);
    }
}
