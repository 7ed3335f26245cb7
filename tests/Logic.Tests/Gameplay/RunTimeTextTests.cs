using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Tests.Frontend;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

/// <summary>A run's time reads the same wherever it is shown: the end panel, the level card, and the command line's lines.</summary>
public sealed class RunTimeTextTests
{
    [Fact]
    public void A_run_s_time_reads_the_same_to_the_hundredth_on_the_end_panel_the_level_card_and_the_command_line()
    {
        var game = new MenuHost(SceneNames.LevelSelection);
        CourseBotDrive.Run(game.Host, 0, 0);
        var run = game.Behaviour<RunRecorder>().Run!;
        game.Host.RunSeconds(3f);
        var panel = game.Text("UsedTime");
        game.Open(SceneNames.LevelSelection);
        var verified = ReplayVerifier.Verify(run, CourseCatalog.Shipped);

        // The clock's float sum of frames falls either side of the hundredth it stands for (32.549675 s for 32.55 s).
        var nearest = (Math.Round(run.Result.Time * 100.0) / 100.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"replay ok: {nearest} s", ReplayCommands.Line(verified));
        Assert.Equal(nearest, NumberText.Seconds(run.Result.Time));
        Assert.Equal("00:" + nearest, panel);
        Assert.Equal(panel, game.Text("BestTime1"));
    }
}
