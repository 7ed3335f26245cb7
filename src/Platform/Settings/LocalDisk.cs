namespace StuntDrive.Platform.Settings;

/// <summary>
/// The real file system. A durable write goes to a temporary file that is flushed to disk, renamed over the old
/// one, and the folder synced, so the rename itself survives a power cut.
/// </summary>
public sealed class LocalDisk : ISettingsDisk
{
    public static readonly LocalDisk Instance = new();

    private LocalDisk()
    {
    }

    public bool FileExists(string path) => File.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Move(string from, string to) => File.Move(from, to, overwrite: false);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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
