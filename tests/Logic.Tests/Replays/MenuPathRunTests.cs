using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// A run started as a player starts one, from the main menu through the mode, the level, the garage and the loading
/// screen with its sponsor screen, reproduces when it is verified, and the next visit races it.
/// </summary>
public sealed class MenuPathRunTests
{
    /// <summary>Frames a player looks at a sponsor screen before closing it: longer than the level takes to load behind it.</summary>
    private const int SponsorFrames = 150;

    private readonly HeadlessHost host = StuntDriveGame.CreateHeadlessHost(compose: s => s.Set(new GameSession(CourseMeshCache.Shipped, new RunArchive(CourseCatalog.Shipped) { RaceRivals = true })));
    private readonly CourseBotStarter bot = new();
    private int sponsorFor;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_started_from_the_main_menu_behind_a_sponsor_screen_verifies_and_the_next_visit_races_it(bool watchedFirst)
    {
        host.Engine.Ads.Viewer = AdViewer.Player;
        host.Load(SceneNames.MainMenu);
        Until(() => false, 1.5f);
        Press("Play");
        Press("Continue");
        if (watchedFirst)
        {
            // Watching a run stops the game's time; leaving it must not carry that into the next visit.
            Until(() => false, 0.1f);
            GameSession.Of(host.Engine).Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(60));
            Press("Watch");
            Until(() => false, 1f);
            Press("WatchLeave");
        }
        Press("Select");
        var sponsorScreens = host.Engine.Ads.Screens.ShownCount;
        Press("Play");

        Assert.True(Until(() => Recorder() is { IsRecording: true }, 30f), "the run never started");
        Assert.True(host.Engine.Ads.Screens.ShownCount > sponsorScreens, "no sponsor screen came up while the level loaded");
        Assert.True(Until(() => Recorder()?.Run is not null, 120f), "the run never ended");
        var run = Recorder()!.Run!;
        var session = GameSession.Of(host.Engine);
        session.Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(60));
        var kept = session.Archive.Runs.Best(new RunSlot(run.Course, run.Vehicle), null, host.Engine.Log);

        Assert.True(run.Result.Completed);
        Assert.Equal(true, host.Engine.FindObjectOfType<RunKeeper>()!.IsNewBest);
        Assert.True(kept is { Reproduced: true }, kept?.Problem ?? string.Join(" | ", host.Engine.Log.Lines.Where(static l => l.Contains("Replay", StringComparison.Ordinal))));
        Press("Restart");
        Assert.True(Until(() => Recorder() is { IsRecording: true } && host.Engine.FindObjectOfType<Rival>() is { Run: not null }, 10f), "the next visit found no rival");
        Assert.Same(run, host.Engine.FindObjectOfType<Rival>()!.Run!.Replay);
    }

    private RunRecorder? Recorder() => host.Engine.FindObjectOfType<RunRecorder>();

    private void Press(string button)
    {
        Assert.True(Until(() => host.Engine.Ui.FindActive<Button>(button) is not null, 5f), $"'{button}' never became pressable in {host.Engine.Scenes.ActiveSceneName}.");
        host.Press(button);
        Until(() => false, 1f / 60f);
    }

    /// <summary>
    /// Runs frames until the condition holds (false when it did not within the seconds), the way a player plays: a
    /// sponsor screen is closed after a while, and the bot confirms each objective and drives.
    /// </summary>
    private bool Until(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < (int)MathF.Ceiling(seconds * 60f); frame++)
        {
            if (condition()) return true;
            host.RunFrames(1);
            sponsorFor = host.Engine.Ads.Screens.IsShowing ? sponsorFor + 1 : 0;
            if (sponsorFor >= SponsorFrames) host.Engine.Ads.Screens.Close();
            bot.AfterFrame(host.Engine);
        }
        return condition();
    }
}
