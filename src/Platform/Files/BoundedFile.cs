using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace StuntDrive.Platform.Files;

/// <summary>
/// Every file the game reads is read here: only a plain file is opened (a folder, a device, a pipe or a socket is
/// refused, and a pipe is opened without waiting for a writer, so it never blocks), and the reading stops at the
/// caller's cap as it reads: a device reports a length of 0 whatever it holds, so the length on disk is no guard.
/// </summary>
public static class BoundedFile
{
    private const int RegularType = 0x8000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int FirstChunk = 16 << 10;

    /// <summary>
    /// The file's bytes; throws <see cref="NotAFileException"/> for what is not a plain file,
    /// <see cref="FileTooLargeException"/> once more than <paramref name="maxBytes"/> have come, and what opening
    /// and reading throw (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>).
    /// </summary>
    public static byte[] Read(string path, int maxBytes)
    {
        using var stream = Open(path);
        var buffer = new byte[Math.Min(FirstChunk, maxBytes + 1)];
        var total = 0;
        while (true)
        {
            if (total > maxBytes) throw FileTooLargeException.Over(maxBytes);
            if (total == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        Array.Resize(ref buffer, total);
        return buffer;
    }

    /// <summary>What the path holds, links followed.</summary>
    public static FileKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path) ? FileKind.Special : File.Exists(path) ? FileKind.Plain : FileKind.Missing;
        var type = PosixFile.TypeOf(PosixFile.WorkingFolder, Path.GetFullPath(path), 0);
        return type switch
        {
            RegularType => FileKind.Plain,
            -NoSuchFile or -NotAFolder => FileKind.Missing,
            < 0 => FileKind.Plain,
            _ => FileKind.Special,
        };
    }

    /// <summary>
    /// Linux tells a file's type once it is open; elsewhere what cannot seek (a pipe, a console, a terminal) is
    /// refused, and a device that can is stopped by the cap. On macOS a pipe is opened without waiting too.
    /// </summary>
    private static FileStream Open(string path)
    {
        if (Directory.Exists(path)) throw new NotAFileException();
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return Seekable(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1));
        var flags = OperatingSystem.IsLinux() ? PosixFile.ReadOnlyNoWait : PosixFile.MacReadOnlyNoWait;
        var fd = PosixFile.Open(Path.GetFullPath(path), flags);
        if (fd < 0) throw OpenFailure(Marshal.GetLastPInvokeError(), path);
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (OperatingSystem.IsLinux() && PosixFile.TypeOf(fd, "", PosixFile.EmptyPath) != RegularType) throw new NotAFileException();
            return Seekable(new FileStream(handle, FileAccess.Read, 1));
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static FileStream Seekable(FileStream stream)
    {
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new NotAFileException();
    }

    private static Exception OpenFailure(int errno, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(errno)}: '{path}'";
        return errno switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NotAFolder => new DirectoryNotFoundException(message),
            NotPermitted or AccessDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }
}
