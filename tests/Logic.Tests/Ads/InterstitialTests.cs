using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Ads.Vanta;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

public sealed class InterstitialTests
{
    private static int Count(AdsHost world, string line) => world.Log.Count(l => l == line);

    [Fact]
    public void Alternating_interstitials_go_glint_vanta_glint_across_the_exit_panel_and_the_loading_scene()
    {
        var world = new AdsHost(beforeStart: engine => engine.Settings.SetInt(SettingsKeys.FirstCycle, 1));

        world.Host.Press("Exit");
        world.Host.RunFrames(2);
        Assert.True(AdsControl.isGlintAd);
        Assert.Equal(1, Count(world, "SHOW AD XXX"));
        Assert.Equal(1, Count(world, "## Interstitial Ad Closed !!!"));
        Assert.Empty(world.Engine.Ads.Vanta.Shows);

        world.Host.Press("No");
        world.Engine.Ads.Glint.FailNextLoads = 1;
        world.Host.Press("Exit");
        world.Host.RunFrames(2);
        Assert.False(AdsControl.isGlintAd);
        Assert.Equal(["video"], world.Engine.Ads.Vanta.Shows);

        var interstitialLoads = world.GlintLoads(GlintAdFormat.Interstitial);
        world.Host.Load(SceneNames.Loading);
        Assert.True(world.Host.RunUntil(() => AdsControl.isGlintAd, 5f), string.Join("\n", world.Log.TakeLast(10)));

        Assert.Equal(1, Count(world, "SHOW AD XXX"));
        Assert.Equal(interstitialLoads + 1, world.GlintLoads(GlintAdFormat.Interstitial));
        Assert.Single(world.Engine.Ads.Vanta.Shows);
    }

    [Fact]
    public void A_glint_interstitial_asked_for_before_glint_is_set_up_is_requested_and_nothing_is_shown()
    {
        var world = new AdsHost(beforeStart: engine => engine.Ads.LoadLatencySeconds = 10f);
        Assert.Empty(world.Engine.Ads.Glint.Loads);

        world.Ads.showGlintInterstitialAd();

        Assert.Equal([new GlintLoadRecord(GlintAdFormat.Interstitial, "test-interstitial")], world.Engine.Ads.Glint.Loads);
        Assert.False(world.Engine.Ads.Screens.IsShowing);
        Assert.DoesNotContain("SHOW AD XXX", world.Log);
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_by_a_new_request_which_shows_next_time()
    {
        var world = new AdsHost(viewer: AdViewer.Player);
        var loads = world.GlintLoads(GlintAdFormat.Interstitial);

        world.Ads.showInterstitialMediation(true);
        Assert.True(world.Engine.Ads.Screens.IsShowing);
        Assert.True(world.Engine.Ui.IsInputCaptured);
        world.Host.Press(SponsorScreens.CloseButtonName);
        world.Host.RunFrames(2);

        Assert.False(world.Engine.Ui.IsInputCaptured);
        Assert.Equal(loads + 1, world.GlintLoads(GlintAdFormat.Interstitial));
        world.Ads.showGlintInterstitialAd();
        Assert.Equal(2, Count(world, "SHOW AD XXX"));
    }

    [Theory]
    [InlineData("pause", 0, 1, 0)]
    [InlineData("complete", 2, 0, 1)]
    [InlineData("last level", 9, 0, 1)]
    public void The_game_shows_a_glint_interstitial_on_pause_and_a_vanta_one_when_a_level_is_done(string moment, int level, int glint, int vanta)
    {
        var world = new AdsHost();
        var visit = GamePlayVisit.Play(mode: 1, level: level, host: world.Host,
            setUp: v => v.Host.Settings.SetInt(SettingsKeys.StuntLevel, level));
        var glintShown = Count(world, "SHOW AD XXX");
        var vantaShown = world.Engine.Ads.Vanta.Shows.Count(static p => p == "video");

        if (moment == "pause")
        {
            visit.Press("Pause");
            Assert.Equal(GeneralController.PausePanel, visit.ActivePanel());
        }
        else
        {
            visit.ReachAll();
            visit.RunSeconds(2.5f);
            Assert.Equal(level == 9 ? GeneralController.FinalLevelPanel : GeneralController.LevelCompletePanel, visit.ActivePanel());
        }

        Assert.Equal(glintShown + glint, Count(world, "SHOW AD XXX"));
        Assert.Equal(vantaShown + vanta, world.Engine.Ads.Vanta.Shows.Count(static p => p == "video"));
    }

    [Fact]
    public void A_level_stands_still_under_a_five_second_interstitial_and_runs_on_when_it_closes()
    {
        var world = new AdsHost(viewer: AdViewer.Player);
        var visit = GamePlayVisit.Play(host: world.Host);
        visit.RunSeconds(1f);
        var clock = visit.General.timer;
        var (remaining, used, shown) = (clock.timeStart, clock.TimeConsumeInLevel, clock.timerText.Text);
        world.Engine.Input.SetAxis(Platform.Input.InputState.Vertical, 1f);

        world.Ads.ShowVantaInterstitial();
        visit.RunSeconds(5f);

        Assert.True(world.Engine.Ads.Screens.IsShowing);
        Assert.Equal((remaining, used, shown), (clock.timeStart, clock.TimeConsumeInLevel, clock.timerText.Text));
        Assert.Equal(0f, world.Engine.Input.GetAxis(Platform.Input.InputState.Vertical));
        Assert.False(world.Engine.Ui.AcceptsInput(visit.Host.Scene!.Find("Pause")!));
        Assert.Equal(1f, visit.TimeScale);

        world.Engine.Ads.Screens.Close();
        visit.RunSeconds(1f);

        Assert.InRange(clock.timeStart, remaining - 1.1f, remaining - 0.9f);
        Assert.Equal(1f, world.Engine.Input.GetAxis(Platform.Input.InputState.Vertical));
    }
}
