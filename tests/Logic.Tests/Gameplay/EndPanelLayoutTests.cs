/*
 * Compares the laid-out boxes of the time up and game over cards with those of a completed level,
 * which serves as the reference instead of fixed positions. Each case plays two visits on the same
 * courses, one completed and one failed, and measures both with GapUnder.
 */
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

/// <summary>The end cards share one layout: title, results, then the buttons at the same distance under the last row.</summary>
public sealed class EndPanelLayoutTests
{
    private static UiBox Box(GamePlayVisit visit, string name) => visit.Host.Engine.Ui.BoxOf(visit.Host.Scene!.Find(name)!);

    /// <summary>
    /// Y grows downwards, so the bottom edge is the position plus the height.
    /// </summary>
    private static float Bottom(UiBox box) => box.Position.Y + box.Size.Y;

    /// <summary>The distance from the bottom of a row to the top of the card's first button.</summary>
    private static float GapUnder(GamePlayVisit visit, string row, string card) =>
        Box(visit, card).Position.Y + Box(visit, card).Size.Y - 28f - 80f - Bottom(Box(visit, row));

    [Theory]
    [InlineData(true, "TimeUpPanel")]
    [InlineData(false, "TimeUpPanel")]
    [InlineData(true, "GameOverPanel")]
    [InlineData(false, "GameOverPanel")]
    public void A_failure_card_ends_as_close_under_its_last_row_as_the_level_complete_card_with_the_offer_just_below(bool paysOnFailure, string panel)
    {
        // The setting is applied as a level is set up, so both visits get it; it decides whether a
        // failure card has a cash row.
        var courses = new StandInCourses { Level = (view, _) => view.Object.RequireComponent<LevelSetUp>().Play.IsCalculateAwardOnFailed = paysOnFailure };
        var complete = GamePlayVisit.Play(courses: courses);
        complete.ReachAll();
        complete.RunSeconds(2.5f);
        var completeGap = GapUnder(complete, "TotalCashComplete", "LevelCompletePanelCard");

        var failed = GamePlayVisit.Play(courses: courses);
        // A start time of zero makes the clock run out, while entering the fail zone ends the game
        // at once.
        if (panel == "TimeUpPanel") failed.General.timer.timeStart = 0f;
        else failed.CourseObject("FailZone").NotifyTriggerEnter(failed.Vehicle);
        failed.RunSeconds(1f);

        var card = panel + "Card";
        // Without an award the cash row is missing and UsedTime is the last row, so the card must
        // be shorter to keep the same gap.
        var lastRow = paysOnFailure ? "TotalCash" + panel : "UsedTime";
        Assert.Equal(completeGap, GapUnder(failed, lastRow, card), 1);
        Assert.Equal(Box(complete, "LevelCompletePanelCard").Position.Y, Box(failed, card).Position.Y, 1);
        Assert.Equal(Bottom(Box(failed, card)) + 16f, Box(failed, "RewardVideoPanel").Position.Y, 1);
    }
}
