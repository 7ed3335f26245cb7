using StuntDrive.Platform.Settings;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>
/// The real file system with chosen operations refused, as a read-only folder or a file without read permission
/// refuses them for a player (the tests run as root, whom the system refuses nothing).
/// </summary>
public sealed class FaultyDisk : ISettingsDisk
{
    private readonly HashSet<string> unreadable = new(StringComparer.Ordinal);
    private readonly HashSet<string> readOnlyFolders = new(StringComparer.Ordinal);

    public int Writes { get; private set; }

    /// <summary>Reading this file is refused (mode 000).</summary>
    public FaultyDisk Unreadable(string path)
    {
        unreadable.Add(Path.GetFullPath(path));
        return this;
    }

    /// <summary>Nothing in this folder may be renamed or written (mode 500, or a read-only mount).</summary>
    public FaultyDisk ReadOnly(string folder)
    {
        readOnlyFolders.Add(Path.GetFullPath(folder));
        return this;
    }

    public bool FileExists(string path) => LocalDisk.Instance.FileExists(path);

    public byte[] Read(string path, int maxBytes)
    {
        if (unreadable.Contains(Path.GetFullPath(path))) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        return LocalDisk.Instance.Read(path, maxBytes);
    }

    public void Move(string from, string to)
    {
        RefuseInReadOnlyFolder(to);
        LocalDisk.Instance.Move(from, to);
    }

    public void CreateFolder(string path) => LocalDisk.Instance.CreateFolder(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        RefuseInReadOnlyFolder(path);
        Writes++;
        LocalDisk.Instance.WriteDurably(path, bytes);
    }

    public bool FinishInterrupted(string path, int maxBytes, Func<byte[], bool> isWhole) => LocalDisk.Instance.FinishInterrupted(path, maxBytes, isWhole);

    private void RefuseInReadOnlyFolder(string path)
    {
        if (readOnlyFolders.Contains(Path.GetDirectoryName(Path.GetFullPath(path))!))
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
