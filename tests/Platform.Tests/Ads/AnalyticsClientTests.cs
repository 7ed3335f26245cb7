using System.Text.Json;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Ads;

public sealed class AnalyticsClientTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string LogPath => Path.Combine(folder, PulsarClient.FileName);

    [Fact]
    public async Task A_data_folder_that_cannot_be_used_keeps_events_in_memory_and_says_so_once()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "stuntdrive-not-a-folder-" + Guid.NewGuid().ToString("N"));
        await File.WriteAllTextAsync(blocker, "a file where the data folder should be");
        try
        {
            var host = new HeadlessHost(new SettingsStore(new SettingsFile(blocker, new GameLog())));
            var analytics = host.Engine.Analytics;
            PulsarDependencyStatus? found = null;

            analytics.CheckAndFixDependencies(status => found = status);
            await analytics.PendingCheck!;
            host.RunFrames(1);
            analytics.LogEvent("level_end", new PulsarParameter("level_name", "level_1"));
            analytics.LogEvent("level_up", new PulsarParameter("level_name", "level_1"));

            Assert.Equal(PulsarDependencyStatus.UnavailablePermission, found);
            Assert.Equal(["level_end", "level_up"], analytics.Events.Select(e => e.Name));
            Assert.Single(host.Engine.Log.Lines, l => l.StartsWith("Analytics events cannot be written", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void An_event_without_a_name_is_dropped_with_a_warning()
    {
        var host = new HeadlessHost();

        host.Engine.Analytics.LogEvent("");

        Assert.Empty(host.Engine.Analytics.Events);
        Assert.Contains("An analytics event without a name was dropped.", host.Engine.Log.Lines);
    }

    [Fact]
    public void After_a_torn_last_line_the_next_event_starts_on_a_line_of_its_own()
    {
        File.WriteAllText(LogPath, "{\"time\":\"2025-01-01T00:00:00Z\",\"event\":\"level_end\",\"param");
        var analytics = OpenAnalytics();

        analytics.LogEvent("level_up", new PulsarParameter("level_name", "level_3"));
        analytics.LogEvent("screen_view", new PulsarParameter("screen_name", "MainMenu"));

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(3, lines.Length);
        Assert.Equal(["level_up", "screen_view"], lines[1..].Select(EventName));
    }

    [Fact]
    public void The_log_is_utf8_without_a_byte_order_mark()
    {
        var analytics = OpenAnalytics();

        analytics.LogEvent("level_up", new PulsarParameter("level_name", "Été ß"));

        var bytes = File.ReadAllBytes(LogPath);
        Assert.Equal((byte)'{', bytes[0]);
        var line = JsonDocument.Parse(bytes).RootElement;
        Assert.Equal("Été ß", line.GetProperty("parameters").GetProperty("level_name").GetString());
    }

    [Fact]
    public void A_log_that_starts_with_a_byte_order_mark_keeps_its_events_and_every_line_reads_as_json()
    {
        File.WriteAllText(LogPath, "{\"time\":\"2025-01-01T00:00:00Z\",\"event\":\"level_end\",\"parameters\":{}}\n",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var analytics = OpenAnalytics();

        analytics.LogEvent("level_up", new PulsarParameter("level_name", "level_3"));

        Assert.Equal((byte)'{', File.ReadAllBytes(LogPath)[0]);
        Assert.Equal(["level_end", "level_up"], File.ReadAllLines(LogPath).Select(EventName));
    }

    [Fact]
    public void The_log_is_capped_and_keeps_one_previous_file()
    {
        var previous = Path.Combine(folder, AnalyticsLogFile.PreviousFileName);
        File.WriteAllText(previous, "the oldest events\n");
        var full = new string('x', (int)AnalyticsLogFile.MaxBytes - 30) + "\n";
        File.WriteAllText(LogPath, full);
        var analytics = OpenAnalytics();

        analytics.LogEvent("level_end", new PulsarParameter("level_name", "level_0"));

        Assert.Equal(full, File.ReadAllText(previous));
        Assert.Equal("level_end", EventName(Assert.Single(File.ReadAllLines(LogPath))));
        Assert.Equal(2, Directory.GetFiles(folder, "analytics*").Length);
    }

    private PulsarClient OpenAnalytics() => new HeadlessHost(new SettingsStore(new SettingsFile(folder, new GameLog()))).Engine.Analytics;

    private static string? EventName(string line) => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString();
}
