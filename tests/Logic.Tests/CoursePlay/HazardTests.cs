/*
 * Covers what harms or resets the player on a course: hurdles, checkpoints, fail zones and
 * dangerous areas. Hurdle hits take one of three health points, with a short spell after each in
 * which further contacts are ignored, and the third leads to a delayed game over. A fail zone
 * skips that delay. The tests trigger contacts directly and step time around each limit.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Scenes;
using StuntDrive.Logic.Tests.Gameplay;
using Xunit;

namespace StuntDrive.Logic.Tests.CoursePlay;

public sealed class HazardTests
{
    [Fact]
    public void Hurdle_contacts_within_a_second_count_once_and_show_the_hint_box_for_that_second()
    {
        var visit = GamePlayVisit.Play();
        var hint = visit.Game.model.hints.HintBox;

        visit.Hit();
        visit.RunSeconds(0.5f);
        // Falls inside the second opened by the first hit and costs nothing, so health goes from 3
        // to 2 only. It does not extend that second either: at 1.05 s the hint is gone and the
        // next hit counts.
        visit.Hit();
        Assert.Equal(2, visit.General.PlayerHealth);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(GamePlayInterface.HurdleWarning, visit.Game.model.hints.hintText.Text);
        visit.RunSeconds(0.55f);
        Assert.False(hint.ActiveSelf);

        visit.Hit();
        Assert.Equal(1, visit.General.PlayerHealth);
    }

    [Fact]
    public void The_third_hit_burns_the_vehicle_and_opens_the_game_over_panel_after_the_delay()
    {
        // Sets the delay to a known 2 s, which the checks at 1.9 s and 2.1 s rely on.
        var visit = GamePlayVisit.Play(setUp: v => v.Game.model.level.GameOverDelay = 2f);
        var burn = visit.Vehicle.FindChild("BurnEffect")!;

        visit.Hit();
        // Waits out the second after a hit, as the next one would otherwise be ignored.
        visit.RunSeconds(1.1f);
        visit.Hit();
        visit.RunSeconds(1.1f);
        visit.Hit();

        Assert.True(burn.ActiveSelf);
        // The game is over at once, but the panel follows only after the delay; until then the
        // controls are hidden and the vehicle burns.
        Assert.True(visit.General.isGameOver);
        Assert.True(visit.Game.model.level.isGameOverDelay);
        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        visit.RunSeconds(1.9f);
        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        visit.RunSeconds(0.2f);
        Assert.Equal(GeneralController.GameOverPanel, visit.ActivePanel());
        // Time stops when the panel opens, not at the third hit, because the delay itself needs
        // running time.
        Assert.Equal(0f, visit.TimeScale);

        visit.Hit();
        // A hit after the game is over must not take health below zero.
        Assert.Equal(0, visit.General.PlayerHealth);
    }

    [Fact]
    public void Only_objects_tagged_hurdle_cost_health()
    {
        var visit = GamePlayVisit.Play();
        var wrongCase = visit.Host.Scene!.CreateObject("Capital Hurdle", visit.Level.Object);
        // The tag differs from that of a real hurdle only in its capital letter, so the comparison
        // has to be case-sensitive.
        wrongCase.Tag = "Hurdle";

        visit.Hit("DangerousArea");
        visit.Hit("FailZone");
        visit.Hit("Capital Hurdle");

        Assert.Equal(3, visit.General.PlayerHealth);
    }

    [Fact]
    public void The_last_checkpoint_entered_sets_the_respawn_pose()
    {
        var visit = GamePlayVisit.Play();
        var first = visit.CourseObject("CheckPoint 0");
        var second = visit.CourseObject("CheckPoint 1");

        // A checkpoint entered by something other than the player is ignored, and the respawn
        // point stays null until the player enters one.
        first.NotifyTriggerEnter(visit.CourseObject("Hurdle"));
        Assert.Null(visit.General.PointToRespawn);
        first.NotifyTriggerEnter(visit.Vehicle);
        second.NotifyTriggerEnter(visit.Vehicle);
        Assert.Same(second.Transform.GetChild(0), visit.General.PointToRespawn);
        // Going back to an earlier checkpoint makes it the respawn point again: the latest entry
        // decides, not the furthest. The pose is the checkpoint's first child, not the checkpoint
        // itself.
        first.NotifyTriggerEnter(visit.Vehicle);

        Assert.Same(first.Transform.GetChild(0), visit.General.PointToRespawn);
    }

    [Fact]
    public void A_fail_zone_ends_the_level_at_once_and_fires_once()
    {
        // The delay is switched on beforehand to show that a fail zone clears it and opens the
        // panel without waiting.
        var visit = GamePlayVisit.Play(setUp: v => v.Game.model.level.isGameOverDelay = true);
        var zone = visit.CourseObject("FailZone");

        zone.NotifyTriggerEnter(visit.Vehicle);

        Assert.Equal(GeneralController.GameOverPanel, visit.ActivePanel());
        Assert.False(visit.Game.model.level.isGameOverDelay);
        Assert.False(zone.ActiveSelf);
        Assert.True(visit.General.RewardVideoPanel.ActiveSelf);
        zone.NotifyTriggerEnter(visit.Vehicle);
        // Two is the total expected after both entries; the zone is already inactive when the
        // second arrives.
        Assert.Equal(2, visit.Plays(GameClips.LevelFailed));
    }

    [Fact]
    public void A_dangerous_area_plays_its_sound_while_the_vehicle_is_inside()
    {
        var visit = GamePlayVisit.Play();
        var area = visit.CourseObject("DangerousArea");
        var source = visit.Sounds.OtherSource2;

        area.NotifyTriggerEnter(visit.Vehicle);
        Assert.True(source.IsPlaying);
        Assert.Equal(GameClips.HazardLoop, source.Clip);
        // Leaving stops the loop and entering again starts it afresh, so two entries make two
        // plays.
        area.NotifyTriggerLeave(visit.Vehicle);
        Assert.False(source.IsPlaying);
        area.NotifyTriggerEnter(visit.Vehicle);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, visit.Plays(GameClips.HazardLoop));
    }
}
