/*
 * Checks the loading scene from outside: its progress bar, the interstitial it requests, the
 * switch to gameplay, and the return to the menu when gameplay cannot be built. Most tests go
 * through OpenLoading, then move the clock by hand through the headless host. AdsControl.isGlintAd
 * stands in for a request counter, because it flips with each interstitial request.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class LoadingTests
{
    /// <summary>The main menu first, so the ad coordinator exists, then the loading scene.</summary>
    private static MenuHost OpenLoading(float frameTime = 1f / 60f, float loadSeconds = 0.5f)
    {
        var game = new MenuHost(SceneNames.MainMenu, frameTime: frameTime);
        game.Host.Engine.Scenes.BackgroundLoadSeconds = loadSeconds;
        game.Open(SceneNames.Loading);
        return game;
    }

    [Fact]
    public void The_bar_follows_the_load_and_the_gameplay_scene_takes_over()
    {
        var game = OpenLoading();
        var fill = game.Object("ProgressFill").RequireComponent<Image>();
        var loading = game.Behaviour<Loading>();

        game.Host.RunSeconds(0.25f);
        // A zero frame time runs one more frame without advancing the load, so bar and progress
        // are compared at the same moment, near 0.25 / 0.5 = 0.5.
        game.Host.FrameTime = 0f;
        game.Host.RunFrames(1);

        Assert.InRange(loading.Progress, 0.3f, 0.6f);
        Assert.Equal(loading.Progress, fill.FillAmount);
        game.Host.FrameTime = 1f / 60f;
        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.GamePlay, 2f));
    }

    [Fact]
    public void Each_visit_asks_for_exactly_one_interstitial_and_visits_alternate_the_network()
    {
        var game = OpenLoading();
        Assert.NotNull(AdsControl.Instance);

        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.GamePlay, 3f));
        // One request turns the flag true; a second one in the same visit would turn it back and
        // fail here.
        Assert.True(AdsControl.isGlintAd);

        game.Open(SceneNames.Loading);
        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.GamePlay, 3f));
        Assert.False(AdsControl.isGlintAd);
    }

    [Fact]
    public void A_progress_of_exactly_the_threshold_asks_for_nothing_and_the_next_reading_above_it_asks_once()
    {
        var game = OpenLoading(frameTime: 0.1f, loadSeconds: 0.9f);
        var loading = game.Behaviour<Loading>();
        Assert.True(game.Host.RunUntil(() => loading.Progress >= Loading.AdProgress, 1f));
        Assert.Equal(Loading.AdProgress, loading.Progress);

        // The clock stands still exactly on the threshold, so five more frames must not cause a
        // request. Once it moves again, the flag is still false after one frame and true after the
        // second.
        game.Host.FrameTime = 0f;
        game.Host.RunFrames(5);
        Assert.False(AdsControl.isGlintAd);

        game.Host.FrameTime = 0.1f;
        game.Host.RunFrames(1);
        Assert.False(AdsControl.isGlintAd);
        game.Host.RunFrames(1);
        Assert.True(AdsControl.isGlintAd);
    }

    [Fact]
    public void A_course_that_cannot_be_built_brings_the_player_back_to_the_main_menu_with_a_notice()
    {
        var game = new MenuHost(SceneNames.MainMenu);
        // Registered before Loading opens, so the load started there meets the builder that
        // throws.
        game.Host.Engine.Scenes.Register(SceneNames.GamePlay, _ => throw new FormatException("level-00.json: 'TotalTime' must be above 0"));
        game.Open(SceneNames.Loading);

        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.MainMenu, 3f));
        Assert.Equal(Loading.LoadFailedNotice, game.Host.Engine.Toast.Text);
        Assert.Contains("Scene 'GamePlay' could not be built: level-00.json: 'TotalTime' must be above 0", game.Errors);
    }
}
