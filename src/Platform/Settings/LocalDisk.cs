using StuntDrive.Platform.Files;

namespace StuntDrive.Platform.Settings;

/// <summary>
/// The real file system. A durable write goes to a temporary file that is flushed to disk, renamed over the old
/// one, and the folder synced, so the rename itself survives a power cut. It replaces only a plain file (or
/// nothing): a folder, a device or a pipe in its place, or a link to one, is left as it is.
/// </summary>
public sealed class LocalDisk : ISettingsDisk
{
    public static readonly LocalDisk Instance = new();

    private LocalDisk()
    {
    }

    /// <summary>Whether anything is there: a folder, a device or a pipe under the name counts (and is refused when read).</summary>
    public bool FileExists(string path) => BoundedFile.KindOf(path) != FileKind.Missing;

    public byte[] Read(string path, int maxBytes) => BoundedFile.Read(path, maxBytes);

    public void Move(string from, string to) => File.Move(from, to, overwrite: false);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>The temporary file a durable write of <paramref name="path"/> goes through.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <summary>Writes the file in one step; throws <see cref="NotAFileException"/> when the path holds what is not a plain file.</summary>
    public void WriteDurably(string path, byte[] bytes)
    {
        if (BoundedFile.KindOf(path) == FileKind.Special) throw new NotAFileException($"'{path}' is not a plain file (a folder, a device or a pipe); it is left as it is");
        var temp = TemporaryOf(path);
        // Whatever a kill left under the temporary name goes first (a name is removed, never opened), and the new
        // one is made afresh, so the write never goes through a link or into a pipe.
        File.Delete(temp);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    public bool FinishInterrupted(string path, int maxBytes, Func<byte[], bool> isWhole)
    {
        var temp = TemporaryOf(path);
        var kind = BoundedFile.KindOf(temp);
        if (kind == FileKind.Missing) return false;
        try
        {
            if (kind == FileKind.Plain && BoundedFile.KindOf(path) != FileKind.Special && isWhole(BoundedFile.Read(temp, maxBytes)))
            {
                File.Move(temp, path, overwrite: true);
                SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not whole, then: it is removed below.
        }
        TryDelete(temp);
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next save reuses the name.
        }
    }

    /// <summary>Makes the rename itself durable; only POSIX systems need (and allow) syncing a folder.</summary>
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = PosixFile.Open(folder, 0);
        if (fd < 0) return;
        // Best effort: the file's own bytes are already on disk, and a folder that cannot be synced changes nothing else.
        _ = PosixFile.Fsync(fd);
        _ = PosixFile.Close(fd);
    }
}
