/*
 * Checks which network serves a rewarded video, when the reward is paid, and which ads are loaded
 * again afterwards. Each test builds its own AdsHost, whose viewer setting decides whether a video
 * is skipped, watched to the end or left on screen. A typical test registers a reward, asks for a
 * video and runs a few frames so that the show can end and its callbacks arrive. Shows, loads and
 * rewards are running totals, so tests note a count before acting and compare only what was added.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Ads.Vanta;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

public sealed class RewardTests
{
    /// <summary>
    /// The turn passes to the other network on every request. The flag is read right after each one
    /// and tells which network that request was given to: true, false, true.
    /// </summary>
    [Fact]
    public void Rewarded_requests_alternate_glint_vanta_glint_whatever_each_outcome()
    {
        // A viewer who skips earns nothing, so the zero rewards at the end show that the turn
        // moves on without any payment.
        var world = new AdsHost(viewer: AdViewer.Skips);
        world.RegisterReward();
        var screens = world.Engine.Ads.Screens;

        world.RequestRewardedVideo();
        Assert.True(AdsControl.isGlintRewardAd);
        Assert.Empty(world.Engine.Ads.Vanta.Shows);
        Assert.Equal(1, screens.ShownCount);
        world.Host.RunFrames(2);

        world.RequestRewardedVideo();
        Assert.False(AdsControl.isGlintRewardAd);
        Assert.Equal(["rewardedVideo"], world.Engine.Ads.Vanta.Shows);
        world.Host.RunFrames(2);

        // Coming load failures at Glint do not change whose turn it is: the third request is still
        // Glint's, and Vanta's list keeps its single entry.
        world.Engine.Ads.Glint.FailNextLoads = 5;
        world.Host.RunFrames(2);
        world.RequestRewardedVideo();
        Assert.True(AdsControl.isGlintRewardAd);
        Assert.Single(world.Engine.Ads.Vanta.Shows);
        Assert.Equal(0, world.Rewards);
    }

    [Fact]
    public void A_request_with_nothing_loaded_shows_nothing_asks_for_a_load_and_the_next_one_goes_to_vanta()
    {
        // Start-up asks Glint for two ads, one interstitial and one rewarded video, so two
        // failures leave the rewarded video unloaded.
        var world = new AdsHost(beforeStart: engine => engine.Ads.Glint.FailNextLoads = 2);
        world.RegisterReward();
        var loadsBefore = world.GlintLoads(GlintAdFormat.RewardedVideo);

        world.RequestRewardedVideo();
        world.Host.RunFrames(3);

        Assert.Equal(0, world.Engine.Ads.Screens.ShownCount);
        // The failed request costs exactly one new load. It also uses up Glint's turn, which is
        // why the second request below reaches Vanta and pays the reward.
        Assert.Equal(loadsBefore + 1, world.GlintLoads(GlintAdFormat.RewardedVideo));
        Assert.Equal(0, world.Rewards);

        world.RequestRewardedVideo();
        world.Host.RunFrames(3);

        Assert.Equal(["rewardedVideo"], world.Engine.Ads.Vanta.Shows);
        Assert.Equal(1, world.Rewards);
    }

    /// <summary>
    /// A registration replaces the one before it but stays in place after paying. Two videos
    /// therefore give two rewards, while the listener count remains 1.
    /// </summary>
    [Fact]
    public void Only_the_latest_registration_runs_and_it_runs_again_for_a_second_reward()
    {
        var world = new AdsHost();
        var first = 0;
        var designed = 0;
        // A persistent listener lives apart from the registered reward, so replacing the
        // registration leaves it alone and it counts both videos.
        world.Ads.CallBackEvent.AddPersistentListener(() => designed++);
        world.Ads.GiveThisReward(() => first++);
        world.RegisterReward();

        world.Ads.ShowGlintRewardeVideoAd();
        world.Host.RunFrames(3);

        Assert.Equal(0, first);
        Assert.Equal(1, world.Rewards);
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 1 Reward", world.Log);
        Assert.Contains("##Kelvane_studio Reward Given !!", world.Log);

        world.Ads.ShowGlintRewardeVideoAd();
        world.Host.RunFrames(3);

        Assert.Equal(2, world.Rewards);
        Assert.Equal(2, designed);
        Assert.Equal(1, world.Ads.CallBackEvent.RuntimeListenerCount);
    }

    /// <summary>
    /// Two loads belong to one Glint show: the first is requested as the video appears, the second
    /// when it closes. With a starting count of n, the test expects n + 1 and then n + 2.
    /// </summary>
    [Fact]
    public void A_shown_glint_video_asks_for_a_load_at_once_and_again_when_it_closes()
    {
        // This viewer does not act alone, so the video stays up until the test presses the skip
        // button.
        var world = new AdsHost(viewer: AdViewer.Player);
        world.RegisterReward();
        var before = world.GlintLoads(GlintAdFormat.RewardedVideo);

        world.Ads.ShowGlintRewardeVideoAd();
        Assert.True(world.Engine.Ads.Screens.IsShowing);
        Assert.Equal(before + 1, world.GlintLoads(GlintAdFormat.RewardedVideo));

        world.Host.Press(SponsorScreens.SkipButtonName);
        world.Host.RunFrames(2);

        Assert.False(world.Engine.Ads.Screens.IsShowing);
        Assert.Equal(before + 2, world.GlintLoads(GlintAdFormat.RewardedVideo));
        Assert.Contains("Reward Video Ad Closed", world.Log);
        Assert.Contains("HandleRewardBasedVideoClosed event received", world.Log);
        Assert.Equal(0, world.Rewards);
    }

    /// <summary>
    /// Only a reported completion pays. The first case skips the video; the other two watch to the
    /// end, but the network reports a state other than completed, and that report wins over what
    /// the viewer did.
    /// </summary>
    [Theory]
    [InlineData(AdViewer.Skips, null)]
    [InlineData(AdViewer.WatchesToEnd, VantaShowCompletionState.Unknown)]
    [InlineData(AdViewer.WatchesToEnd, VantaShowCompletionState.Skipped)]
    public void A_vanta_video_not_completed_gives_nothing_and_reloads_only_the_interstitial_placement(AdViewer viewer, VantaShowCompletionState? reported)
    {
        var world = new AdsHost(viewer: viewer);
        world.Engine.Ads.Vanta.NextCompletionState = reported;
        world.RegisterReward();
        var loadsBefore = world.Engine.Ads.Vanta.Loads.Count;

        world.Ads.ShowVantaRewardedVideo();
        world.Host.RunFrames(3);

        Assert.Equal(0, world.Rewards);
        Assert.Equal(["video"], world.Engine.Ads.Vanta.Loads.Skip(loadsBefore));
    }

    [Fact]
    public void A_completed_vanta_video_rewards_and_reloads_the_rewarded_placement()
    {
        var world = new AdsHost();
        world.RegisterReward();
        // Gives back a function that collects the log lines written after this point, so start-up
        // messages stay out of the exact comparison below.
        var lines = world.LinesFromNow();
        var loadsBefore = world.Engine.Ads.Vanta.Loads.Count;

        world.Ads.ShowVantaRewardedVideo();
        world.Host.RunFrames(3);

        Assert.Equal(1, world.Rewards);
        Assert.Equal(["rewardedVideo"], world.Engine.Ads.Vanta.Loads.Skip(loadsBefore));
        // The order is part of the check: the reward is given between the two Vanta messages, and
        // the reload finishes last.
        Assert.Equal(
            ["Vanta Ads Rewarded Ad Completed", "##Kelvane_studio Reward Given !!", "Giving Reward From Vanta Ads", "Ad Loaded: rewardedVideo"],
            lines());
    }

    /// <summary>
    /// Placement names are compared with case. "RewardedVideo" is not "rewardedVideo", so its
    /// completion follows the interstitial path: no reward, and "video" is loaded again.
    /// </summary>
    [Fact]
    public void A_completed_show_of_a_placement_differing_only_in_letter_case_counts_as_an_interstitial()
    {
        var world = new AdsHost();
        world.RegisterReward();
        world.Engine.Ads.Vanta.Load("RewardedVideo", world.Ads);
        world.Host.RunFrames(1);
        // Counted after the test's own load above, so that load is not taken for a reload.
        var loadsBefore = world.Engine.Ads.Vanta.Loads.Count;

        world.Engine.Ads.Vanta.Show("RewardedVideo", world.Ads);
        world.Host.RunFrames(3);

        Assert.Equal(0, world.Rewards);
        Assert.Equal(["video"], world.Engine.Ads.Vanta.Loads.Skip(loadsBefore));
    }

    [Fact]
    public void A_failed_vanta_show_is_logged_and_reloads_both_placements()
    {
        var world = new AdsHost();
        world.RegisterReward();
        // The first show uses up the loaded "video" ad, so the second one, made in the same frame,
        // finds it not ready and fails.
        world.Ads.ShowVantaInterstitial();
        var loadsBefore = world.Engine.Ads.Vanta.Loads.Count;

        world.Ads.ShowVantaInterstitial();
        world.Host.RunFrames(3);

        Assert.Contains("Error showing Ad Unit video: NotReady - Placement 'video' is not ready.", world.Log);
        // The failure accounts for one load of each placement. The remaining "video" load belongs
        // to the first show, which ended as an ordinary interstitial.
        Assert.Equal(["video", "rewardedVideo", "video"], world.Engine.Ads.Vanta.Loads.Skip(loadsBefore));
        Assert.Equal(0, world.Rewards);
    }

    /// <summary>
    /// The turn outlives scene changes: garage, level selection and garage again get Glint, Vanta
    /// and Glint, as if all three requests came from one scene.
    /// </summary>
    [Fact]
    public void Rewarded_videos_alternate_across_the_garage_and_the_level_selection()
    {
        var world = new AdsHost();
        var screens = world.Engine.Ads.Screens;
        world.Host.Load(SceneNames.VehicleSelection);
        world.Host.RunFrames(1);

        world.Host.Press("FreeCash");
        world.Host.RunFrames(3);
        Assert.Equal(1, screens.ShownCount);
        Assert.Empty(world.Engine.Ads.Vanta.Shows);

        world.Host.Load(SceneNames.LevelSelection);
        world.Host.RunFrames(1);
        world.Host.Press("WatchVideo");
        world.Host.RunFrames(3);
        Assert.Equal(["rewardedVideo"], world.Engine.Ads.Vanta.Shows);

        world.Host.Load(SceneNames.VehicleSelection);
        world.Host.RunFrames(1);
        world.Host.Press("FreeCash");
        world.Host.RunFrames(3);

        Assert.True(AdsControl.isGlintRewardAd);
        // The screen counter covers both networks, so the three videos add up here while Vanta's
        // own list holds one.
        Assert.Equal(3, screens.ShownCount);
        Assert.Single(world.Engine.Ads.Vanta.Shows);
    }
}
