/*
 * Plays the game through its real menus and levels to check how seldom interstitials are filled,
 * compared with how often they are asked for. PacedGame starts a host with pacing on and instant
 * ads, Step presses one button after another, and StartALevel hands over to a GamePlayVisit once a
 * level is open. Requests counts what the game asked for, while ShownCount counts what appeared;
 * the difference is the work of the pacing. The last test uses AdsHost instead, as it looks at
 * requests alone.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Scenes;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Vanta;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

public sealed class SponsorPacingTests
{
    /// <summary>The game at its main menu, the stand-in networks pacing their fills as in the window, on the stand-in courses.</summary>
    private static HeadlessHost PacedGame()
    {
        // The gameplay scene must be registered and the ad settings made before the main menu
        // loads, so that the whole run uses them. With no load delay and zero-length videos,
        // pacing is what holds an interstitial back.
        var host = StuntDriveGame.CreateHeadlessHost();
        var courses = new StandInCourses();
        host.Engine.Scenes.Register(SceneNames.GamePlay, scene => GamePlayScene.Build(scene, courses));
        host.Engine.Ads.Pacing.Enabled = true;
        host.Engine.Ads.LoadLatencySeconds = 0f;
        host.Engine.Ads.VideoSeconds = 0f;
        host.Load(SceneNames.MainMenu);
        host.RunSeconds(1.5f);
        return host;
    }

    private static void Step(HeadlessHost host, string button)
    {
        // Scene changes take time, so this waits up to 10 simulated seconds for an active button
        // and fails with its name and the current scene. The single frame after the press lets the
        // click take effect.
        Assert.True(host.RunUntil(() => host.Engine.Ui.FindActive<Button>(button) is not null, 10f),
            $"'{button}' never became pressable in {host.Engine.Scenes.ActiveSceneName}.");
        host.Press(button);
        host.RunFrames(1);
    }

    private static GamePlayVisit StartALevel(HeadlessHost host)
    {
        Step(host, "Ok");
        return GamePlayVisit.Joined(host);
    }

    /// <summary>
    /// Adds the log lines written for "SHOW AD XXX" to Vanta's shows of "video"; rewarded shows are
    /// left out. The sum covers the host's whole life, so callers compare two readings.
    /// </summary>
    private static int Requests(HeadlessHost host) =>
        host.Engine.Log.Lines.Count(static l => l == "SHOW AD XXX") + host.Engine.Ads.Vanta.Shows.Count(static p => p == "video");

    [Fact]
    public void Twelve_minutes_through_the_menus_and_levels_show_at_most_four_interstitials_though_many_more_are_asked_for()
    {
        var host = PacedGame();
        var pacing = host.Engine.Ads.Pacing;
        var requestsBefore = Requests(host);

        // Each round runs 33 + 20 + 40 + 25 + 2 = 120 seconds, so six rounds make 720, or 12
        // minutes. The half minute allowed above that covers the waits inside Step.
        for (var round = 0; round < 6; round++)
        {
            Step(host, "Play");
            Step(host, "Continue");
            Step(host, "Select");
            Step(host, "Play");
            var visit = StartALevel(host);
            visit.RunSeconds(33f);
            Step(host, "Pause");
            Step(host, "Resume");
            visit.RunSeconds(20f);
            visit.ReachAll();
            Step(host, "Next");
            visit = StartALevel(host);
            visit.RunSeconds(40f);
            Step(host, "Pause");
            Step(host, "Restart");
            visit = StartALevel(host);
            visit.RunSeconds(25f);
            Step(host, "Pause");
            Step(host, "Home");
            host.RunSeconds(2f);
        }

        Assert.InRange(pacing.PlaySeconds, 12 * 60, 12.5 * 60);
        // One fill per three minutes of play leaves room for four in 12 minutes. The lower bound
        // of 1 keeps the test from passing when no ad appears at all.
        Assert.InRange(host.Engine.Ads.Screens.ShownCount, 1, 4);
        // Without at least 12 requests, two a round, a low number of shown ads would prove nothing
        // about pacing.
        Assert.True(Requests(host) - requestsBefore >= 12, $"only {Requests(host) - requestsBefore} interstitials were asked for");
    }

    [Fact]
    public void Nothing_fills_before_the_first_level_ends_then_one_fill_waits_three_minutes_of_play_and_a_new_trip_from_the_menus()
    {
        var host = PacedGame();
        var screens = host.Engine.Ads.Screens;
        Step(host, "Play");
        Step(host, "Continue");
        Step(host, "Select");
        Step(host, "Play");
        var visit = StartALevel(host);
        Step(host, "Pause");
        Step(host, "Resume");
        Assert.Equal(0, screens.ShownCount);

        visit.ReachAll();
        visit.RunSeconds(3f);
        Assert.Equal(1, screens.ShownCount);

        // Enough play time has now passed, yet going on to the next level and pausing there fills
        // nothing. The second fill comes only after a return home and a new trip through the
        // menus.
        host.RunSeconds(SponsorPacing.PlaySecondsBetween);
        Step(host, "Next");
        StartALevel(host);
        Step(host, "Pause");
        Assert.Equal(1, screens.ShownCount);

        Step(host, "Home");
        host.RunSeconds(2f);
        Step(host, "Play");
        Step(host, "Continue");
        Step(host, "Select");
        Step(host, "Play");
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveSceneName == SceneNames.GamePlay, 10f));
        Assert.Equal(2, screens.ShownCount);
    }

    [Fact]
    public void A_rewarded_video_asked_for_is_filled_even_when_no_interstitial_would_be()
    {
        var host = PacedGame();
        var ads = AdsControl.Instance!;

        // Both argument values are tried for each kind of ad, and in this fresh game neither
        // interstitial request puts up a screen.
        ads.showInterstitialMediation(true);
        ads.showInterstitialMediation(false);
        Assert.False(host.Engine.Ads.Screens.IsShowing);
        ads.showRewardMediation(true);
        Assert.True(host.Engine.Ads.Screens.IsShowing);
        // These frames give the first zero-length video time to end before the second is asked
        // for.
        host.RunFrames(3);
        ads.showRewardMediation(false);
        Assert.True(host.Engine.Ads.Screens.IsShowing);
    }

    [Fact]
    public void The_pause_that_focus_loss_brings_asks_for_no_sponsor_screen()
    {
        var world = new AdsHost();
        var visit = GamePlayVisit.Play(host: world.Host);
        // Read after the level has opened, so requests made on the way in do not count against the
        // loss of focus.
        var requests = Requests(world.Host);

        world.Host.SetFocus(false);
        visit.Host.RunFrames(2);

        Assert.Equal(GeneralController.PausePanel, visit.ActivePanel());
        Assert.Equal(0f, visit.TimeScale);
        Assert.True(world.Engine.Audio.Muted);
        Assert.Equal(requests, Requests(world.Host));
    }
}
