using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Ads;

public sealed class AnalyticsClientTests
{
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
}
