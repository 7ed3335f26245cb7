using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Asks macOS' OpenGL for the core profile the window library asks for (macOS gives 3.2 core or newer, 4.1 on every
/// Mac of the last decade) and reads the version a context of it reports; everything made is let go again.
/// </summary>
[SupportedOSPlatform("macos")]
public static unsafe partial class CglProbe
{
    private const string OpenGl = "/System/Library/Frameworks/OpenGL.framework/OpenGL";
    private const int ProfileAttribute = 99;
    private const int CoreProfile32 = 0x3200;
    private const uint VersionName = 0x1F02;

    /// <summary>The version text of a core-profile context ("4.1 Metal - 88"); null where none can be made.</summary>
    public static string? Offered()
    {
        int* attributes = stackalloc int[] { ProfileAttribute, CoreProfile32, 0 };
        nint format;
        int count;
        if (CGLChoosePixelFormat(attributes, &format, &count) != 0 || format == 0) return null;
        try
        {
            nint context;
            if (CGLCreateContext(format, 0, &context) != 0 || context == 0) return null;
            try
            {
                if (CGLSetCurrentContext(context) != 0) return null;
                var text = Marshal.PtrToStringUTF8((nint)glGetString(VersionName));
                _ = CGLSetCurrentContext(0);
                return text;
            }
            finally
            {
                _ = CGLDestroyContext(context);
            }
        }
        finally
        {
            _ = CGLDestroyPixelFormat(format);
        }
    }

    [LibraryImport(OpenGl)]
    private static partial int CGLChoosePixelFormat(int* attributes, nint* format, int* count);

    [LibraryImport(OpenGl)]
    private static partial int CGLDestroyPixelFormat(nint format);

    [LibraryImport(OpenGl)]
    private static partial int CGLCreateContext(nint format, nint share, nint* context);

    [LibraryImport(OpenGl)]
    private static partial int CGLDestroyContext(nint context);

    [LibraryImport(OpenGl)]
    private static partial int CGLSetCurrentContext(nint context);

    [LibraryImport(OpenGl)]
    private static partial byte* glGetString(uint name);
}
