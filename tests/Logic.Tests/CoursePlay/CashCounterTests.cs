using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.CoursePlay;

/// <summary>
/// The cash counter in the award pop-up of the in-play panel: once the first destination is passed, the owned cash
/// counted up by that destination's award. The pause panel shows the plain wallet.
/// </summary>
public sealed class CashCounterTests
{
    /// <summary>
    /// Only destination 0 pays, so reaching later ones cannot change the expected target.
    /// </summary>
    private static GamePlayVisit Paid(float award, int owned) => GamePlayVisit.Play(
        courses: new StandInCourses { Destination = (d, k) => d.Cash = k == 0 ? award : 0f },
        setUp: v => v.Host.Settings.SetInt(SettingsKeys.Cash, owned));

    /// <summary>
    /// Runs one frame after the reach, by which time the pop-up is open and the counter still shows
    /// the starting amount.
    /// </summary>
    private static (GamePlayVisit Visit, Label Counter) PassedFirst(float award)
    {
        var visit = Paid(award, 1000);
        visit.ReachDestination();
        visit.Host.RunFrames(1);
        return (visit, visit.LabelOf("CashCounter"));
    }

    [Fact]
    public void It_counts_from_the_owned_cash_to_the_award_within_three_seconds_and_stays()
    {
        var (visit, counter) = PassedFirst(250f);
        Assert.True(visit.IsShown("AwardPopup"));
        Assert.Equal("1000", counter.Text);
        var seen = new List<int>();

        // Samples one reading per frame for 240 frames, so seen[i] is the text i + 1 frames after
        // the start value was read.
        for (var i = 0; i < 240; i++)
        {
            visit.Host.RunFrames(1);
            seen.Add(int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        // A sequence equal to its own sorted copy never goes down.
        Assert.Equal(seen.OrderBy(static v => v), seen);
        Assert.True(seen[120] is > 1000 and < 1250);
        // Three seconds are 180 frames at 60 a second. The reading at index 178 must still be
        // short of the target and the one at 180 must be on it; index 179 is left open for
        // rounding in the frame times.
        Assert.True(seen[178] < 1250);
        Assert.Equal(1250, seen[180]);
        Assert.Equal("1250", counter.Text);
    }

    [Fact]
    public void The_popup_waits_for_the_first_destination_and_goes_after_its_time()
    {
        var visit = Paid(250f, 1000);
        visit.RunSeconds(2f);
        Assert.False(visit.IsShown("AwardPopup"));

        visit.ReachDestination();
        visit.Host.RunFrames(1);
        Assert.True(visit.IsShown("AwardPopup"));
        // A second reach while the pop-up is open must not close it early.
        visit.ReachDestination();
        visit.RunSeconds(FirstAwardPopup.ShownSeconds - 0.5f);
        Assert.True(visit.IsShown("AwardPopup"));

        visit.RunSeconds(1f);
        Assert.False(visit.IsShown("AwardPopup"));
    }

    [Fact]
    public void A_first_destination_that_pays_nothing_shows_no_popup()
    {
        var visit = Paid(0f, 1000);

        visit.ReachDestination();
        visit.RunSeconds(1f);

        Assert.False(visit.IsShown("AwardPopup"));
    }

    [Fact]
    public void A_fractional_award_counts_its_whole_part()
    {
        // 1000 + 250.7 is 1250.7, which has to end as 1250 and not round up to 1251.
        var (visit, counter) = PassedFirst(250.7f);

        visit.RunSeconds(4f);

        Assert.Equal("1250", counter.Text);
    }

    [Fact]
    public void Shown_again_after_the_count_it_jumps_to_the_new_target()
    {
        var (visit, counter) = PassedFirst(250f);
        visit.RunSeconds(4f);
        var popup = counter.Object.Transform.Parent!.Object;

        // With 1250 in the wallet the new target is 1250 + 250 = 1500. Right after being shown
        // again the label still has its old text, and a single frame brings it to 1500 without a
        // second count.
        visit.Host.Settings.SetInt(SettingsKeys.Cash, 1250);
        popup.SetActive(false);
        popup.SetActive(true);
        Assert.Equal("1250", counter.Text);
        visit.Host.RunFrames(1);

        Assert.Equal("1500", counter.Text);
    }

    [Fact]
    public void The_count_stands_still_while_the_game_stands_still()
    {
        var (visit, counter) = PassedFirst(250f);
        visit.RunSeconds(1f);
        visit.Host.Engine.Time.Scale = 0f;
        // One frame passes at scale zero before the text is noted, so the comparison covers only
        // frames in which game time stood still.
        visit.Host.RunFrames(1);
        var shown = counter.Text;

        visit.RunSeconds(3f);

        Assert.Equal(shown, counter.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(730)]
    [InlineData(7200)]
    public void The_pause_panel_shows_the_cash_owned(int owned)
    {
        // The award of 250 is earned but not yet in the wallet, so with 730 owned the pause panel
        // must show 730 and not 980.
        var visit = Paid(250f, owned);
        visit.ReachDestination();
        visit.RunSeconds(1f);

        visit.Press("Pause");
        visit.RunSeconds(4f);

        Assert.Equal(owned.ToString(System.Globalization.CultureInfo.InvariantCulture), visit.LabelOf("PauseWallet").Text);
        Assert.Equal(visit.General.GamePlayTotalCash.Text, visit.LabelOf("PauseWallet").Text);
    }
}
