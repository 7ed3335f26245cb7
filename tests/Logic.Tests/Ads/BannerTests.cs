using StuntDrive.Logic.Ads;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

public sealed class BannerTests
{
    [Theory]
    [InlineData("standard")]
    [InlineData("large")]
    [InlineData("adaptive")]
    public void A_banner_loads_on_its_first_show_and_a_loaded_one_is_hidden_and_shown_again_without_a_new_request(string name)
    {
        var kind = BannerKind.Named(name);
        var world = new AdsHost();
        var lines = world.LinesFromNow();

        kind.Show(world.Ads);
        kind.Show(world.Ads);
        var view = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.False(view.IsVisible);
        world.Host.RunFrames(1);

        Assert.True(view.IsVisible);
        Assert.Equal(kind.Height, view.Size.Height);
        Assert.Equal(2, world.GlintLoads(GlintAdFormat.Banner));
        var expected = new List<string>();
        if (kind.ShowLine is { } show) expected.AddRange([show + "False", show + "False"]);
        expected.Add(kind.LoadedLine);
        Assert.Equal(expected, lines().Where(l => !l.StartsWith("Pulsar", StringComparison.Ordinal)));

        kind.Hide(world.Ads);
        Assert.False(view.IsVisible);
        kind.Show(world.Ads);

        Assert.True(view.IsVisible);
        Assert.Same(view, Assert.Single(world.Engine.Ads.Glint.Banners));
        Assert.Equal(2, world.GlintLoads(GlintAdFormat.Banner));
        if (kind.ShowLine is { } again) Assert.Equal(again + "True", world.Log[^1]);
    }

    [Theory]
    [InlineData("standard")]
    [InlineData("large")]
    [InlineData("adaptive")]
    public void A_failed_load_clears_the_flag_and_the_next_show_replaces_the_view(string name)
    {
        var kind = BannerKind.Named(name);
        var world = new AdsHost();
        world.Engine.Ads.Glint.FailNextLoads = 1;

        kind.Show(world.Ads);
        world.Host.RunFrames(1);
        var failed = Assert.Single(world.Engine.Ads.Glint.Banners);
        Assert.False(failed.IsVisible);
        if (kind.FailedLine is { } line) Assert.Equal(line, world.Log[^1]);

        kind.Show(world.Ads);
        world.Host.RunFrames(1);

        Assert.True(failed.IsDestroyed);
        Assert.True(Assert.Single(world.Engine.Ads.Glint.Banners).IsVisible);
    }

    [Theory]
    [InlineData("standard")]
    [InlineData("large")]
    [InlineData("adaptive")]
    public void Hiding_before_any_show_does_nothing_and_a_view_hidden_while_loading_stays_hidden(string name)
    {
        var kind = BannerKind.Named(name);
        var world = new AdsHost();
        var lines = world.LinesFromNow();

        kind.Hide(world.Ads);
        Assert.Empty(lines());
        Assert.Empty(world.Engine.Ads.Glint.Banners);

        kind.Show(world.Ads);
        kind.Hide(world.Ads);
        world.Host.RunFrames(1);

        Assert.False(Assert.Single(world.Engine.Ads.Glint.Banners).IsVisible);
    }

    [Fact]
    public void A_show_that_throws_is_logged_and_the_caller_sees_nothing()
    {
        var world = new AdsHost();
        world.Ads.showGlintBannerAd();
        world.Host.RunFrames(1);
        world.Engine.Ads.Glint.Banners[0].Destroy();

        world.Ads.showGlintBannerAd();
        world.Ads.HideGlintBannerAd();

        Assert.Equal("### hide banner:  The Glint ad for unit 'test-banner' has been destroyed.", world.Log[^1]);
        Assert.Equal("### :  The Glint ad for unit 'test-banner' has been destroyed.", world.Log[^2]);
    }

    [Theory]
    [InlineData(AdsControl.BannerAdPos.Bottom, GlintAdPosition.Bottom)]
    [InlineData(AdsControl.BannerAdPos.BottomLeft, GlintAdPosition.BottomLeft)]
    [InlineData(AdsControl.BannerAdPos.BottomRight, GlintAdPosition.BottomRight)]
    [InlineData(AdsControl.BannerAdPos.Center, GlintAdPosition.Center)]
    [InlineData(AdsControl.BannerAdPos.Top, GlintAdPosition.Top)]
    [InlineData(AdsControl.BannerAdPos.TopLeft, GlintAdPosition.TopLeft)]
    [InlineData(AdsControl.BannerAdPos.TopRight, GlintAdPosition.TopRight)]
    [InlineData((AdsControl.BannerAdPos)7, GlintAdPosition.Top)]
    [InlineData((AdsControl.BannerAdPos)(-1), GlintAdPosition.Top)]
    public void Each_banner_takes_the_designer_position_and_one_out_of_range_leaves_glint_top(AdsControl.BannerAdPos position, GlintAdPosition expected)
    {
        var world = new AdsHost(ads =>
        {
            ads.BannerAdPosition = position;
            ads.LargeBannerAdPosition = (AdsControl.LargeBannerAdPos)position;
            ads.AdaptiveBannerAdPosition = (AdsControl.AdaptiveBannerAdPos)position;
        });

        world.Ads.showGlintBannerAd();
        world.Ads.showGlintLargeBannerAd();
        world.Ads.showGlintAdaptiveBannerAd();

        Assert.All(world.Engine.Ads.Glint.Banners, view => Assert.Equal(expected, view.Position));
    }
}
