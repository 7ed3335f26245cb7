namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Where the window opens: the size asked for on the command line, else the one it was left at, else
/// <see cref="DefaultWidth"/> × <see cref="DefaultHeight"/>; on the monitor it was left on when that monitor is
/// still there, else on the main one. The window and its frame always fit the monitor's work area (the part
/// panels and docks leave free), title bar included: a size that does not fit shrinks, keeping its shape, and a
/// position that would push any part off the work area moves in. A window never placed before is centred.
/// </summary>
public static class WindowPlacement
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>The inside of the window (without its frame) on the desktop.</summary>
    /// <param name="monitors">The monitors there are now; the first is the main one.</param>
    /// <param name="asked">The size the command line asked for, if any.</param>
    /// <param name="stored">How the window was left last time, if it was.</param>
    public static PixelRect Place(IReadOnlyList<MonitorArea> monitors, FrameExtents frame, (int Width, int Height)? asked, WindowState? stored)
    {
        var size = asked ?? (stored is { } s ? (s.Normal.Width, s.Normal.Height) : (DefaultWidth, DefaultHeight));
        if (monitors.Count == 0) return new PixelRect(0, 0, size.Width, size.Height);
        var monitor = stored is { } left ? MonitorOf(monitors, left.Normal) : monitors[0];
        var room = Inside(monitor, frame);
        var (width, height) = Fit(size, room);
        if (stored is not { } last || !Meets(monitors, last.Normal))
            return new PixelRect(room.X + (room.Width - width) / 2, room.Y + (room.Height - height) / 2, width, height);
        return new PixelRect(Clamp(last.Normal.X, room.X, room.Right - width), Clamp(last.Normal.Y, room.Y, room.Bottom - height), width, height);
    }

    /// <summary>Whether the window's inside, placed at <paramref name="window"/>, keeps all its frame on its monitor's work area.</summary>
    public static bool Fits(IReadOnlyList<MonitorArea> monitors, FrameExtents frame, PixelRect window)
    {
        if (monitors.Count == 0) return true;
        var room = Inside(MonitorOf(monitors, window), frame);
        return window.X >= room.X && window.Y >= room.Y && window.Right <= room.Right && window.Bottom <= room.Bottom;
    }

    /// <summary>The monitor that holds most of the rectangle; the main one when it lies on none.</summary>
    private static MonitorArea MonitorOf(IReadOnlyList<MonitorArea> monitors, PixelRect window)
    {
        var best = monitors[0];
        long bestArea = 0;
        foreach (var m in monitors)
        {
            var area = m.Bounds.Intersect(window).Area;
            if (area <= bestArea) continue;
            best = m;
            bestArea = area;
        }
        return best;
    }

    private static bool Meets(IReadOnlyList<MonitorArea> monitors, PixelRect window)
    {
        foreach (var m in monitors)
            if (m.Bounds.Intersect(window).Area > 0) return true;
        return false;
    }

    /// <summary>The room for the window's inside: the monitor's work area less the frame around the window.</summary>
    public static PixelRect Inside(MonitorArea monitor, FrameExtents frame)
    {
        var work = monitor.WorkArea.Intersect(monitor.Bounds);
        if (work.IsEmpty) work = monitor.Bounds;
        return new PixelRect(work.X + frame.Left, work.Y + frame.Top,
            Math.Max(1, work.Width - frame.Left - frame.Right), Math.Max(1, work.Height - frame.Top - frame.Bottom));
    }

    /// <summary>The size, shrunk keeping its shape until it fits the room, and no smaller than the least the game lays out in (where the room allows).</summary>
    private static (int Width, int Height) Fit((int Width, int Height) size, PixelRect room)
    {
        var width = Math.Max(1, size.Width);
        var height = Math.Max(1, size.Height);
        if (width > room.Width || height > room.Height)
        {
            var scale = Math.Min(room.Width / (double)width, room.Height / (double)height);
            width = (int)Math.Floor(width * scale);
            height = (int)Math.Floor(height * scale);
        }
        width = Math.Min(Math.Max(width, MinWidth), room.Width);
        height = Math.Min(Math.Max(height, MinHeight), room.Height);
        return (width, height);
    }

    private static int Clamp(int value, int min, int max) => max < min ? min : Math.Clamp(value, min, max);
}
