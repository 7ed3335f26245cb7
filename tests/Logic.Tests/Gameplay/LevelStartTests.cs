/*
 * Follows a level from entering the scene to the first moment of play: the objective panel, "Ok",
 * an optional start delay, then the vehicle and the in-play panel. Enter stops at the objective
 * with time standing still, and Play goes one step further by pressing "Ok". Selections of mode,
 * level and vehicle, and stored settings such as the steering choice, are in place before the
 * first frame runs. The tests also cover restarting, changing the steering while paused, and
 * selections that lie beyond the last vehicle or course.
 */
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Gameplay;

public sealed class LevelStartTests
{
    [Fact]
    public void Entering_shows_the_objective_with_the_game_stopped_until_ok()
    {
        var visit = GamePlayVisit.Enter();

        Assert.Equal(GeneralController.ObjectivePanel, visit.ActivePanel());
        Assert.Equal(1, visit.ActivePanelCount());
        Assert.Equal(0f, visit.TimeScale);
        Assert.Equal(1, visit.Stored(SettingsKeys.FirstCycle));
        Assert.False(visit.Vehicle.ActiveSelf);
        // The time scale is 0, so two seconds of the host must leave the clock at its full 120.
        visit.RunSeconds(2f);
        Assert.Equal(120f, visit.General.timer.timeStart, 1);

        visit.Press("Ok");

        Assert.Equal(1f, visit.TimeScale);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
        Assert.Equal(1, visit.General.player_vehicles.Count(static v => v.ActiveSelf));
        Assert.True(visit.Vehicle.ActiveSelf);
        Assert.Empty(visit.Failures());
    }

    [Fact]
    public void Restart_enters_again_through_loading_with_the_objective_and_fresh_scene_values()
    {
        var visit = GamePlayVisit.Play();
        // These three values are spoilt on purpose. The respawn point even refers to an object of
        // the old level, so keeping it over the restart would leave a dead reference.
        visit.General.camera_no = 4;
        visit.General.PlayerHealth = 1;
        visit.General.PointToRespawn = visit.CourseObject("Respawn").Transform;

        visit.Press("Pause");
        visit.Press("Restart");
        // The scene comes back by way of loading, hence the wait of up to 5 s and one more frame
        // for its first step. The visit looks its Game up at each access, so the reads below reach
        // the new scene and not the old one.
        Assert.True(visit.Host.RunUntil(() => visit.Host.Engine.Scenes.ActiveSceneName == SceneNames.GamePlay, 5f));
        visit.Host.RunFrames(1);

        Assert.Equal(GeneralController.ObjectivePanel, visit.ActivePanel());
        Assert.Equal(0f, visit.TimeScale);
        Assert.Equal(0, visit.General.camera_no);
        Assert.Equal(StandInCourses.PlayerHealth, visit.General.PlayerHealth);
        Assert.Null(visit.General.PointToRespawn);
        Assert.False(visit.General.isGameOver);
    }

