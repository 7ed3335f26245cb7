/*
 * Checks that CourseBotStarter gets each gameplay visit under way and adds a bot to it. The
 * starter is not part of the host: the tests call its AfterFrame after each frame, and it acts on
 * the engine it is handed. A time scale of 1 shows that play is running, and 0 that it is still
 * held.
 */
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Ads;
using Xunit;

namespace StuntDrive.Logic.Tests.Bot;

public sealed class CourseBotStarterTests
{
    [Fact]
    public void Confirms_the_objective_and_puts_one_bot_into_each_gameplay_visit()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var starter = new CourseBotStarter();
        host.Load(SceneNames.MainMenu);
        Step(host, starter, 5);
        Assert.Null(host.Engine.FindObjectOfType<CourseBot>());

        for (var visit = 0; visit < 2; visit++)
        {
            // The same starter serves both visits, so it has to notice the reload and add a bot
            // again.
            host.Load(SceneNames.GamePlay);
            Step(host, starter, 10);
            var bots = new List<CourseBot>();
            host.Engine.FindObjectsOfType(bots);
            Assert.Single(bots);
            Assert.Equal(1f, host.Engine.Time.Scale);
        }
    }

    [Fact]
    public void Waits_for_a_sponsor_screen_to_close_before_it_confirms_the_objective()
    {
        var world = new StuntDrive.Logic.Tests.Ads.AdsHost(viewer: Platform.Ads.AdViewer.Player);
        var host = world.Host;
        var starter = new CourseBotStarter();
        host.Load(SceneNames.GamePlay);
        world.Ads.ShowVantaInterstitial();
        // This frame runs without the starter, so the sponsor screen is already up when it first
        // looks.
        host.RunFrames(1);
        Assert.True(host.Engine.Ads.Screens.IsShowing);

        Step(host, starter, 10);
        Assert.Null(host.Engine.FindObjectOfType<CourseBot>());
        Assert.Equal(0f, host.Engine.Time.Scale);

        host.Engine.Ads.Screens.Close();
        Step(host, starter, 10);
        Assert.NotNull(host.Engine.FindObjectOfType<CourseBot>());
    }

    private static void Step(Platform.Hosting.HeadlessHost host, CourseBotStarter starter, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            starter.AfterFrame(host.Engine);
        }
    }
}
