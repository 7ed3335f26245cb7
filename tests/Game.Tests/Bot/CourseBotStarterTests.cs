using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Scenes;
using Xunit;

namespace StuntDrive.Game.Tests.Bot;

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
            host.Load(SceneNames.GamePlay);
            Step(host, starter, 10);
            var bots = new List<CourseBot>();
            host.Engine.FindObjectsOfType(bots);
            Assert.Single(bots);
            Assert.Equal(1f, host.Engine.Time.Scale);
        }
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
