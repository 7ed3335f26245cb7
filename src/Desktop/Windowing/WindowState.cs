namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// How the window was left: where its inside (without the window manager's frame) sat and how large it was while
/// it was neither maximised nor full screen, and whether it was maximised or full screen.
/// </summary>
public readonly record struct WindowState(PixelRect Normal, bool Maximized, bool FullScreen);
