using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Files;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// A replay on disk: read within the format's size limit, written durably (a temporary file flushed to disk and
/// renamed over the old one, so a crash or a kill leaves the old file or the new one, never a torn one), and kept
/// aside under a new name when it is not to be used.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".replay";

    /// <summary>
    /// The replay in a file; throws <see cref="ReplayFormatException"/> for a file that is not a good replay (a
    /// folder, a device or a pipe included, and a file larger than any run takes), and what reading throws.
    /// </summary>
    public static Replay Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.Read(path, ReplayFormat.MaxBytes);
        }
        catch (FileTooLargeException)
        {
            throw new ReplayFormatException($"it is larger than {ReplayFormat.MaxBytes >> 20} MB, more than any run takes");
        }
        catch (NotAFileException e)
        {
            throw new ReplayFormatException(e.Message);
        }
        return ReplayFormat.Read(bytes);
    }

    /// <summary>Writes the replay in one step (its folder is made when missing); throws what writing throws.</summary>
    public static void Write(string path, Replay replay)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
        LocalDisk.Instance.WriteDurably(path, ReplayFormat.Write(replay));
    }

    /// <summary>
    /// A write of the file that a kill stopped before its rename: the temporary file is renamed into place when it
    /// is a whole replay, else removed. True when the write was finished.
    /// </summary>
    public static bool FinishInterrupted(string path) => LocalDisk.Instance.FinishInterrupted(path, ReplayFormat.MaxBytes, IsWhole);

    private static bool IsWhole(byte[] bytes)
    {
        try
        {
            ReplayFormat.Read(bytes);
            return true;
        }
        catch (ReplayFormatException)
        {
            return false;
        }
    }

    /// <summary>Moves the file aside as <c>name.replay.bad-TIME</c>; the new path, or null when it cannot be moved.</summary>
    public static string? MoveAside(string path)
    {
        var stamp = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (var n = 1; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        try
        {
            File.Move(path, aside, overwrite: false);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
