using StuntDrive.Logic.Ads;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

public sealed class PanelHookTests
{
    private const string Stage = "HookStage";

    /// <summary>Opens a scene with two closed panels, each carrying the hook, after the first scene made the coordinator.</summary>
    private static (AdsHost World, SceneObject First, SceneObject Second) OpenPanels<THook>(Action<THook>? design = null) where THook : Behaviour, new()
    {
        var world = new AdsHost();
        world.Engine.Scenes.Register(Stage, scene =>
        {
            foreach (var name in new[] { "FirstPanel", "SecondPanel" })
            {
                var panel = scene.CreateObject(name);
                var hook = panel.AddComponent<THook>();
                design?.Invoke(hook);
                panel.SetActive(false);
            }
        });
        world.Host.Load(Stage);
        return (world, world.Engine.Scenes.Active!.Find("FirstPanel")!, world.Engine.Scenes.Active!.Find("SecondPanel")!);
    }

    private static GlintBannerView Banner(AdsHost world, GlintAdSize size) =>
        Assert.Single(world.Engine.Ads.Glint.Banners, b => b.Size.Height == size.Height);

    [Fact]
    public void The_adaptive_banner_follows_its_panel_and_closing_one_of_two_panels_hides_it_until_the_next_show()
    {
        var (world, first, second) = OpenPanels<BannerOnPanels>();
        first.SetActive(true);
        world.Host.RunFrames(1);
        var banner = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.True(banner.IsVisible);

        second.SetActive(true);
        first.SetActive(false);
        Assert.False(banner.IsVisible);

        first.SetActive(true);
        Assert.True(banner.IsVisible);
        Assert.Same(banner, Assert.Single(world.Engine.Ads.Glint.Banners));
    }

    [Theory]
    [InlineData(typeof(LargeBannerAdOnPanels))]
    [InlineData(typeof(ShowingLargeBannerOnPanels))]
    public void Both_large_banner_hooks_show_the_medium_rectangle_with_their_panel(Type hook)
    {
        var (world, first, _) = hook == typeof(LargeBannerAdOnPanels) ? OpenPanels<LargeBannerAdOnPanels>() : OpenPanels<ShowingLargeBannerOnPanels>();
        first.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(Banner(world, GlintAdSize.MediumRectangle).IsVisible);

        first.SetActive(false);
        Assert.False(Banner(world, GlintAdSize.MediumRectangle).IsVisible);
    }

    [Fact]
    public void A_show_banner_hook_set_to_hide_hides_the_adaptive_banner_on_opening_and_leaves_it_hidden_on_closing()
    {
        var (world, first, second) = OpenPanels<ShowBanner>(hook => hook.isBannerShow = false);
        world.Ads.showGlintAdaptiveBannerAd();
        world.Host.RunFrames(1);
        var banner = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.True(banner.IsVisible);

        first.SetActive(true);
        Assert.False(banner.IsVisible);
        first.SetActive(false);
        Assert.False(banner.IsVisible);

        second.GetComponent<ShowBanner>()!.isBannerShow = true;
        second.SetActive(true);
        Assert.True(banner.IsVisible);
    }

    [Fact]
    public void An_open_hooked_panel_hides_its_banner_when_its_scene_is_left()
    {
        var (world, first, _) = OpenPanels<BannerOnPanels>();
        first.SetActive(true);
        world.Host.RunFrames(1);

        world.Host.Load(Logic.Common.SceneNames.ModeSelection);

        Assert.False(Assert.Single(world.Engine.Ads.Glint.Banners).IsVisible);
    }

    [Fact]
    public void A_hook_that_opens_before_any_coordinator_exists_does_nothing()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var errors = new List<string>();
        host.Engine.Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        };
        host.Engine.Scenes.Register(Stage, scene =>
        {
            scene.CreateObject("Banner").AddComponent<BannerOnPanels>();
            scene.CreateObject("Large").AddComponent<LargeBannerAdOnPanels>();
            scene.CreateObject("Showing").AddComponent<ShowingLargeBannerOnPanels>();
            scene.CreateObject("Show").AddComponent<ShowBanner>().isBannerShow = true;
        });

        host.Load(Stage);
        host.RunFrames(2);
        host.Engine.Scenes.Active!.Find("Banner")!.SetActive(false);

        Assert.Empty(errors);
        Assert.Empty(host.Engine.Ads.Glint.Banners);
    }

    [Fact]
    public void The_garage_carries_the_adaptive_banner_while_it_is_open()
    {
        var world = new AdsHost();
        world.Host.Load(Logic.Common.SceneNames.VehicleSelection);
        world.Host.RunFrames(1);
        var banner = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.True(banner.IsVisible);

        world.Host.Load(Logic.Common.SceneNames.Loading);

        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void The_pause_panel_carries_the_adaptive_banner_and_resuming_hides_it()
    {
        var world = new AdsHost();
        world.Host.Load(Logic.Common.SceneNames.GamePlay);
        world.Host.RunFrames(2);
        world.Host.Press("Ok");
        Assert.True(world.Host.RunUntil(() => world.Engine.Ui.FindActive<Platform.Ui.Button>("Pause") is not null, 10f));

        world.Host.Press("Pause");
        world.Host.RunFrames(1);
        var banner = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.True(banner.IsVisible);

        world.Host.Press("Resume");
        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void The_main_menus_banner_is_dimmed_while_a_shaded_panel_is_open_and_bright_again_after()
    {
        var world = new AdsHost();
        world.Host.RunSeconds(2.5f);
        var banner = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.True(banner.IsVisible);
        var shade = world.Engine.Overlay.Banners.FindChild(GlintBannerView.StripName)!.FindChild("Shade")!;
        Assert.False(shade.ActiveSelf);

        world.Host.Press("Settings");
        world.Host.RunFrames(1);
        Assert.True(shade.ActiveSelf);

        world.Host.Press("Cross");
        world.Host.RunFrames(1);
        Assert.False(shade.ActiveSelf);
    }
}
