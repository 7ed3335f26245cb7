using StuntDrive.Game.Tests.Gameplay;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Game.Tests.Course;

/// <summary>
/// The cash counter on the pause panel: the owned cash counted up by the first destination's award. Paused by
/// "Pause" it stands still; here the panel is opened with the game running to see it count.
/// </summary>
public sealed class CashCounterTests
{
    private static (GamePlayVisit Visit, Label Counter) ShownWithAward(float award)
    {
        var visit = GamePlayVisit.Play(
            courses: new StandInCourses { Destination = (d, k) => d.Cash = k == 0 ? award : 0f },
            setUp: v => v.Host.Settings.SetInt(SettingsKeys.Cash, 1000));
        visit.Controller.activatingPanels(GeneralController.PausePanel);
        return (visit, visit.LabelOf("CashCounter"));
    }

    [Fact]
    public void It_counts_from_the_owned_cash_to_the_award_within_three_seconds_and_stays()
    {
        var (visit, counter) = ShownWithAward(250f);
        Assert.Equal("1000", counter.Text);
        var seen = new List<int>();

        for (var i = 0; i < 240; i++)
        {
            visit.Host.RunFrames(1);
            seen.Add(int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(seen.OrderBy(static v => v), seen);
        Assert.True(seen[120] is > 1000 and < 1250);
        Assert.True(seen[178] < 1250);
        Assert.Equal(1250, seen[180]);
        Assert.Equal("1250", counter.Text);
    }

    [Fact]
    public void A_fractional_award_counts_its_whole_part()
    {
        var (visit, counter) = ShownWithAward(250.7f);

        visit.RunSeconds(4f);

        Assert.Equal("1250", counter.Text);
    }

    [Fact]
    public void Shown_again_after_the_count_it_jumps_to_the_new_target()
    {
        var (visit, counter) = ShownWithAward(250f);
        visit.RunSeconds(4f);
        var panel = visit.General.panels[GeneralController.PausePanel];

        visit.Host.Settings.SetInt(SettingsKeys.Cash, 1250);
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal("1250", counter.Text);
        visit.Host.RunFrames(1);

        Assert.Equal("1500", counter.Text);
    }

    [Fact]
    public void The_count_stands_still_while_the_game_stands_still()
    {
        var (visit, counter) = ShownWithAward(250f);
        visit.RunSeconds(1f);
        visit.Host.Engine.Time.Scale = 0f;
        visit.Host.RunFrames(1);
        var shown = counter.Text;

        visit.RunSeconds(3f);

        Assert.Equal(shown, counter.Text);
    }

    [Fact]
    public void Paused_by_the_player_it_shows_the_cash_owned()
    {
        var visit = GamePlayVisit.Play(
            courses: new StandInCourses { Destination = (d, _) => d.Cash = 250f },
            setUp: v => v.Host.Settings.SetInt(SettingsKeys.Cash, 730));

        visit.Press("Pause");
        visit.RunSeconds(4f);

        Assert.Equal("730", visit.LabelOf("CashCounter").Text);
    }
}
