/*
 * Follows error messages from the log to the on-screen notice of a headless host. The log is
 * handed to the host through compose, and in the saving test the settings file writes to that same
 * log, so a failed save can travel from file to log to screen. Notices change as simulated time
 * passes, so frames must be run before the text is read.
 */
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Tests.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Logging;

/// <summary>Problems with the player's own data reach the screen, since a player started from a desktop menu sees no terminal.</summary>
public sealed class ScreenNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-notice-").FullName;
    private readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Progress_that_cannot_be_saved_is_said_on_screen_once()
    {
        // The disk refuses writes to this folder, so saving fails while the values stay in memory.
        var settings = new SettingsStore(new SettingsFile(folder, log, new FaultyDisk().ReadOnly(folder)));
        var host = new HeadlessHost(settings, compose: s => s.Set(log));

        settings.SetInt("Cash", 10);
        host.RunFrames(2);
        var notice = host.Engine.Notices.Text;
        Assert.NotNull(notice);
        Assert.StartsWith("Settings cannot be saved in", notice);
        Assert.EndsWith("progress is kept in memory for this run only.", notice);

        settings.SetInt("Cash", 20);
        // Runs past the notice's time on screen. The second failed save must not have queued
        // another notice behind it.
        host.RunSeconds(ScreenNotices.Seconds + 0.5f);
        Assert.Null(host.Engine.Notices.Text);
        settings.SetInt("Cash", 30);
        host.RunSeconds(1f);
        Assert.Null(host.Engine.Notices.Text);
        // The repeat is held back in the log as well, not just on screen.
        Assert.Single(log.Lines, l => l.StartsWith("Settings cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void Notices_take_their_turn_and_other_lines_stay_in_the_log()
    {
        var host = new HeadlessHost(compose: s => s.Set(log));
        log.Warning("a warning for the log only");
        log.Error("an error for the log only");
        log.ErrorOnScreen("first for the player");
        log.ErrorOnScreen("second for the player");

        host.RunFrames(1);
        Assert.Equal("first for the player", host.Engine.Notices.Text);
        // One second short of the limit the first notice still stands; the next 1.5 seconds carry
        // it about half a second past, when the second takes over.
        host.RunSeconds(ScreenNotices.Seconds - 1f);
        Assert.Equal("first for the player", host.Engine.Notices.Text);
        host.RunSeconds(1.5f);
        Assert.Equal("second for the player", host.Engine.Notices.Text);
        host.RunSeconds(ScreenNotices.Seconds + 0.5f);
        Assert.Null(host.Engine.Notices.Text);
    }

    [Fact]
    public void A_notice_and_a_short_toast_are_both_on_screen()
    {
        var host = new HeadlessHost(compose: s => s.Set(log));
        log.ErrorOnScreen("for the player");
        host.RunFrames(1);

        host.Engine.Toast.Show("Copied to the clipboard");

        // Notice and toast have separate places, so showing one must not replace the other.
        Assert.Equal(("for the player", "Copied to the clipboard"), (host.Engine.Notices.Text, host.Engine.Toast.Text));
    }
}