    /// <summary>
    /// Mode 0 uses the level as it is and mode 1 adds 10, so level 3 of mode 1 is gameplay level
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(1, 3, 13)]
    [InlineData(1, 0, 10)]
    public void The_objective_and_the_course_are_those_of_the_gameplay_level_index(int mode, int level, int expected)
    {
        var visit = GamePlayVisit.Enter(mode, level);

        Assert.Equal(expected, visit.General.selected_level);
        Assert.Equal(StandInCourses.Objective(expected), visit.General.objText.Text);
        Assert.Equal("Level " + expected, visit.Level.Object.Name);
    }

    [Fact]
    public void A_start_delay_shows_the_no_controls_panel_then_the_vehicle_and_the_in_play_panel()
    {
        var courses = new StandInCourses { Level = (view, _) => { view.isStartDelay = true; view.StartDelayTime = 3f; } };
        var visit = GamePlayVisit.Play(courses: courses);

        Assert.Equal(GeneralController.NoControlsPanel, visit.ActivePanel());
        Assert.False(visit.Vehicle.ActiveSelf);
        // 2.8 s falls just short of the 3 s delay, and the further 0.3 s brings it to 3.1 s, so
        // the two checks enclose the moment of the change.
        visit.RunSeconds(2.8f);
        Assert.False(visit.Vehicle.ActiveSelf);
        visit.RunSeconds(0.3f);
        Assert.True(visit.Vehicle.ActiveSelf);
        Assert.Equal(GeneralController.InPlayPanel, visit.ActivePanel());
    }

    [Theory]
    [InlineData("Tilt", 2)]
    [InlineData("Steering", 1)]
    [InlineData("Buttons", 0)]
    public void Choosing_steering_while_paused_switches_the_control_set_at_once_and_is_remembered(string button, int choice)
    {
        // A different choice is stored first, 1 for button set 0 and 0 for the others, so the
        // button has something to change in each case.
        var visit = GamePlayVisit.Play(setUp: v => v.Host.Settings.SetInt(SettingsKeys.Steer, choice == 0 ? 1 : 0));
        visit.Press("Pause");

        // Pressed on the host and not on the visit, which would run a frame as well: the switch
        // has to be complete within the press itself.
        visit.Host.Press(button);

        Assert.Equal(choice, visit.Stored(SettingsKeys.Steer));
        var general = visit.General;
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i == choice, general.GamePlaySteers[i].ActiveSelf);
            // The chosen control wears its pressed sprite and the other two wear the disabled
            // sprite of their own button.
            var expected = i == choice ? general.pressedSprites[i] : general.steeringControls[i].RequireComponent<Button>().SpriteState.Disabled;
            Assert.Equal(expected, general.steeringControls[i].RequireComponent<Image>().Sprite);
        }
        visit.Press("Resume");
        // While paused only the set's own active flag was checked; its parents can be judged once
        // play is back.
        Assert.True(general.GamePlaySteers[choice].ActiveInHierarchy);
    }

    [Fact]
    public void The_stored_steering_choice_applies_when_the_scene_starts()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        // Stored before the scene is built. The setUp hook would come only after the build.
        host.Settings.SetInt(SettingsKeys.Steer, 1);
        var visit = GamePlayVisit.Enter(host: host);

        Assert.Equal(new[] { false, true, false }, visit.General.GamePlaySteers.Select(static s => s.ActiveSelf));
    }

    [Fact]
    public void A_vehicle_number_beyond_the_list_leaves_no_vehicle_active_and_nothing_fails()
    {
        var visit = GamePlayVisit.Enter(vehicle: 40);
        visit.Press("Ok");
        visit.RunSeconds(1f);

        // The list is searched directly because visit.Vehicle would index it with 40 and throw.
        Assert.DoesNotContain(visit.General.player_vehicles, static v => v.ActiveSelf);
        Assert.Empty(visit.Failures());
    }

    /// <summary>
    /// Both rows lead to gameplay level 20, the first through the offset of 10 for mode 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(0, 20)]
    public void Past_the_last_course_the_final_panel_says_every_level_is_done_and_leads_home(int mode, int level)
    {
        var visit = GamePlayVisit.Enter(mode, level);
        visit.RunSeconds(1f);

        Assert.Equal(GeneralController.FinalLevelPanel, visit.ActivePanel());
        Assert.Equal(0f, visit.TimeScale);
        Assert.Empty(visit.Failures());

        visit.Press("Home");
        Assert.Equal(1f, visit.TimeScale);
    }

    [Fact]
    public void The_vehicle_stands_on_the_start_point_of_the_selected_level_only()
    {
        var visit = GamePlayVisit.Enter(level: 4);

        var levels = visit.Game.view.level.Transform;
        for (var i = 0; i < levels.ChildCount; i++) Assert.Equal(i == 4, levels.GetChild(i).Object.ActiveSelf);
        var start = visit.Level.StartingPoint;
        Assert.Equal(start.Position, visit.Vehicle.Transform.Position);
        // The dot product of two unit rotations nears 1 when they agree, so a little rounding is
        // tolerated.
        Assert.True(Quaternion.Dot(start.Rotation, visit.Vehicle.Transform.Rotation) > 0.9999f);
        Assert.Equal(3, visit.Level.totalDestination);
        // The fail trigger has to be the zone of the selected level, as each course object is
        // looked up by the same name.
        Assert.Equal(visit.Level.Object.FindChild("FailZone"), visit.General.LevelFailedTrigger);
    }
}
