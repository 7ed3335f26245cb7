using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The few OpenGL entry points raylib does not expose, called in the system's own OpenGL library (the one raylib's
/// window uses, so they act on its context). They throw <see cref="DllNotFoundException"/> or
/// <see cref="EntryPointNotFoundException"/> where that library cannot be reached.
/// </summary>
internal static class NativeGl
{
    public static void FrontFace(int mode)
    {
        if (OperatingSystem.IsWindows()) WindowsGl.glFrontFace(mode);
        else if (OperatingSystem.IsMacOS()) MacGl.glFrontFace(mode);
        else LinuxGl.glFrontFace(mode);
    }

    /// <summary>Copies a rectangle of the read framebuffer into one of the draw framebuffer, scaling as it goes.</summary>
    public static void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter)
    {
        if (OperatingSystem.IsWindows()) WindowsGl.glBlitFramebuffer(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, mask, filter);
        else if (OperatingSystem.IsMacOS()) MacGl.glBlitFramebuffer(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, mask, filter);
        else LinuxGl.glBlitFramebuffer(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, mask, filter);
    }

    public static IntPtr GetString(int name) =>
        OperatingSystem.IsWindows() ? WindowsGl.glGetString(name)
        : OperatingSystem.IsMacOS() ? MacGl.glGetString(name)
        : LinuxGl.glGetString(name);

    private static class LinuxGl
    {
        [DllImport("libGL.so.1")]
        public static extern void glFrontFace(int mode);

        [DllImport("libGL.so.1")]
        public static extern IntPtr glGetString(int name);

        [DllImport("libGL.so.1")]
        public static extern void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1,
            int mask, int filter);
    }

    /// <summary>
    /// Windows' opengl32.dll exports only OpenGL 1.1: the newer entry points come from the driver, asked for by name
    /// once the window's context is current (on the thread that draws).
    /// </summary>
    private static unsafe class WindowsGl
    {
        private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blit;

        [DllImport("opengl32.dll")]
        public static extern void glFrontFace(int mode);

        [DllImport("opengl32.dll")]
        public static extern IntPtr glGetString(int name);

        [DllImport("opengl32.dll", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        private static extern IntPtr wglGetProcAddress(string name);

        public static void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1,
            int mask, int filter)
        {
            if (blit is null)
            {
                var entry = wglGetProcAddress("glBlitFramebuffer");
                if (entry is 0 or 1 or 2 or 3 or -1) throw new EntryPointNotFoundException("glBlitFramebuffer is not offered by this OpenGL driver");
                blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)entry;
            }
            blit(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, mask, filter);
        }
    }

    private static class MacGl
    {
        private const string Library = "/System/Library/Frameworks/OpenGL.framework/OpenGL";

        [DllImport(Library)]
        public static extern void glFrontFace(int mode);

        [DllImport(Library)]
        public static extern IntPtr glGetString(int name);

        [DllImport(Library)]
        public static extern void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1,
            int mask, int filter);
    }
}
