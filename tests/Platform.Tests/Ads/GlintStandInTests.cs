using System.Numerics;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Platform.Tests.Ads;

public sealed class GlintStandInTests
{
    private static HeadlessHost Start(AdViewer viewer = AdViewer.Player, float videoSeconds = 3f)
    {
        var host = new HeadlessHost();
        host.Engine.Ads.LoadLatencySeconds = 0f;
        host.Engine.Ads.VideoSeconds = videoSeconds;
        host.Engine.Ads.Viewer = viewer;
        return host;
    }

    private static GlintRewardedVideo LoadedVideo(HeadlessHost host, List<string> events)
    {
        var video = host.Engine.Ads.Glint.CreateRewardedVideo("unit");
        video.OnAdOpening += (_, _) => events.Add("opening");
        video.OnUserEarnedReward += (_, reward) => events.Add($"reward {reward.Amount} {reward.Type}");
        video.OnAdClosed += (_, _) => events.Add("closed");
        video.LoadAd(new GlintAdRequest());
        host.RunFrames(1);
        Assert.True(video.IsLoaded());
        return video;
    }

    private static string Countdown(HeadlessHost host) =>
        host.Engine.Scenes.Persistent.Find(SponsorScreens.CountdownName)!.GetComponent<Label>()!.Text;

    [Fact]
    public void A_video_counts_down_in_real_time_even_with_game_time_stopped_then_rewards_and_closes()
    {
        var host = Start();
        var events = new List<string>();
        var video = LoadedVideo(host, events);
        host.Engine.Time.Scale = 0f;

        video.Show();
        Assert.False(video.IsLoaded());
        Assert.Equal("Reward in 3 s", Countdown(host));
        host.RunSeconds(1.05f);
        Assert.Equal("Reward in 2 s", Countdown(host));
        host.RunSeconds(2f);

        Assert.Equal(["opening", "reward 1 Reward", "closed"], events);
        Assert.False(host.Engine.Ads.Screens.IsShowing);
    }

    [Fact]
    public void Skipping_a_video_closes_it_without_a_reward()
    {
        var host = Start();
        var events = new List<string>();
        LoadedVideo(host, events).Show();
        host.RunFrames(1);

        host.Press(SponsorScreens.SkipButtonName);
        host.RunFrames(1);

        Assert.Equal(["opening", "closed"], events);
    }

    [Fact]
    public void While_an_ad_is_up_it_takes_all_input()
    {
        var host = Start();
        var pressed = 0;
        host.Engine.Scenes.Register("S", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = scene.CreateObject("Below", canvas);
            button.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => pressed++);
        });
        host.Load("S");
        var below = host.Engine.Scenes.Active!.Find("Below")!;
        host.Engine.Input.SetAxis(InputState.Vertical, 1f);
        LoadedVideo(host, new List<string>()).Show();
        host.RunFrames(1);

        host.Engine.Input.SetPointer(new Vector2(640, 600), true);
        host.RunFrames(1);
        host.Engine.Input.SetPointer(new Vector2(640, 600), false);
        host.RunFrames(1);

        Assert.Equal(0, pressed);
        Assert.Equal(0f, host.Engine.Input.GetAxis(InputState.Vertical));
        Assert.False(host.Engine.Ui.AcceptsInput(below));
        Assert.True(host.Engine.Ui.AcceptsInput(host.Engine.Scenes.Persistent.Find(SponsorScreens.SkipButtonName)!));

        host.Press(SponsorScreens.SkipButtonName);
        host.RunFrames(1);

        Assert.Equal(1f, host.Engine.Input.GetAxis(InputState.Vertical));
        Assert.True(host.Engine.Ui.AcceptsInput(below));
    }

    [Fact]
    public void A_newer_load_replaces_an_older_one_and_a_destroyed_ad_reports_nothing()
    {
        var host = Start();
        var glint = host.Engine.Glint();
        var events = new List<string>();
        var banner = glint.CreateBannerView("unit", GlintAdSize.SmartBanner, GlintAdPosition.Bottom);
        banner.OnAdLoaded += (_, _) => events.Add("loaded");
        banner.OnAdFailedToLoad += (_, e) => events.Add("failed " + e.Message);
        glint.FailNextLoads = 1;

        banner.LoadAd(new GlintAdRequest());
        banner.LoadAd(new GlintAdRequest());
        host.RunFrames(1);
        Assert.Equal(["failed No fill."], events);
        Assert.Equal(1280f, banner.Size.Width);

        banner.LoadAd(new GlintAdRequest());
        banner.Destroy();
        host.RunFrames(1);

        Assert.Equal(["failed No fill."], events);
        Assert.Empty(glint.Banners);
        Assert.Throws<InvalidOperationException>(banner.Show);
    }
}
