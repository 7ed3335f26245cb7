using StuntDrive.Platform.Files;

namespace StuntDrive.Platform.Settings;

/// <summary>
/// The file operations the settings file needs. Each may throw <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>; the settings file decides what a failure means.
/// </summary>
public interface ISettingsDisk
{
    bool FileExists(string path);

    /// <summary>The file's bytes, read only from a plain file and stopped at the cap (see <see cref="BoundedFile"/>).</summary>
    byte[] Read(string path, int maxBytes);

    /// <summary>Renames a file; fails when the target exists.</summary>
    void Move(string from, string to);

    void CreateFolder(string path);

    /// <summary>Replaces the file so that a crash leaves either the old or the new one, never a torn one.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>
    /// A durable write of the path that a kill stopped before its rename: the temporary file is renamed into place
    /// when <paramref name="isWhole"/> finds it whole, else removed. True when a write was finished.
    /// </summary>
    bool FinishInterrupted(string path, int maxBytes, Func<byte[], bool> isWhole);
}
