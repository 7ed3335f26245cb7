using Raylib_cs;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The window's two full screens: a borderless window over the whole monitor, or the monitor switched to the game's
/// own mode. Neither is kept above other windows: another window the player switches to comes in front, as with the
/// window manager's own full screen.
/// </summary>
public static class FullScreen
{
    public static bool IsBorderless => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static bool IsExclusive => Raylib.IsWindowFullscreen();

    public static bool IsOn => IsBorderless || IsExclusive;

    /// <summary>Switches the borderless window over the monitor on or off.</summary>
    public static void Toggle()
    {
        Raylib.ToggleBorderlessWindowed();
        // The window library lifts its borderless window above all others; a game the player looks away from must not hide what they look at.
        if (Raylib.IsWindowState(ConfigFlags.TopmostWindow)) Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
    }

    /// <summary>Switches the monitor to a mode of the window's size for the game alone, or back.</summary>
    public static void ToggleExclusive() => Raylib.ToggleFullscreen();
}
