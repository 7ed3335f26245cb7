using StuntDrive.Platform.Files;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>Files held in memory, for running the settings file thousands of times without waiting on a disk.</summary>
public sealed class MemoryDisk : ISettingsDisk
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => files.Keys;

    public bool FileExists(string path) => files.ContainsKey(path);

    public byte[] Read(string path, int maxBytes)
    {
        var bytes = Read(path);
        return bytes.Length <= maxBytes ? bytes : throw FileTooLargeException.Over(maxBytes);
    }

    public byte[] Read(string path) => files.TryGetValue(path, out var bytes) ? bytes : throw new FileNotFoundException(path);

    public void Move(string from, string to)
    {
        if (files.ContainsKey(to)) throw new IOException($"'{to}' already exists.");
        files[to] = Read(from);
        files.Remove(from);
    }

    public void CreateFolder(string path)
    {
    }

    public void WriteDurably(string path, byte[] bytes) => files[path] = bytes;

    public bool FinishInterrupted(string path, int maxBytes, Func<byte[], bool> isWhole) => false;
}
