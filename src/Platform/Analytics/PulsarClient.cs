using System.Globalization;
using System.Text.Json;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.Analytics;

/// <summary>
/// The stand-in analytics client: every event is appended as one JSON line to <see cref="FileName"/> in the
/// player's data folder (capped, see <see cref="AnalyticsLogFile"/>), and kept in <see cref="Events"/>; nothing
/// leaves the machine. Without a data folder
/// (an in-memory settings store) events are only kept in memory.
/// </summary>
public sealed class PulsarClient
{
    public const string FileName = "analytics.jsonl";
    private const int MaxKeptEvents = 2000;

    private readonly MainThreadDispatcher dispatcher;
    private readonly GameLog log;
    private readonly List<PulsarEvent> events = new();
    private bool writeFailureReported;

    internal PulsarClient(MainThreadDispatcher dispatcher, GameLog log, string? folder)
    {
        this.dispatcher = dispatcher;
        this.log = log;
        FilePath = folder is null ? null : Path.Combine(folder, FileName);
        Messaging = new PulsarMessaging(dispatcher);
    }

    /// <summary>Where events are written, or null when they are kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The events logged in this run (the latest few thousand).</summary>
    public IReadOnlyList<PulsarEvent> Events => events;

    public PulsarMessaging Messaging { get; }

    /// <summary>When set, the dependency check reports this status (tests of the failure path).</summary>
    public PulsarDependencyStatus? ForcedDependencyStatus { get; set; }

    /// <summary>The dependency check running in the background, if one was started; its result still waits for a frame boundary.</summary>
    public Task? PendingCheck { get; private set; }

    /// <summary>Checks in the background that events can be kept; the result arrives on the main thread at a frame boundary.</summary>
    public void CheckAndFixDependencies(Action<PulsarDependencyStatus> onDone)
    {
        var forced = ForcedDependencyStatus;
        var path = FilePath;
        PendingCheck = Task.Run(() =>
        {
            var status = forced ?? Check(path);
            dispatcher.Post(() => onDone(status));
        });
    }

    public void LogEvent(string name, params PulsarParameter[] parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            log.Warning("An analytics event without a name was dropped.");
            return;
        }
        var logged = new PulsarEvent(name, parameters.ToArray());
        if (events.Count == MaxKeptEvents) events.RemoveAt(0);
        events.Add(logged);
        if (FilePath is not null) Append(FilePath, logged);
    }

    private void Append(string path, PulsarEvent logged)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AnalyticsLogFile.Append(path, ToJsonLine(logged));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writeFailureReported) return;
            writeFailureReported = true;
            log.Warning($"Analytics events cannot be written to {LogText.Quote(path)} ({LogText.Escape(e.Message)}); they are kept in memory for this run.");
        }
    }

    private static byte[] ToJsonLine(PulsarEvent logged)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("event", logged.Name);
            json.WriteStartObject("parameters");
            foreach (var p in logged.Parameters) json.WriteString(p.Name ?? "", p.Value ?? "");
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static PulsarDependencyStatus Check(string? path)
    {
        if (path is null) return PulsarDependencyStatus.Available;
        try
        {
            // A probe file of its own, so the check never holds the event log while the game appends to it.
            var probe = path + ".probe-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return PulsarDependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PulsarDependencyStatus.UnavailablePermission;
        }
    }
}
