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
    }

    private static class WindowsGl
    {
        [DllImport("opengl32.dll")]
        public static extern void glFrontFace(int mode);

        [DllImport("opengl32.dll")]
        public static extern IntPtr glGetString(int name);
    }

    private static class MacGl
    {
        private const string Library = "/System/Library/Frameworks/OpenGL.framework/OpenGL";

        [DllImport(Library)]
        public static extern void glFrontFace(int mode);

        [DllImport(Library)]
        public static extern IntPtr glGetString(int name);
    }
}
