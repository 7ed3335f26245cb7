/*
 * Checks how the ad coordinator starts the two networks, and that one coordinator serves the whole
 * run. Vanta is started when the coordinator is created and Glint on the first frame; each loads
 * its ads once it is ready. Settings that must be in place earlier are passed to AdsHost as
 * callbacks, because the start-up has already run when its constructor returns. The tests then
 * read the log, the load lists and the start counter.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Ads.Vanta;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

public sealed class StartUpTests
{
    /// <summary>
    /// Stands in as the listener of an earlier start. It writes nothing, so a completion line in
    /// the log could only come from the coordinator.
    /// </summary>
    private sealed class QuietListener : IVantaInitializationListener
    {
        public void OnInitializationComplete() { }

        public void OnInitializationFailed(VantaInitializationError error, string message) { }
    }

    [Fact]
    public void Vanta_starts_at_creation_and_glint_on_the_first_frame_then_both_load_their_ads()
    {
        var world = new AdsHost(ads => ads.VantaGameId = "stunt-game");

        Assert.Equal(1, world.Engine.Ads.Vanta.InitializationCount);
        Assert.Equal("stunt-game", world.Engine.Ads.Vanta.GameId);
        var lines = world.Log.ToList();
        var vantaDone = lines.IndexOf("Vanta Ads Initialization Complete");
        var glintDone = lines.IndexOf("## Mobile Ads Initialized Properly");
        // IndexOf gives -1 for a missing line, so the first condition proves that Vanta finished,
        // and the second that Glint did and came later. On failure the whole log is printed.
        Assert.True(vantaDone >= 0 && glintDone > vantaDone, string.Join("\n", lines));
        Assert.Equal(["video", "rewardedVideo"], world.Engine.Ads.Vanta.Loads);
        Assert.Contains("Ad Loaded: video", lines);
        Assert.Contains("Ad Loaded: rewardedVideo", lines);
        Assert.Equal(
            [new GlintLoadRecord(GlintAdFormat.Interstitial, "test-interstitial"), new GlintLoadRecord(GlintAdFormat.RewardedVideo, "test-rewarded")],
            world.Engine.Ads.Glint.Loads);
        Assert.Contains("HandleRewardBasedVideoLoaded event received", lines);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_failed_vanta_start_is_logged_with_its_kind_and_message_and_not_retried()
    {
        var world = new AdsHost(beforeStart: engine => engine.Ads.Vanta.FailInitialization = true);
        // Five more frames give a retry the chance to show up in the counter, which must stay at
        // 1.
        world.Host.RunFrames(5);

        Assert.Contains("Vanta Ads Initialization Failed: InternalError - Vanta could not start.", world.Log);
        Assert.Equal(1, world.Engine.Ads.Vanta.InitializationCount);
        Assert.Empty(world.Engine.Ads.Vanta.Loads);
    }

    [Fact]
    public void A_coordinator_created_while_vanta_reports_itself_initialised_does_not_start_it_again()
    {
        var world = new AdsHost(beforeStart: engine =>
        {
            engine.Ads.Vanta.Initialize("earlier", false, new QuietListener());
            // One frame lets the earlier start finish, so the coordinator finds Vanta initialised
            // when it is created. The count of 1 below is that earlier call.
            engine.RunFrame(1f / 60f);
        });

        Assert.Contains("Vanta Inititalized", world.Log);
        Assert.Equal(1, world.Engine.Ads.Vanta.InitializationCount);
        Assert.DoesNotContain("Vanta Ads Initialization Complete", world.Log);
        Assert.Contains("## Mobile Ads Initialized Properly", world.Log);
    }

    [Fact]
    public void The_coordinator_survives_scene_loads_and_a_newcomer_removes_itself_leaving_the_banners_alone()
    {
        var world = new AdsHost();
        var first = world.Ads;
        first.showGlintBannerAd();
        world.Host.RunFrames(1);
        var banner = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.True(banner.IsVisible);

        // Loading the first scene again brings a second coordinator. It must remove itself without
        // touching the banner, which belongs to the first.
        world.ReturnToFirstScene();

        Assert.Same(first, AdsControl.Instance);
        Assert.Same(first, Assert.Single(world.Live<AdsControl>()));
        // The survivor is not in the active scene, so finding nothing by this name there shows
        // that the newcomer is gone.
        Assert.Null(world.Engine.Scenes.Active!.Find("AdsControl"));
        Assert.Same(banner, Assert.Single(world.Engine.Ads.Glint.Banners));
        Assert.True(banner.IsVisible);
        Assert.Equal(1, world.Engine.Ads.Vanta.InitializationCount);
        Assert.Single(world.Log, "## Mobile Ads Initialized Properly");
    }
}
