using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Rendering;

/// <summary>What the window's OpenGL is: its renderer's name, and whether that is a software rasteriser.</summary>
public static class OpenGlInfo
{
    private const int Renderer = 0x1F01;
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic"];

    /// <summary>The renderer string of the current context, or "" where it cannot be read.</summary>
    public static string RendererName()
    {
        try
        {
            var text = NativeGl.GetString(Renderer);
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Whether the renderer draws on the processor (no graphics card).</summary>
    public static bool IsSoftware(string rendererName) =>
        SoftwareNames.Any(n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));
}
