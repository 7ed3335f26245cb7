using System.Text.Json;
using System.Text.Json.Nodes;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Settings;

/// <summary>
/// The settings file and its backup. Saves are atomic and durable (temporary file, flushed, renamed, folder synced),
/// so a crash leaves either the old or the new file. A bad file is moved aside, never deleted.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    private const int FormatVersion = 1;
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly GameLog log;
    private bool unusableReported;

    public SettingsFile(string folder, GameLog log)
    {
        Folder = folder;
        this.log = log;
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public string BackupPath => FilePath + ".bak";

    public SettingsData Load()
    {
        if (!File.Exists(FilePath)) return File.Exists(BackupPath) ? LoadBackupOrDefaults() : SettingsData.Empty();
        if (TryRead(FilePath, out var data, out var problem)) return data;
        var kept = MoveAside(FilePath);
        log.Error($"Settings file {FilePath} is unreadable ({problem}); kept as {kept}, starting from {(File.Exists(BackupPath) ? "the backup" : "defaults")}.");
        return LoadBackupOrDefaults();
    }

    public void Save(SettingsData data)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            if (File.Exists(FilePath) && TryRead(FilePath, out _, out _)) WriteAtomically(BackupPath, File.ReadAllBytes(FilePath));
            WriteAtomically(FilePath, Serialize(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (unusableReported) return;
            unusableReported = true;
            log.Error($"Settings cannot be saved in {Folder} ({e.Message}); progress is kept in memory for this run only.");
        }
    }

    private SettingsData LoadBackupOrDefaults()
    {
        if (!File.Exists(BackupPath)) return SettingsData.Empty();
        if (TryRead(BackupPath, out var data, out var problem)) return data;
        var kept = MoveAside(BackupPath);
        log.Error($"Settings backup {BackupPath} is unreadable too ({problem}); kept as {kept}, starting from defaults.");
        return SettingsData.Empty();
    }

    private static bool TryRead(string path, out SettingsData data, out string problem)
    {
        data = SettingsData.Empty();
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject ?? throw new FormatException("not a JSON object");
            if (root["ints"] is not JsonObject ints || root["floats"] is not JsonObject floats)
                throw new FormatException("missing 'ints' or 'floats'");
            foreach (var (k, v) in ints) data.Ints[k] = v?.GetValue<int>() ?? throw new FormatException($"'{k}' has no value");
            foreach (var (k, v) in floats) data.Floats[k] = v?.GetValue<float>() ?? throw new FormatException($"'{k}' has no value");
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static byte[] Serialize(SettingsData data)
    {
        var root = new JsonObject
        {
            ["version"] = FormatVersion,
            ["ints"] = new JsonObject(data.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => KeyValuePair.Create(p.Key, (JsonNode?)JsonValue.Create(p.Value)))),
            ["floats"] = new JsonObject(data.Floats.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => KeyValuePair.Create(p.Key, (JsonNode?)JsonValue.Create(p.Value)))),
        };
        return JsonSerializer.SerializeToUtf8Bytes(root, Indented);
    }

    private void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        SyncFolder(Folder);
    }

    private static string MoveAside(string path)
    {
        var kept = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (var n = 1; File.Exists(kept); n++) kept = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        File.Move(path, kept);
        return kept;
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
