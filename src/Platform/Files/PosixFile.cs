using System.Runtime.InteropServices;

namespace StuntDrive.Platform.Files;

/// <summary>The few POSIX calls the file code needs: syncing a folder after a rename, and telling a file's type (Linux).</summary>
internal static class PosixFile
{
    /// <summary>Read only, without blocking on a pipe that has no writer, closed on exec.</summary>
    public const int ReadOnlyNoWait = 0x800 | 0x80000;

    /// <summary>The same on macOS, whose flags have other values.</summary>
    public const int MacReadOnlyNoWait = 0x4 | 0x1000000;

    /// <summary>The directory a relative path starts from: the working folder.</summary>
    public const int WorkingFolder = -100;

    /// <summary>Look at the open file itself (the path is empty).</summary>
    public const int EmptyPath = 0x1000;

    private const uint TypeOnly = 0x1;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    public static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    /// <summary>
    /// The type bits of what a path (or, with <see cref="EmptyPath"/>, an open file) is, links followed: 0x8000 a
    /// regular file, 0x4000 a folder, others a device, pipe or socket; −errno when it cannot be looked at.
    /// </summary>
    public static int TypeOf(int dirfd, string path, int flags)
    {
        var buffer = new byte[StatxBytes];
        if (Statx(dirfd, path, flags, TypeOnly, buffer) != 0) return -Marshal.GetLastPInvokeError();
        return BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
    }
}
