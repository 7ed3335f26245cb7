using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Asks the X display's OpenGL what it offers, before the window library tries (it crashes when it cannot have
/// the context it asks for): whether a core context of a version can be made, and which version a program gets
/// when it asks for none. Each question makes a small context and lets it go again, over one connection.
/// </summary>
public static unsafe partial class GlxProbe
{
    private const string Gl = "libGL.so.1";
    private const string X = "libX11.so.6";
    private const int None = 0;
    private const int DrawableType = 0x8010;
    private const int PbufferBit = 0x4;
    private const int RenderType = 0x8011;
    private const int RgbaBit = 0x1;
    private const int RgbaType = 0x8014;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfileBit = 0x1;
    private const uint VersionName = 0x1F02;

    /// <summary>
    /// Whether a core context of this version can be made, and if not, the version text a program gets when it asks
    /// for none ("2.1 Mesa 22.3.6"); null where there is no OpenGL on this display at all.
    /// </summary>
    public static (bool CanMakeCore, string? Offered)? Ask(Version core) => X11Desktop.WithDisplay(display => WithConfig(display, config =>
        CanMakeCoreContext(display, config, core) ? (true, null) : ((bool, string?)?)(false, OfferedVersion(display, config))));

    private static bool CanMakeCoreContext(nint display, nint config, Version version)
    {
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create is null) return false;
        int* attributes = stackalloc int[] { MajorVersion, version.Major, MinorVersion, version.Minor, ProfileMask, CoreProfileBit, None };
        // A refusal comes as an X error, which would end the process by default: it is only noted while asking.
        var previous = XSetErrorHandler(&IgnoreError);
        var context = create(display, config, 0, 1, attributes);
        _ = XSync(display, 0);
        _ = XSetErrorHandler(previous);
        if (context == 0) return false;
        glXDestroyContext(display, context);
        return true;
    }

    private static string? OfferedVersion(nint display, nint config)
    {
        int* size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, None };
        var surface = glXCreatePbuffer(display, config, size);
        if (surface == 0) return null;
        var context = glXCreateNewContext(display, config, RgbaType, 0, 1);
        try
        {
            if (context == 0 || glXMakeContextCurrent(display, surface, surface, context) == 0) return null;
            var text = Marshal.PtrToStringUTF8((nint)glGetString(VersionName));
            _ = glXMakeContextCurrent(display, 0, 0, 0);
            return text;
        }
        finally
        {
            if (context != 0) glXDestroyContext(display, context);
            glXDestroyPbuffer(display, surface);
        }
    }

    /// <summary>The answer from the display's first colour drawing configuration; default when it has none.</summary>
    private static T? WithConfig<T>(nint display, Func<nint, T?> ask)
    {
        int* wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, None };
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out var count);
        if (configs is null) return default;
        try
        {
            return count == 0 ? default : ask(configs[0]);
        }
        finally
        {
            _ = XFree(configs);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X)]
    private static partial int XFree(void* data);

    [LibraryImport(X)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X)]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Gl)]
    private static partial nuint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(Gl)]
    private static partial void glXDestroyPbuffer(nint display, nuint surface);

    [LibraryImport(Gl)]
    private static partial nint glXCreateNewContext(nint display, nint config, int renderType, nint shareWith, int direct);

    [LibraryImport(Gl)]
    private static partial int glXMakeContextCurrent(nint display, nuint draw, nuint read, nint context);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Gl)]
    private static partial byte* glGetString(uint name);
}
