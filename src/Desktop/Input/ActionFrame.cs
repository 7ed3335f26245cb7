namespace StuntDrive.Desktop.Input;

/// <summary>The actions held this frame and those newly pressed this frame.</summary>
public sealed class ActionFrame
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> pressed = new(StringComparer.Ordinal);

    public bool IsHeld(string action) => held.Contains(action);

    public bool WasPressed(string action) => pressed.Contains(action);

    public void Clear()
    {
        held.Clear();
        pressed.Clear();
    }

    public void Set(string action, bool isHeld, bool wasPressed)
    {
        if (isHeld) held.Add(action);
        if (wasPressed) pressed.Add(action);
    }
}
