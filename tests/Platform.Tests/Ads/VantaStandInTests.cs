using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Vanta;
using StuntDrive.Platform.Hosting;
using Xunit;

namespace StuntDrive.Platform.Tests.Ads;

public sealed class VantaStandInTests
{
    private static (HeadlessHost Host, RecordingVantaListener Listener) Start(string gameId = "game", float latency = 0f)
    {
        var host = new HeadlessHost();
        host.Engine.Ads.LoadLatencySeconds = latency;
        host.Engine.Ads.VideoSeconds = 0f;
        var listener = new RecordingVantaListener();
        host.Engine.Ads.Vanta.Initialize(gameId, testMode: true, listener);
        return (host, listener);
    }

    [Fact]
    public void Callbacks_wait_for_the_latency_and_arrive_at_a_frame_boundary()
    {
        var (host, listener) = Start(latency: 0.5f);
        Assert.Empty(listener.Calls);

        host.RunSeconds(0.4f);
        Assert.Empty(listener.Calls);
        host.RunSeconds(0.2f);

        Assert.Equal(["init"], listener.Calls);
        Assert.True(host.Engine.Ads.Vanta.IsInitialized);
        Assert.True(host.Engine.Ads.Vanta.TestMode);
    }

    [Fact]
    public void A_blank_game_id_fails_the_start_and_nothing_can_load_or_show()
    {
        var (host, listener) = Start(gameId: " ");
        host.RunFrames(1);

        host.Engine.Ads.Vanta.Load("video", listener);
        host.Engine.Ads.Vanta.Show("video", listener);
        host.RunFrames(2);

        Assert.Equal(["init failed InvalidArgument", "load failed video InitializeFailed", "show failed video NotInitialized"], listener.Calls);
    }

    [Fact]
    public void A_show_needs_a_loaded_placement_uses_it_up_and_reports_start_then_completion()
    {
        var (host, listener) = Start();
        var vanta = host.Engine.Ads.Vanta;
        host.RunFrames(1);
        vanta.FailNextLoads = 1;
        vanta.Load("video", listener);
        host.RunFrames(1);
        vanta.Load("video", listener);
        host.RunFrames(1);

        vanta.Load("other", listener);
        host.RunFrames(1);
        vanta.Show("video", listener);
        vanta.Show("video", listener);
        vanta.Show("other", listener);
        host.RunFrames(2);

        Assert.Equal(["init", "load failed video NoFill", "loaded video", "loaded other", "start video", "show failed video NotReady",
            "show failed other AlreadyShowing", "complete video Completed"], listener.Calls);
        Assert.False(vanta.IsReady("video"));
    }

    [Theory]
    [InlineData(AdViewer.WatchesToEnd, "complete rewardedVideo Completed")]
    [InlineData(AdViewer.Skips, "complete rewardedVideo Skipped")]
    public void A_rewarded_placement_ends_as_the_viewer_chose(AdViewer viewer, string expected)
    {
        var (host, listener) = Start();
        host.Engine.Ads.Viewer = viewer;
        host.RunFrames(1);
        host.Engine.Ads.Vanta.Load("rewardedVideo", listener);
        host.RunFrames(1);

        host.Engine.Ads.Vanta.Show("rewardedVideo", listener);
        Assert.NotNull(host.Engine.Scenes.Persistent.Find(SponsorScreens.VideoName));
        host.RunFrames(3);

        Assert.Equal(expected, listener.Calls[^1]);
        Assert.False(host.Engine.Ads.Screens.IsShowing);
    }
}
