using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Asks the X client library whether a display answers, by opening a connection to it and closing it again; the
/// window library would otherwise crash on a display it cannot reach.
/// </summary>
public static unsafe class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when the display answers, false when it does not, null when the X library is not installed.</summary>
    public static bool? CanConnect(string name)
    {
        if (!NativeLibrary.TryLoad(Library, out var handle)
            || !NativeLibrary.TryGetExport(handle, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(handle, "XCloseDisplay", out var close))
            return null;
        var utf8 = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(utf8);
            if (display == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}
