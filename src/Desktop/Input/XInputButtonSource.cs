using System.Numerics;
using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, from the X input extension's raw button events on a display
/// connection of the game's own: the window library keeps only the button's state, so a press and a release that
/// arrive within one of its polls (a touchpad tap, a quick click on a slow frame) would leave no trace. A press counts
/// when the pointer is over the game's window (its position taken there, in window pixels); a release always counts.
/// Null from <see cref="TryOpen"/> where there is no X display, no X input extension 2.1 or no libXi.
/// </summary>
public sealed unsafe class XInputButtonSource : IPointerButtonSource
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int IsViewable = 2;

    private readonly Xlib x;
    private readonly IntPtr display;
    private readonly nuint root;
    private readonly int opcode;
    private readonly byte[] buttonMap;
    private nuint window;

    private XInputButtonSource(Xlib x, IntPtr display, int opcode)
    {
        this.x = x;
        this.display = display;
        this.opcode = opcode;
        root = x.DefaultRootWindow(display);
        buttonMap = ReadButtonMap();
    }

    /// <summary>Opens the source on the display in DISPLAY, or returns null with the reason in <paramref name="why"/>.</summary>
    public static XInputButtonSource? TryOpen(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            why = "not an X desktop";
            return null;
        }
        var x = Xlib.TryLoad();
        if (x is null)
        {
            why = "libX11 or libXi is not installed";
            return null;
        }
        var display = x.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            why = "the display does not answer";
            return null;
        }
        int opcode, firstEvent, firstError;
        var major = 2;
        var minor = 1;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (x.XQueryExtension(display, name, &opcode, &firstEvent, &firstError) == 0 || x.XIQueryVersion(display, &major, &minor) != 0)
            {
                x.XCloseDisplay(display);
                why = "the display has no X input extension 2.1";
                return null;
            }
        }
        var source = new XInputButtonSource(x, display, opcode);
        source.IgnoreErrorsOfOwnDisplay();
        source.SelectRawButtons();
        return source;
    }

    public void Drain(PointerButtonQueue queue, Vector2 size)
    {
        var e = stackalloc long[24];
        while (x.XPending(display) > 0)
        {
            x.XNextEvent(display, e);
            var type = *(int*)e;
            var extension = *(int*)((byte*)e + 32);
            if (type != GenericEvent || extension != opcode || x.XGetEventData(display, e) == 0) continue;
            var kind = *(int*)((byte*)e + 36);
            var data = *(byte**)((byte*)e + 48);
            var button = *(int*)(data + 56);
            x.XFreeEventData(display, e);
            if ((kind != RawButtonPress && kind != RawButtonRelease) || Logical(button) != LeftButton) continue;
            var down = kind == RawButtonPress;
            if (!down)
            {
                queue.Add(false, Vector2.Zero);
                continue;
            }
            if (PointerInWindow(size) is { } at) queue.Add(true, at);
        }
    }

    public void Dispose()
    {
        ownDisplay = IntPtr.Zero;
        x.XCloseDisplay(display);
    }

    private static IntPtr ownDisplay;
    private static delegate* unmanaged<IntPtr, IntPtr, int> previousHandler;

    /// <summary>
    /// A window that goes away while the source looks at it answers with an X error, which by default ends the
    /// process: errors on the source's own connection are ignored (its calls then report failure); the window
    /// library's keep the handling they had.
    /// </summary>
    private void IgnoreErrorsOfOwnDisplay()
    {
        ownDisplay = display;
        previousHandler = x.XSetErrorHandler(&OnError);
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr on, IntPtr error) =>
        on == ownDisplay || previousHandler == null ? 0 : previousHandler(on, error);

    private void SelectRawButtons()
    {
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        x.XISelectEvents(display, root, &mask, 1);
        x.XFlush(display);
    }

    /// <summary>The pointer in the game window's pixels when the window is the one under it, else null.</summary>
    private Vector2? PointerInWindow(Vector2 size)
    {
        if (window == 0 || !IsShown(window)) window = FindGameWindow(root, depth: 0);
        if (window == 0) return null;
        nuint r, child;
        int rootX, rootY, winX, winY;
        uint mask;
        if (x.XQueryPointer(display, root, &r, &child, &rootX, &rootY, &winX, &winY, &mask) == 0) return null;
        if (child != TopLevelOf(window)) return null;
        if (x.XQueryPointer(display, window, &r, &child, &rootX, &rootY, &winX, &winY, &mask) == 0) return null;
        if (winX < 0 || winY < 0 || winX >= size.X || winY >= size.Y) return null;
        return new Vector2(winX, winY);
    }

    /// <summary>The window of this process (by its _NET_WM_PID) that is on screen, searched from the root down.</summary>
    private nuint FindGameWindow(nuint under, int depth)
    {
        if (depth > 0 && IsShown(under) && ProcessOf(under) == Environment.ProcessId) return under;
        if (depth >= 4) return 0;
        nuint r, parent;
        nuint* children;
        uint count;
        if (x.XQueryTree(display, under, &r, &parent, &children, &count) == 0) return 0;
        nuint found = 0;
        for (var i = (int)count - 1; i >= 0 && found == 0; i--) found = FindGameWindow(children[i], depth + 1);
        if (children != null) x.XFree(children);
        return found;
    }

    private nuint TopLevelOf(nuint w)
    {
        while (true)
        {
            nuint r, parent;
            nuint* children;
            uint count;
            if (x.XQueryTree(display, w, &r, &parent, &children, &count) == 0) return 0;
            if (children != null) x.XFree(children);
            if (parent == root || parent == 0) return w;
            w = parent;
        }
    }

    private bool IsShown(nuint w)
    {
        var attributes = stackalloc byte[256];
        return x.XGetWindowAttributes(display, w, attributes) != 0 && *(int*)(attributes + 92) == IsViewable;
    }

    private long ProcessOf(nuint w)
    {
        nuint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8) atom = x.XInternAtom(display, name, 1);
        if (atom == 0) return -1;
        nuint type, items, after;
        int format;
        byte* value;
        const nuint cardinal = 6;
        if (x.XGetWindowProperty(display, w, atom, 0, 1, 0, cardinal, &type, &format, &items, &after, &value) != 0) return -1;
        var pid = value != null && items == 1 && format == 32 ? *(long*)value : -1;
        if (value != null) x.XFree(value);
        return pid;
    }

    /// <summary>The pointer's button map (left-handed set-ups swap the buttons); raw events carry the physical button.</summary>
    private byte[] ReadButtonMap()
    {
        var map = new byte[32];
        fixed (byte* m = map)
        {
            var n = x.XGetPointerMapping(display, m, map.Length);
            return map[..Math.Clamp(n, 0, map.Length)];
        }
    }

    private int Logical(int physical) => physical >= 1 && physical <= buttonMap.Length ? buttonMap[physical - 1] : physical;

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    /// <summary>The few X and X input calls the source makes, looked up in the installed libraries.</summary>
    private sealed class Xlib
    {
        public delegate* unmanaged<IntPtr, IntPtr> XOpenDisplay;
        public delegate* unmanaged<IntPtr, int> XCloseDisplay;
        public delegate* unmanaged<IntPtr, nuint> DefaultRootWindow;
        public delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int> XQueryExtension;
        public delegate* unmanaged<IntPtr, int*, int*, int> XIQueryVersion;
        public delegate* unmanaged<IntPtr, nuint, EventMask*, int, int> XISelectEvents;
        public delegate* unmanaged<IntPtr, int> XFlush;
        public delegate* unmanaged<IntPtr, int> XPending;
        public delegate* unmanaged<IntPtr, long*, int> XNextEvent;
        public delegate* unmanaged<IntPtr, long*, int> XGetEventData;
        public delegate* unmanaged<IntPtr, long*, void> XFreeEventData;
        public delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> XQueryPointer;
        public delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, nuint**, uint*, int> XQueryTree;
        public delegate* unmanaged<void*, int> XFree;
        public delegate* unmanaged<IntPtr, nuint, byte*, int> XGetWindowAttributes;
        public delegate* unmanaged<IntPtr, byte*, int, nuint> XInternAtom;
        public delegate* unmanaged<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int> XGetWindowProperty;
        public delegate* unmanaged<IntPtr, byte*, int, int> XGetPointerMapping;
        public delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, delegate* unmanaged<IntPtr, IntPtr, int>> XSetErrorHandler;

        public static Xlib? TryLoad()
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi)) return null;
            try
            {
                return new Xlib
                {
                    XOpenDisplay = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay"),
                    XCloseDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"),
                    DefaultRootWindow = (delegate* unmanaged<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"),
                    XQueryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension"),
                    XIQueryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion"),
                    XISelectEvents = (delegate* unmanaged<IntPtr, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents"),
                    XFlush = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush"),
                    XPending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending"),
                    XNextEvent = (delegate* unmanaged<IntPtr, long*, int>)NativeLibrary.GetExport(x11, "XNextEvent"),
                    XGetEventData = (delegate* unmanaged<IntPtr, long*, int>)NativeLibrary.GetExport(x11, "XGetEventData"),
                    XFreeEventData = (delegate* unmanaged<IntPtr, long*, void>)NativeLibrary.GetExport(x11, "XFreeEventData"),
                    XQueryPointer = (delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)NativeLibrary.GetExport(x11, "XQueryPointer"),
                    XQueryTree = (delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, nuint**, uint*, int>)NativeLibrary.GetExport(x11, "XQueryTree"),
                    XFree = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree"),
                    XGetWindowAttributes = (delegate* unmanaged<IntPtr, nuint, byte*, int>)NativeLibrary.GetExport(x11, "XGetWindowAttributes"),
                    XInternAtom = (delegate* unmanaged<IntPtr, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom"),
                    XGetWindowProperty = (delegate* unmanaged<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)NativeLibrary.GetExport(x11, "XGetWindowProperty"),
                    XGetPointerMapping = (delegate* unmanaged<IntPtr, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping"),
                    XSetErrorHandler = (delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, delegate* unmanaged<IntPtr, IntPtr, int>>)NativeLibrary.GetExport(x11, "XSetErrorHandler"),
                };
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }
    }
}
