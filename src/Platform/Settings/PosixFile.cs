using System.Runtime.InteropServices;

namespace StuntDrive.Platform.Settings;

/// <summary>The few POSIX calls needed to sync a folder after a rename.</summary>
internal static class PosixFile
{
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    public static extern int Close(int fd);
}
