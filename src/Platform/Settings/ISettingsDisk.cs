namespace StuntDrive.Platform.Settings;

/// <summary>
/// The file operations the settings file needs. Each may throw <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>; the settings file decides what a failure means.
/// </summary>
public interface ISettingsDisk
{
    bool FileExists(string path);

    long Length(string path);

    byte[] Read(string path);

    /// <summary>Renames a file; fails when the target exists.</summary>
    void Move(string from, string to);

    void CreateFolder(string path);

    /// <summary>Replaces the file so that a crash leaves either the old or the new one, never a torn one.</summary>
    void WriteDurably(string path, byte[] bytes);
}
