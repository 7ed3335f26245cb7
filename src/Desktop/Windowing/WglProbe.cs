using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Asks Windows' OpenGL what it offers before the window library tries (without a vendor driver Windows offers only
/// OpenGL 1.1, and the library then faults inside its window call): a hidden window with an OpenGL pixel format and a
/// plain context, then a core context of the version asked for. Everything made is let go on the asking thread.
/// </summary>
[SupportedOSPlatform("windows")]
public static unsafe partial class WglProbe
{
    private const uint SupportOpenGl = 0x20;
    private const uint DrawToWindow = 0x4;
    private const uint DoubleBuffer = 0x1;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfileBit = 0x1;
    private const uint VersionName = 0x1F02;

    /// <summary>
    /// Whether a core context of this version can be made, and if not, the version text a plain context reports
    /// ("1.1.0"); null where no OpenGL pixel format or context can be had at all.
    /// </summary>
    public static (bool CanMakeCore, string? Offered)? Ask(Version core)
    {
        var window = CreateWindowExW(0, "STATIC", "StuntDrive OpenGL check", 0, 0, 0, 1, 1, 0, 0, 0, 0);
        if (window == 0) return null;
        var dc = GetDC(window);
        try
        {
            var format = new PixelFormat { Size = (ushort)sizeof(PixelFormat), Version = 1, Flags = SupportOpenGl | DrawToWindow | DoubleBuffer, ColorBits = 32, DepthBits = 24 };
            var chosen = ChoosePixelFormat(dc, &format);
            if (chosen == 0 || SetPixelFormat(dc, chosen, &format) == 0) return null;
            var plain = wglCreateContext(dc);
            if (plain == 0) return null;
            try
            {
                if (wglMakeCurrent(dc, plain) == 0) return null;
                var offered = Marshal.PtrToStringUTF8((nint)glGetString(VersionName));
                var canMakeCore = CanMakeCoreContext(dc, core);
                _ = wglMakeCurrent(0, 0);
                return (canMakeCore, canMakeCore ? null : offered);
            }
            finally
            {
                _ = wglDeleteContext(plain);
            }
        }
        finally
        {
            _ = ReleaseDC(window, dc);
            _ = DestroyWindow(window);
        }
    }

    private static bool CanMakeCoreContext(nint dc, Version version)
    {
        var create = (delegate* unmanaged[Stdcall]<nint, nint, int*, nint>)wglGetProcAddress("wglCreateContextAttribsARB");
        if (create is null) return false;
        int* attributes = stackalloc int[] { MajorVersion, version.Major, MinorVersion, version.Minor, ProfileMask, CoreProfileBit, 0 };
        var context = create(dc, 0, attributes);
        if (context == 0) return false;
        _ = wglDeleteContext(context);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PixelFormat
    {
        public ushort Size;
        public ushort Version;
        public uint Flags;
        public byte PixelType;
        public byte ColorBits;
        public byte RedBits, RedShift, GreenBits, GreenShift, BlueBits, BlueShift, AlphaBits, AlphaShift;
        public byte AccumBits, AccumRedBits, AccumGreenBits, AccumBlueBits, AccumAlphaBits;
        public byte DepthBits;
        public byte StencilBits;
        public byte AuxBuffers;
        public byte LayerType;
        public byte Reserved;
        public uint LayerMask, VisibleMask, DamageMask;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateWindowExW(uint exStyle, string className, string windowName, uint style, int x, int y, int width, int height, nint parent, nint menu, nint instance, nint param);

    [LibraryImport("user32.dll")]
    private static partial int DestroyWindow(nint window);

    [LibraryImport("user32.dll")]
    private static partial nint GetDC(nint window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(nint window, nint dc);

    [LibraryImport("gdi32.dll")]
    private static partial int ChoosePixelFormat(nint dc, PixelFormat* format);

    [LibraryImport("gdi32.dll")]
    private static partial int SetPixelFormat(nint dc, int format, PixelFormat* descriptor);

    [LibraryImport("opengl32.dll")]
    private static partial nint wglCreateContext(nint dc);

    [LibraryImport("opengl32.dll")]
    private static partial int wglMakeCurrent(nint dc, nint context);

    [LibraryImport("opengl32.dll")]
    private static partial int wglDeleteContext(nint context);

    [LibraryImport("opengl32.dll", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint wglGetProcAddress(string name);

    [LibraryImport("opengl32.dll")]
    private static partial byte* glGetString(uint name);
}
