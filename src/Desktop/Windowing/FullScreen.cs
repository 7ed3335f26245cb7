using Raylib_cs;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Full screen as a borderless window over the whole monitor. It is not kept above other windows: another window
/// the player switches to comes in front, as with the window manager's own full screen.
/// </summary>
public static class FullScreen
{
    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static void Toggle()
    {
        Raylib.ToggleBorderlessWindowed();
        // The window library lifts its borderless window above all others; a game the player looks away from must not hide what they look at.
        if (Raylib.IsWindowState(ConfigFlags.TopmostWindow)) Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
    }
}
