using StuntDrive.Platform.Files;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Settings;

/// <summary>
/// The settings file and its backup. Saves are atomic and durable, so a crash leaves either the old or the new
/// file. A bad file is moved aside, never deleted; one that cannot be moved aside, or cannot be read at all, is
/// left untouched and the run goes on in memory, so nothing the player had is ever written over.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    private readonly GameLog log;
    private readonly ISettingsDisk disk;
    private bool unusableReported;
    private bool backupFailureReported;
    private bool backupLeftAsItIs;

    public SettingsFile(string folder, GameLog log)
        : this(folder, log, LocalDisk.Instance)
    {
    }

    public SettingsFile(string folder, GameLog log, ISettingsDisk disk)
    {
        Folder = folder;
        this.log = log;
        this.disk = disk;
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public string BackupPath => FilePath + ".bak";

    /// <summary>True once the file on disk must be left as it is: this run's progress stays in memory.</summary>
    public bool KeptInMemory { get; private set; }

    /// <summary>Whether what was loaded came from a file of an earlier form, to be saved again in this one.</summary>
    public bool LoadedEarlierForm { get; private set; }

    public SettingsData Load()
    {
        FinishInterrupted(BackupPath);
        FinishInterrupted(FilePath);
        var main = Examine(FilePath);
        if (main.Reading is { } good)
        {
            ReportUnusableFloats(FilePath, good);
            LoadedEarlierForm = good.EarlierForm;
            return good.Data;
        }
        var backup = Examine(BackupPath);
        if (!main.Missing) ReportBadFile(main, backup.Reading is null ? "defaults" : "the backup");
        if (backup.Reading is not { } fallback) return FromBadBackup(backup);
        ReportUnusableFloats(BackupPath, fallback);
        LoadedEarlierForm = fallback.EarlierForm;
        return fallback.Data;
    }

    /// <summary>A save that a kill stopped before its rename is finished when its file is whole (it is the newer one).</summary>
    private void FinishInterrupted(string path)
    {
        try
        {
            if (disk.FinishInterrupted(path, SettingsFormat.MaxBytes, IsWhole))
                log.Info($"Settings file {LogText.Quote(path)} was saved by a game that was stopped before the save ended; the save is finished.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file stays, and the next save replaces the temporary one.
        }
    }

    private static bool IsWhole(byte[] bytes)
    {
        try
        {
            SettingsFormat.Read(bytes);
            return true;
        }
        catch (SettingsFormatException)
        {
            return false;
        }
    }

    /// <summary>One line for a main file that cannot be used: moved aside when it is bad, else left untouched.</summary>
    private void ReportBadFile(Examined main, string from)
    {
        var file = $"Settings file {LogText.Quote(FilePath)}";
        var problem = LogText.Escape(main.Problem);
        const string inMemory = "and progress is kept in memory for this run only.";
        if (main.Unreadable)
        {
            KeptInMemory = true;
            log.ErrorOnScreen($"{file} cannot be read ({problem}); it is left as it is, starting from {from}, {inMemory}");
        }
        else if (TryMoveAside(FilePath, out var kept, out var whyNot))
            log.ErrorOnScreen($"{file} is unreadable ({problem}); kept as {LogText.Quote(kept)}, starting from {from}.");
        else
        {
            KeptInMemory = true;
            log.ErrorOnScreen($"{file} is unreadable ({problem}) and cannot be moved aside ({LogText.Escape(whyNot)}); it is left as it is, starting from {from}, {inMemory}");
        }
    }

    public void Save(SettingsData data)
    {
        if (KeptInMemory) return;
        try
        {
            disk.CreateFolder(Folder);
            var backupProblem = SaveBackup();
            disk.WriteDurably(FilePath, SettingsFormat.Write(data));
            if (backupProblem is not null) ReportBackupFailure(backupProblem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportUnusable(e);
        }
    }

    /// <summary>
    /// Keeps the last good file as the backup; a backup that cannot be written never stops the save itself.
    /// Returns why the backup could not be written, or null.
    /// </summary>
    private string? SaveBackup()
    {
        try
        {
            if (backupLeftAsItIs || !disk.FileExists(FilePath)) return null;
            var bytes = ReadLimited(FilePath);
            SettingsFormat.Read(bytes);
            disk.WriteDurably(BackupPath, bytes);
            return null;
        }
        catch (SettingsFormatException)
        {
            // A bad file is never made the backup.
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private void ReportBackupFailure(string problem)
    {
        if (backupFailureReported) return;
        backupFailureReported = true;
        log.Warning($"Settings backup {LogText.Quote(BackupPath)} cannot be written ({LogText.Escape(problem)}); the settings themselves are still saved.");
    }

    private void ReportUnusable(Exception e)
    {
        if (unusableReported) return;
        unusableReported = true;
        log.ErrorOnScreen($"Settings cannot be saved in {LogText.Quote(Folder)} ({LogText.Escape(e.Message)}); progress is kept in memory for this run only.");
    }

    /// <summary>
    /// Defaults, after one line about a backup that cannot be used. A bad one is moved aside; one that cannot be
    /// read or moved is left as it is and never written over in this run, since it may hold the only copy of the
    /// player's progress.
    /// </summary>
    private SettingsData FromBadBackup(Examined backup)
    {
        if (backup.Missing) return SettingsData.Empty();
        var file = $"Settings backup {LogText.Quote(BackupPath)}";
        var problem = LogText.Escape(backup.Problem);
        if (backup.Unreadable)
        {
            backupLeftAsItIs = true;
            log.ErrorOnScreen($"{file} cannot be read ({problem}); it is left as it is, starting from defaults.");
        }
        else if (TryMoveAside(BackupPath, out var kept, out _))
            log.ErrorOnScreen($"{file} is unreadable too ({problem}); kept as {LogText.Quote(kept)}, starting from defaults.");
        else
        {
            backupLeftAsItIs = true;
            log.ErrorOnScreen($"{file} is unreadable too ({problem}); it is left as it is, starting from defaults.");
        }
        return SettingsData.Empty();
    }

    private void ReportUnusableFloats(string path, SettingsReading reading)
    {
        if (reading.UnusableFloats.Count == 0) return;
        var keys = string.Join(", ", reading.UnusableFloats);
        log.Warning($"Settings file {LogText.Quote(path)} holds float values out of range for {LogText.Quote(keys)}; they read as never stored.");
    }

    private Examined Examine(string path)
    {
        try
        {
            if (!disk.FileExists(path)) return new Examined(true, false, null, "");
            return new Examined(false, false, SettingsFormat.Read(ReadLimited(path)), "");
        }
        catch (SettingsFormatException e)
        {
            return new Examined(false, false, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Examined(false, true, null, e.Message);
        }
    }

    /// <summary>The file's bytes, or a format error once more has come than the game ever writes.</summary>
    private byte[] ReadLimited(string path)
    {
        try
        {
            return disk.Read(path, SettingsFormat.MaxBytes);
        }
        catch (FileTooLargeException)
        {
            throw SettingsFormat.TooLarge();
        }
    }

    private bool TryMoveAside(string path, out string kept, out string whyNot)
    {
        var stamp = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        kept = stamp;
        for (var n = 1; disk.FileExists(kept); n++) kept = $"{stamp}-{n}";
        try
        {
            disk.Move(path, kept);
            whyNot = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = e.Message;
            return false;
        }
    }

    /// <summary>One file looked at: missing, unreadable (the system refused), or read with either a result or a problem.</summary>
    private readonly record struct Examined(bool Missing, bool Unreadable, SettingsReading? Reading, string Problem);
}
