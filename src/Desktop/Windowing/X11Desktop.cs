using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// What the X desktop tells through its window manager's properties, which the window library does not pass on:
/// the work area (the desktop less its panels and docks) and the frame the window manager drew around the game's
/// window. Each question opens a connection of its own and closes it; null where the desktop does not say.
/// </summary>
public static unsafe partial class X11Desktop
{
    private const string Library = "libX11.so.6";
    private const nuint AnyPropertyType = 0;

    /// <summary>The current desktop's work area, from the root window's _NET_WORKAREA.</summary>
    public static PixelRect? WorkArea() => WithDisplay(display =>
    {
        var root = XDefaultRootWindow(display);
        var desktop = Cardinals(display, root, "_NET_CURRENT_DESKTOP") is [var current, ..] ? (int)current : 0;
        var areas = Cardinals(display, root, "_NET_WORKAREA");
        if (areas is null || areas.Length < 4) return (PixelRect?)null;
        var at = areas.Length >= (desktop + 1) * 4 ? desktop * 4 : 0;
        return new PixelRect((int)areas[at], (int)areas[at + 1], (int)areas[at + 2], (int)areas[at + 3]);
    });

    /// <summary>The size of the display's screen (every monitor on it together), asked before any window opens.</summary>
    public static (int Width, int Height)? ScreenSize() => WithDisplay(display =>
    {
        var screen = XDefaultScreen(display);
        return ((int Width, int Height)?)(XDisplayWidth(display, screen), XDisplayHeight(display, screen));
    });

    /// <summary>Whether a window manager runs (it names itself on the root window); without one, windows have no frame.</summary>
    public static bool HasWindowManager() =>
        WithDisplay(display => Cardinals(display, XDefaultRootWindow(display), "_NET_SUPPORTING_WM_CHECK") is [_, ..] ? (bool?)true : false) == true;

    /// <summary>The frame around this process's window, from its _NET_FRAME_EXTENTS once the window manager has framed it.</summary>
    public static FrameExtents? FrameOfThisProcess() => WithDisplay(display =>
    {
        var root = XDefaultRootWindow(display);
        var clients = Cardinals(display, root, "_NET_CLIENT_LIST");
        if (clients is null) return (FrameExtents?)null;
        foreach (var window in clients)
        {
            if (Cardinals(display, (nuint)window, "_NET_WM_PID") is not [var pid, ..] || (int)pid != Environment.ProcessId) continue;
            if (Cardinals(display, (nuint)window, "_NET_FRAME_EXTENTS") is [var l, var r, var t, var b, ..])
                return new FrameExtents((int)l, (int)r, (int)t, (int)b);
        }
        return null;
    });

    /// <summary>
    /// A connection to the display kept open until disposed (null where there is none). An X server with no client
    /// left resets itself, refusing connections for a moment: a bare virtual display would do so between the game's
    /// own checks and the window library's connection, and the window would fail to open.
    /// </summary>
    public static IDisposable? Hold()
    {
        var display = WithDisplay(static d => (nint?)d, close: false);
        return display is { } open ? new Held(open) : null;
    }

    /// <summary>The answer to a question put over a connection of its own to the display; default where there is no X.</summary>
    internal static T? WithDisplay<T>(Func<nint, T?> ask, bool close = true)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return default;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return default;
            try
            {
                return ask(display);
            }
            finally
            {
                if (close) _ = XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    /// <summary>The display's root window, for the other X questions asked over a connection of <see cref="WithDisplay"/>.</summary>
    internal static nuint RootOf(nint display) => XDefaultRootWindow(display);

    /// <summary>A property of 32-bit items (cardinals, windows), which Xlib hands over as C longs; null when the window has none.</summary>
    private static long[]? Cardinals(nint display, nuint window, string name)
    {
        var atom = XInternAtom(display, name, onlyIfExists: 1);
        if (atom == 0) return null;
        nuint* data = null;
        try
        {
            var status = XGetWindowProperty(display, window, atom, 0, 1024, 0, AnyPropertyType,
                out _, out var format, out var count, out _, out data);
            if (status != 0 || data is null || format != 32 || count == 0) return null;
            var values = new long[(int)count];
            for (var i = 0; i < values.Length; i++) values[i] = (long)data[i];
            return values;
        }
        finally
        {
            if (data is not null) _ = XFree(data);
        }
    }

    private sealed class Held(nint display) : IDisposable
    {
        private nint display = display;

        public void Dispose()
        {
            if (display == 0) return;
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Library)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int format, out nuint count, out nuint bytesAfter, out nuint* data);

    [LibraryImport(Library)]
    private static partial int XFree(void* data);
}
