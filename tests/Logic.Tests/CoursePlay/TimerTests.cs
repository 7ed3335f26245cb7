/*
 * Checks the level clock: the medals it grants, the moment time runs out, the extra time of a
 * reward and the two displayed times. Clock starts play in a level with a given total time and
 * medal thresholds, both measured in remaining seconds. The tests then let frames pass, or write
 * timeStart directly to jump ahead, and read the timer and its medal marks. After a jump at least
 * one frame must run, because medals and texts are updated by the frame.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Gameplay;
using Xunit;

namespace StuntDrive.Logic.Tests.CoursePlay;

public sealed class TimerTests
{
    private static GamePlayVisit Clock(float total, float oneStar, float twoStar) =>
        GamePlayVisit.Play(courses: new StandInCourses
        {
            Level = (view, _) =>
            {
                view.TotalTime = total;
                view.OneStarDeductionTime = oneStar;
                view.TwoStarDeductionTime = twoStar;
            },
        });

    /// <summary>
    /// Lists the clock's own marks followed by those of the result dialogue, so one check covers
    /// both.
    /// </summary>
    private static bool[] Marks(GamePlayVisit visit) =>
        visit.General.timer.Medals.Concat(visit.General.timer.DialogueMedals).Select(static m => m.ActiveSelf).ToArray();

    [Fact]
    public void Medals_fall_from_three_to_one_by_the_thresholds_and_time_is_up_once_at_zero()
    {
        var visit = Clock(120f, 80f, 40f);
        var timer = visit.General.timer;
        var samples = new List<(float Remaining, int Medals)>();
        // The bound of 130 * 60 = 7800 frames exceeds what 120 s need, and stops the loop if the
        // clock never runs out.
        for (var frame = 0; frame < 130 * 60 && !visit.General.isGameOver; frame++)
        {
            visit.Host.RunFrames(1);
            // The frame that ends the game is left out of the samples, as its medal marks have
            // already been cleared.
            if (visit.General.isGameOver) break;
            samples.Add((timer.timeStart, timer.currentMedals));
            // The display drops fractions, so 0.9 s remaining already reads "00:00" while the
            // level is still running.
            if (timer.timeStart is > 0f and < 1f) Assert.Equal("00:00", timer.timerText.Text);
        }

        // Exactly 80 s remaining still earns three medals. Exactly 40 s is left out of the ranges
        // below.
        Assert.All(samples.Where(static s => s.Remaining >= 80f), static s => Assert.Equal(3, s.Medals));
        Assert.All(samples.Where(static s => s.Remaining is > 40f and < 80f), static s => Assert.Equal(2, s.Medals));
        Assert.All(samples.Where(static s => s.Remaining is > 0f and < 40f), static s => Assert.Equal(1, s.Medals));
        Assert.True(timer.timeStart <= 0f);
        Assert.Equal(1, visit.Plays(GameClips.LevelFailed));
        Assert.Equal(GeneralController.TimeUpPanel, visit.ActivePanel());
        Assert.All(Marks(visit), Assert.False);
        Assert.Equal("00:00", timer.timerText.Text);
        // A further second shows that running out is handled once and the failure sound is not
        // repeated.
        visit.RunSeconds(1f);
        Assert.Equal(1, visit.Plays(GameClips.LevelFailed));
    }

    [Fact]
    public void With_no_thresholds_three_medals_last_until_less_than_a_second_remains()
    {
        var visit = Clock(5f, 0f, 0f);
        var timer = visit.General.timer;

        // 5 - 3.9 leaves 1.1 s, shown as "00:01"; another 0.2 s leaves 0.9 s and the game is over
        // before the clock reaches zero.
        visit.RunSeconds(3.9f);
        Assert.Equal(3, timer.currentMedals);
        Assert.All(Marks(visit), Assert.True);
        Assert.Equal("00:01", timer.timerText.Text);
        Assert.False(visit.General.isGameOver);
        visit.RunSeconds(0.2f);

        Assert.True(visit.General.isGameOver);
        Assert.InRange(timer.timeStart, 0.5f, 1f);
    }

    [Fact]
    public void Extra_time_runs_the_clock_from_sixty_with_the_medals_recomputed_and_the_used_time_going_on()
    {
        var visit = Clock(120f, 80f, 40f);
        var timer = visit.General.timer;
        // Jumps to the end of the clock; the next frame turns that into time up, the state in
        // which the reward is given.
        timer.timeStart = 0f;
        visit.Host.RunFrames(1);
        var used = timer.TimeConsumeInLevel;

        visit.Controller.GiveReward();
        visit.RunSeconds(1.5f);

        // 60 - 1.5 = 58.5 s lies between the thresholds 40 and 80, hence two medals. The used time
        // keeps its earlier total and grows by the same 1.5 s.
        Assert.Equal(2, timer.currentMedals);
        Assert.InRange(timer.timeStart, 58.4f, 58.6f);
        Assert.InRange(timer.TimeConsumeInLevel, used + 1.4f, used + 1.6f);
        Assert.Equal("00:58", timer.timerText.Text);
    }

    [Fact]
    public void The_clock_shows_remaining_and_used_time_as_minutes_and_seconds_and_stands_still_while_paused()
    {
        var visit = Clock(125f, 80f, 40f);
        var timer = visit.General.timer;
        visit.RunSeconds(59.6f);

        // 125 - 59.6 = 65.4 s remain and 59.6 s are used; both are cut to whole seconds, not
        // rounded.
        Assert.Equal("01:05", timer.timerText.Text);
        Assert.Equal("00:59", timer.DialogueTimeText.Text);
        visit.Press("Pause");
        var remaining = timer.timeStart;
        visit.RunSeconds(10f);

        Assert.Equal(remaining, timer.timeStart);
        Assert.Equal(2, timer.currentMedals);
    }

    [Theory]
    [InlineData(100f, 3)]
    [InlineData(79f, 2)]
    [InlineData(41f, 2)]
    [InlineData(39f, 1)]
    [InlineData(2f, 1)]
    public void The_clock_and_the_result_panel_light_as_many_medal_marks_as_the_medal_count(float remaining, int medals)
    {
        var visit = Clock(120f, 80f, 40f);
        var timer = visit.General.timer;
        // The values keep at least a second away from the thresholds, so the time lost in the one
        // frame cannot change the expected count.
        timer.timeStart = remaining;

        visit.Host.RunFrames(1);

        Assert.Equal(medals, timer.currentMedals);
        // Marks light from the first onwards: two medals give lit, lit, unlit.
        var lit = Enumerable.Range(0, 3).Select(i => i < medals).ToArray();
        Assert.Equal(lit, timer.Medals.Select(static m => m.ActiveSelf));
        Assert.Equal(lit, timer.DialogueMedals.Select(static m => m.ActiveSelf));
    }
}
