using Raylib_cs;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// On Windows and macOS the window follows the display's scale: it opens at the size asked for in the system's
/// points, draws into every pixel of a scaled or Retina display, and the interface, laid out in points, stays sharp.
/// On X11 a window's size is already in pixels.
/// </summary>
public static class HighDensity
{
    public static ConfigFlags OpenFlags => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
}
