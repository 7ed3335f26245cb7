namespace StuntDrive.Desktop.Windowing;

/// <summary>What the window manager draws around the window: the borders and, at the top, the title bar, in pixels.</summary>
public readonly record struct FrameExtents(int Left, int Right, int Top, int Bottom)
{
    /// <summary>
    /// Room to leave before the window manager has framed the window: a generous title bar, so a window placed by
    /// it keeps its title bar on screen under any common desktop; the real frame is measured once it is shown.
    /// </summary>
    public static readonly FrameExtents Estimate = new(4, 4, 40, 4);
}
