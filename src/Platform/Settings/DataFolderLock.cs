using System.Globalization;
using System.Text;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Settings;

/// <summary>
/// One running game per data folder. Each game holds the whole settings file in memory and writes it back, so two
/// on one folder would undo each other's progress. The game holds an exclusive lock on <see cref="FileName"/> in
/// the folder while it runs; the operating system lets go of it when the process ends in any way, so a lock file
/// left behind by a killed game never stands in the way of the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "stuntdrive.lock";
    public const string AlreadyRunning = "StuntDrive is already running with this data folder";

    // The refusals of a file another process holds locked: EAGAIN (Linux, and 35 on macOS), and Windows' sharing
    // and lock violations.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream, string? problem)
    {
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked though no other game holds it (the game runs on), or null.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Takes the folder's lock, making the folder if need be. Null when another game holds it. A folder that cannot
    /// be locked at all (not writable, for one) gives a lock without a hold and a <see cref="Problem"/>: the settings
    /// file then tells its own story about the folder, and the game is not kept from starting.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream);
            return new DataFolderLock(stream, null);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, $"The data folder cannot be locked ({LogText.Escape(e.Message)}); another copy of the game could use it at the same time.");
        }
    }

    public void Dispose() => stream?.Dispose();

    /// <summary>The holder's process id, for whoever looks into the folder; the lock itself is what counts.</summary>
    private static void WriteOwner(FileStream stream)
    {
        var text = Encoding.UTF8.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        stream.SetLength(0);
        stream.Write(text);
        stream.Flush();
    }
}
