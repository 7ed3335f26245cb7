/*
 * Checks how a run ends and what it leaves in the settings: completion, time up and game over,
 * with their panels, cash, medals, best times, unlocks and analytics reports. Outcomes are brought
 * about by driving through the gates with ReachAll, by setting the clock to zero, or by sending
 * the vehicle into the fail zone. ReachAll runs no frames, so results stored at completion can be
 * read at once, whereas the result panel normally appears after a delay that the tests wait out.
 * Stored values are set up before the first frame.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Tests.Ads;
using StuntDrive.Logic.Tests.Core;
using StuntDrive.Platform.Analytics;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

public sealed class OutcomeTests
{
    /// <summary>The first destination pays 250; the others nothing.</summary>
    private static readonly StandInCourses PaidCourses = new() { Destination = (d, k) => d.Cash = k == 0 ? 250f : 0f };

    /// <summary>
    /// The stored value moves only if the level just completed equals it and is not the last: 3
    /// with 3 gives 4, 2 with 3 stays 3, and 9 with 9 stays 9.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 4)]
    [InlineData(0, 2, 3, 3)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 8, 8, 9)]
    [InlineData(0, 9, 9, 9)]
    [InlineData(1, 3, 3, 4)]
    [InlineData(1, 1, 3, 3)]
    [InlineData(1, 8, 8, 9)]
    public void Completing_the_highest_unlocked_level_unlocks_the_next_one_of_its_mode(int mode, int level, int unlocked, int expected)
    {
        var key = mode == 0 ? SettingsKeys.Level : SettingsKeys.StuntLevel;
        var other = mode == 0 ? SettingsKeys.StuntLevel : SettingsKeys.Level;
        var visit = GamePlayVisit.Play(mode, level, setUp: v => v.Host.Settings.SetInt(key, unlocked));

        visit.ReachAll();
        visit.RunSeconds(2.5f);

        Assert.Equal(GeneralController.LevelCompletePanel, visit.ActivePanel());
        Assert.Equal(expected, visit.Stored(key));
        Assert.Equal(0, visit.Stored(other));
        Assert.Equal(1, visit.Plays(GameClips.LevelComplete));
    }

    [Fact]
    public void The_last_stunt_level_opens_the_final_panel_and_changes_no_unlock_value()
    {
        var visit = GamePlayVisit.Play(mode: 1, level: 9, setUp: v => v.Host.Settings.SetInt(SettingsKeys.StuntLevel, 9));

        visit.ReachAll();
        // Completion is recorded at once, but for the length of the end delay the no-controls
        // panel stands in front of the final one.
        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        Assert.True(visit.General.isLevelComplete);
        visit.RunSeconds(2.5f);

        Assert.Equal(GeneralController.FinalLevelPanel, visit.ActivePanel());
        Assert.Equal(9, visit.Stored(SettingsKeys.StuntLevel));
        Assert.Equal(0, visit.Stored(SettingsKeys.Level));
        Assert.True(visit.IsShown("ResultRows"));
        Assert.True(visit.IsShown("CompletionRows"));
    }

    /// <summary>
    /// The clock left over decides the medals: 100 s earns three, 60 s two and 20 s one. The larger
    /// of this and the stored count remains, so 60 s cannot bring a stored 3 down to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 60f, 3)]
    [InlineData(2, 60f, 2)]
    [InlineData(1, 100f, 3)]
    [InlineData(0, 20f, 1)]
    public void The_stored_medal_count_never_decreases(int stored, float remaining, int expected)
    {
        var visit = GamePlayVisit.Play(level: 5, setUp: v => v.Host.Settings.SetInt(SettingsKeys.Star(5), stored));
        visit.General.timer.timeStart = remaining;
        visit.Host.RunFrames(1);

        visit.ReachAll();

        Assert.Equal(expected, visit.Stored(SettingsKeys.Star(5)));
    }

    /// <summary>
    /// The fraction is cut off and not rounded: 90.7 becomes 90 and beats 95, while 100.2 becomes
    /// 100 and loses to 90. A stored 0 counts as no time yet, so 100 replaces it although it is
    /// larger.
    /// </summary>
    [Theory]
    [InlineData(95, 90.7f, 90)]
    [InlineData(90, 100.2f, 90)]
    [InlineData(0, 100f, 100)]
    [InlineData(90, 90.9f, 90)]
    public void The_best_time_keeps_the_lower_whole_seconds_and_zero_reads_as_none(int stored, float used, int expected)
    {
        var visit = GamePlayVisit.Play(level: 2, setUp: v => v.Host.Settings.SetInt(SettingsKeys.Time(2), stored));
        // No frame runs between this line and the completion, so the clock cannot add to the
        // value.
        visit.General.timer.TimeConsumeInLevel = used;

        visit.ReachAll();

        Assert.Equal(expected, visit.Stored(SettingsKeys.Time(2)));
    }

    [Fact]
    public void Completion_credits_the_earned_cash_and_fills_the_labels()
    {
        // Three gates pay 12.5 + 250 + 250 = 512.5. The earned label keeps the half, but cash is
        // stored in whole units, so 1000 + 512.5 ends as 1512.
        var courses = new StandInCourses { Destination = (d, k) => d.Cash = k == 0 ? 12.5f : 250f };
        var visit = GamePlayVisit.Play(courses: courses, setUp: v => v.Host.Settings.SetInt(SettingsKeys.Cash, 1000));

        visit.ReachAll();

        Assert.Equal(1512, visit.Stored(SettingsKeys.Cash));
        Assert.Equal("512.5", visit.General.EarnedCashComplete.Text);
        Assert.Equal("1512", visit.General.TotalCashComplete.Text);
    }

    [Fact]
    public void A_time_up_credits_the_cash_so_far_and_a_later_completion_credits_it_all_again()
    {
        var visit = GamePlayVisit.Play(courses: PaidCourses);
        visit.ReachDestination();
        visit.General.timer.timeStart = 0f;
        visit.Host.RunFrames(1);

        Assert.Equal(GeneralController.TimeUpPanel, visit.ActivePanel());
        Assert.Equal(250, visit.Stored(SettingsKeys.Cash));
        Assert.Equal("250", visit.General.EarnedCashTimeUp.Text);
        Assert.Equal(0, visit.Stored(SettingsKeys.Star(0)));

        // GiveReward puts the run back into play; without it the completion below would be
        // ignored. The completion then credits the whole earned sum and not just what came after
        // the time up, so 250 is paid twice.
        visit.Controller.GiveReward();
        visit.ReachAll();

        Assert.Equal(500, visit.Stored(SettingsKeys.Cash));
    }

    [Fact]
    public void Without_the_failure_award_a_time_up_credits_nothing()
    {
        // The first gate has paid 250 by the time the clock runs out, so the stored 0 comes from
        // this switch and not from a lack of earnings.
        var visit = GamePlayVisit.Play(courses: PaidCourses, setUp: v => v.General.isCalculateAwardOnFailed = false);
        visit.ReachDestination();
        visit.General.timer.timeStart = 0f;
        visit.Host.RunFrames(1);

        Assert.Equal(0, visit.Stored(SettingsKeys.Cash));
    }

    [Fact]
    public void A_completion_after_an_unresumed_time_up_does_nothing()
    {
        var visit = GamePlayVisit.Play();
        visit.General.timer.timeStart = 0f;
        visit.Host.RunFrames(1);

        // The gates go on counting after a time up, and the loop in ReachAll depends on that to
        // end; only the completion itself is withheld.
        visit.ReachAll();
        // Longer than the wait that brings up the complete panel elsewhere, so a late panel would
        // be caught.
        visit.RunSeconds(3f);

        Assert.Equal(GeneralController.TimeUpPanel, visit.ActivePanel());
        Assert.False(visit.General.isLevelComplete);
        Assert.Equal(0, visit.Stored(SettingsKeys.Star(0)));
        Assert.Equal(0, visit.Plays(GameClips.LevelComplete));
    }

    [Fact]
    public void A_game_over_after_completion_shows_no_controls_credits_again_and_opens_no_game_over_panel()
    {
        // Without the end time the complete panel is up as soon as the last gate is reached, with
        // no seconds to wait.
        var visit = GamePlayVisit.Play(courses: PaidCourses, setUp: v => v.Game.model.level.isLevelEndTime = false);
        visit.ReachAll();
        Assert.Equal(GeneralController.LevelCompletePanel, visit.ActivePanel());
        Assert.Equal(250, visit.Stored(SettingsKeys.Cash));

        visit.CourseObject("FailZone").NotifyTriggerEnter(visit.Vehicle);
        visit.RunSeconds(3f);

        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        // The game over credits the same 250 a second time, on top of what the completion stored.
        Assert.Equal(500, visit.Stored(SettingsKeys.Cash));
        Assert.Equal(1, visit.Plays(GameClips.LevelFailed));
        Assert.False(visit.General.RewardVideoPanel.ActiveSelf);
    }

    [Fact]
    public void Completion_brakes_the_vehicle_switches_to_its_level_end_camera_and_stops_the_clock()
    {
        var visit = GamePlayVisit.Play();
        visit.ReachAll();
        var clock = visit.General.timer.timeStart;
        visit.RunSeconds(1f);

        var extras = visit.Vehicle.RequireComponent<StuntDrive.Logic.Cars.ExtraFeatures>();
        Assert.True(extras.isLevelEndBrake);
        Assert.True(extras.LevelEndCamera!.ActiveSelf);
        // The flag is expected to be false once the level is finished, so its name must not be
        // taken to mean that the level is done.
        Assert.False(visit.General.timer.isComplete);
        Assert.Equal(clock, visit.General.timer.timeStart);
    }

    [Fact]
    public void The_extra_completion_text_shows_only_when_the_level_asks_for_it()
    {
        var visit = GamePlayVisit.Play(setUp: v =>
        {
            v.Game.model.level.isLevelCompleteExtraText = true;
            v.Game.model.level.CompletedText = "A clean run!";
        });
        visit.ReachAll();
        // The text belongs to the result, so the end delay has to pass before it can be seen.
        visit.RunSeconds(2.5f);

        Assert.True(visit.IsShown("LevelCompleteText"));
        Assert.Equal("A clean run!", visit.LabelOf("LevelCompleteText").Text);
    }

    [Theory]
    [InlineData(0, "level_completed")]
    [InlineData(1, "level_completed")]
    [InlineData(0, "times_up")]
    [InlineData(1, "times_up")]
    [InlineData(1, "game_over")]
    public void Both_modes_report_each_outcome_under_the_per_mode_level_name(int mode, string outcome)
    {
        var world = new AdsHost();
        var visit = GamePlayVisit.Play(mode, level: 3, host: world.Host);
        switch (outcome)
        {
            case "level_completed": visit.ReachAll(); break;
            case "times_up": visit.General.timer.timeStart = 0f; break;
            default: visit.CourseObject("FailZone").NotifyTriggerEnter(visit.Vehicle); break;
        }
        // Setting the clock to zero has no effect until frames run, so the time up happens in
        // here, while the other two outcomes were set off in the switch.
        visit.RunSeconds(2.5f);

        // Single also fails on a double report. The name carries the level within its mode, so
        // mode 1 reports "level_3" although its gameplay level is 13.
        var report = Assert.Single(world.Engine.Analytics.Events, e => e[PulsarNames.ParameterItemName] == outcome);
        Assert.Equal("level_3", report[PulsarNames.ParameterLevelName]);
    }

    [Theory]
    [InlineData(StoredKeys.Ramp, 0)]
    [InlineData(StoredKeys.Ramp, 2)]
    [InlineData(StoredKeys.Stunt, 2)]
    [InlineData(StoredKeys.Stunt, 9)]
    public void A_completed_level_keeps_its_medals_and_best_time_under_its_own_mode_keys_and_no_other(int mode, int level)
    {
        var visit = GamePlayVisit.Play(mode, level, setUp: v => v.Host.Settings.SetInt(StoredKeys.Progress(mode), 9));
        visit.General.timer.timeStart = 60f;
        visit.Host.RunFrames(1);
        // Set after the frame so that the frame cannot change it. 60 s left earns two medals, and
        // 42.5 s used is stored as 42.
        visit.General.timer.TimeConsumeInLevel = 42.5f;

        visit.ReachAll();

        var medals = StoredKeys.Medals(mode, level);
        var time = StoredKeys.BestTime(mode, level);
        Assert.Equal(2, visit.Stored(medals));
        Assert.Equal(42, visit.Stored(time));
        // HasKey is stricter than reading a value, since a 0 written under a wrong key would look
        // the same as no entry.
        foreach (var key in StoredKeys.AllResultKeys().Where(k => k != medals && k != time))
            Assert.False(visit.Host.Settings.HasKey(key), $"completing level {level} of mode {mode} wrote \"{key}\"");
    }

    [Theory]
    [InlineData(StoredKeys.Ramp)]
    [InlineData(StoredKeys.Stunt)]
    public void A_completion_in_one_mode_leaves_every_result_of_the_other_mode_as_it_was(int mode)
    {
        // Swaps the two modes, which works only as long as Ramp is 0: Stunt - Ramp gives Stunt and
        // Stunt - Stunt gives Ramp.
        var other = StoredKeys.Stunt - mode;
        var visit = GamePlayVisit.Play(mode, level: 1, setUp: v =>
        {
            for (var level = 0; level < 10; level++)
            {
                v.Host.Settings.SetInt(StoredKeys.Medals(other, level), 1);
                // The times differ from level to level, so a result written to the wrong level
                // would show as well as one in the wrong mode.
                v.Host.Settings.SetInt(StoredKeys.BestTime(other, level), 100 + level);
            }
        });
        visit.General.timer.TimeConsumeInLevel = 27.4f;

        visit.ReachAll();

        // The clock has barely moved from its 120 s, well above the 100 s that already earns three
        // medals.
        Assert.Equal(3, visit.Stored(StoredKeys.Medals(mode, 1)));
        Assert.Equal(27, visit.Stored(StoredKeys.BestTime(mode, 1)));
        for (var level = 0; level < 10; level++)
        {
            Assert.Equal(1, visit.Stored(StoredKeys.Medals(other, level)));
            Assert.Equal(100 + level, visit.Stored(StoredKeys.BestTime(other, level)));
        }
    }
}
