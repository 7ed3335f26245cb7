using Raylib_cs;
using StuntDrive.Platform.Input;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// The mouse cursor over the window: hidden while the keys or a gamepad drive (it would only sit over the picture),
/// back as soon as the mouse moves, clicks or scrolls.
/// </summary>
public sealed class PointerCursor
{
    private readonly Action<bool> show;
    private bool shown = true;

    public PointerCursor()
        : this(static visible =>
        {
            if (visible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        })
    {
    }

    /// <summary>A cursor whose showing and hiding goes to <paramref name="show"/> (true: show).</summary>
    public PointerCursor(Action<bool> show) => this.show = show;

    /// <summary>Shows or hides the cursor for the device the player used last; only a change reaches the window.</summary>
    public void Follow(InputDevice lastUsed)
    {
        var wanted = lastUsed == InputDevice.Pointer;
        if (wanted == shown) return;
        shown = wanted;
        show(wanted);
    }
}
