/*
 * Checks how the car's pedals, steering, nitro, reset and respawn behave in a running level. Most
 * tests enter through GamePlayVisit, work the on-screen buttons or call the car controller, and
 * read back the vehicle's inputs, flags and pose. Two start a bot drive and switch the bot off,
 * which leaves a ready level with nobody driving, and the last uses the bare test track. Nitro and
 * steering are read frame by frame, so those tests run frames before they assert; the brake
 * buttons act at once.
 */
using System.Numerics;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;
using Xunit;

namespace StuntDrive.Logic.Tests.Cars;

public sealed class CarControllerTests
{
    private static CarController Car(GamePlayVisit visit) => visit.Game.controller.car;

    private static void HoldNitro(GamePlayVisit visit, bool held) =>
        visit.Host.Engine.Ui.FindActive<HoldButton>("Nitro")!.SetHeld(held);

    /// <summary>Runs frames until the nitro component's flag reads the value; the game seconds it took.</summary>
    private static float SecondsUntilBoost(GamePlayVisit visit, bool boosting)
    {
        // Counts game time, not wall time, so the result does not depend on the machine's speed. A
        // flag that does not change within 5 s fails here instead of giving a long time.
        var started = visit.Host.Engine.Time.Now;
        Assert.True(visit.Host.RunUntil(() => Car(visit).vn!.NitroPressed == boosting, 5f));
        return (float)(visit.Host.Engine.Time.Now - started);
    }

    [Fact]
    public void The_reset_button_shows_while_a_wheel_of_the_vehicle_in_use_touches_the_ground()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var general = CourseBotDrive.Start(host, 0, 0);
        // With the bot off nothing presses the pedals, so the car stays where the level put it and
        // only the wheels' contact decides whether the button shows.
        host.Engine.FindObjectOfType<CourseBot>()!.Enabled = false;
        var level = host.Engine.FindObjectOfType<LevelModel>()!.CurrentLevelInfo;
        host.RunSeconds(level.StartDelayTime + 1f);
        Assert.True(general.ResetBtn.ActiveSelf);

        var vehicle = general.player_vehicles[general.selected_vehicle];
        // The lifted position has to be handed to the rigid body as well, or the physics would
        // carry on from the old place. The three frames then let the wheels report that they have
        // left the ground.
        vehicle.Transform.Position += new Vector3(0f, 30f, 0f);
        vehicle.RequireComponent<RigidBody>().SyncFromTransform();
        host.RunFrames(3);
        Assert.False(general.ResetBtn.ActiveSelf);

        // A free fall of 30 m takes about 2.5 s at 9.81 m/s², so 6 s leaves room to land.
        Assert.True(host.RunUntil(() => general.ResetBtn.ActiveSelf, 6f));
    }

    [Fact]
    public void Holding_nitro_from_a_full_gauge_boosts_about_two_seconds_then_again_once_the_gauge_passes_half()
    {
        var visit = GamePlayVisit.Play();
        var car = Car(visit);
        Assert.Equal(1f, car.NitroImage.FillAmount);
        HoldNitro(visit, true);
        visit.Host.RunFrames(1);
        Assert.True(car.vn!.NitroPressed);
        Assert.True(car.NitroEffect!.ActiveSelf);

        // One frame of boost has already run, so the range lies just under two seconds. The button
        // stays held to the end of the test: the second boost has to start by itself, with no new
        // press.
        Assert.InRange(SecondsUntilBoost(visit, false), 1.9f, 1.98f);
        Assert.False(car.NitroEffect.ActiveSelf);
        Assert.False(car.canNitroAgain);
        Assert.InRange(SecondsUntilBoost(visit, true), 1.85f, 1.95f);
        Assert.True(car.NitroEffect.ActiveSelf);
    }

    [Fact]
    public void Letting_go_above_half_keeps_nitro_armed_and_letting_go_below_half_blocks_it_until_the_gauge_passes_half()
    {
        var visit = GamePlayVisit.Play();
        var car = Car(visit);
        // Sets the gauge by hand between half and full, to show that nitro does not need a full
        // gauge while it is armed.
        car.NitroImage.FillAmount = 0.6f;
        visit.Host.RunFrames(10);
        Assert.True(car.canNitroAgain);
        HoldNitro(visit, true);
        visit.Host.RunFrames(1);
        Assert.True(car.vn!.NitroPressed);

        Assert.True(visit.Host.RunUntil(() => car.NitroImage.FillAmount <= 0.4f, 2f));
        HoldNitro(visit, false);
        visit.Host.RunFrames(1);
        Assert.False(car.canNitroAgain);
        HoldNitro(visit, true);
        // The button is held during the whole wait, so the time measured is the refill from about
        // 0.4 to 0.5: a tenth of the gauge in about 0.4 s, or a quarter of it per second.
        var blocked = SecondsUntilBoost(visit, true);
        Assert.InRange(blocked, 0.35f, 0.45f);
    }

    [Fact]
    public void The_handbrake_sets_and_clears_both_brake_and_handbrake_even_with_the_brake_held()
    {
        var visit = GamePlayVisit.Play();
        var vc = Car(visit).vc!;
        visit.Host.Engine.Ui.FindActive<HoldButton>("Brake")!.SetHeld(true);
        Assert.Equal((1f, 0f), (vc.BrakeInput, vc.HandbrakeInput));
        visit.Host.Engine.Ui.FindActive<HoldButton>("Handbrake")!.SetHeld(true);
        Assert.Equal((1f, 1f), (vc.BrakeInput, vc.HandbrakeInput));
        // The brake button is still held here, yet letting go of the handbrake writes 0 to both
        // inputs. No frame runs in between, so the values come from the button change itself.
        visit.Host.Engine.Ui.FindActive<HoldButton>("Handbrake")!.SetHeld(false);
        Assert.Equal((0f, 0f), (vc.BrakeInput, vc.HandbrakeInput));
    }

    /// <summary>
    /// All three sources are set at once and differ, so the result shows which one was read: 0
    /// takes the -1 of SteerInput, 1 the wheel turned to half its largest angle (0.5), 2 the
    /// accelerometer's X (0.3).
    /// </summary>
    [Theory]
    [InlineData(0, -1f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.3f)]
    public void The_stored_steering_choice_decides_every_frame_what_steers(int steer, float expected)
    {
        var visit = GamePlayVisit.Play();
        var car = Car(visit);
        visit.Host.Settings.SetInt(SettingsKeys.Steer, steer);
        visit.Host.Engine.Input.Accelerometer = new Vector3(0.3f, 0f, -1f);
        car.sw.WheelAngle = car.sw.MaximumSteeringAngle / 2f;
        // SteerInput(-1) is repeated before each frame, so a choice that held only for the first
        // frame would fail in the second.
        for (var i = 0; i < 3; i++)
        {
            car.SteerInput(-1);
            visit.Host.RunFrames(1);
            Assert.Equal(expected, car.vc!.SteerInput, 3);
        }
    }

    [Fact]
    public void A_reset_off_the_road_puts_the_car_on_the_course_behind_it_facing_the_way_it_goes()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        CourseBotDrive.Start(host, 0, 0);
        host.Engine.FindObjectOfType<CourseBot>()!.Enabled = false;
        var car = host.Engine.FindObjectOfType<Logic.Core.Game>()!.controller.car;
        var line = host.Engine.FindObjectOfType<LevelModel>()!.CurrentLevelInfo.GetComponent<RacingLine>()!;
        var ahead = line.Points[60];
        // The neighbours on both sides of point 60 give the course's direction there; turning it a
        // quarter in the horizontal plane gives the sideways direction.
        var along = line.Points[61] - line.Points[59];
        var aside = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X));
        var pose = car.vc!.Transform;
        // Puts the car 25 m beside the course and 3 m up, rolled by 2.5 rad (about 143°), so the
        // reset has to mend position, heading and roll together.
        pose.SetPositionAndRotation(ahead + aside * 25f + new Vector3(0f, 3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.5f));
        car.ResetVehicle();
        var nearest = Enumerable.Range(0, line.Points.Length).MinBy(i => Vector3.Distance(line.Points[i], pose.Position));
        // The reset has to land on one of the line's points, not just near the course. It may
        // choose one up to ten points behind point 60, but no more than two ahead.
        Assert.True(Vector3.Distance(line.Points[nearest], pose.Position) < 0.1f, $"{pose.Position} is {Vector3.Distance(line.Points[nearest], pose.Position):0.0} m from the line");
        Assert.InRange(nearest, 50, 62);
        Assert.True(Vector3.Dot(Vector3.Normalize(car.vc.Pose.Forward), Vector3.Normalize(along)) > 0.99f, "faces along the course");
        Assert.True(car.vc.Pose.Up.Y > 0.999f, "upright");
    }

    [Fact]
    public void A_respawn_puts_the_vehicle_upright_at_rest_on_the_last_checkpoint_or_upright_where_it_stands()
    {
        var visit = GamePlayVisit.Play();
        var car = Car(visit);
        var pose = car.vc!.Transform;
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        pose.SetPositionAndRotation(new Vector3(3f, 4f, 5f), heading * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.5f));
        car.ResPawnVehicle();
        // Before a respawn point is set, the car keeps its place and its yaw of 1.1 rad and loses
        // only the roll. A quaternion and its negative are the same rotation, so a dot product
        // near -1 passes too.
        Assert.Equal(new Vector3(3f, 4f, 5f), pose.Position);
        Assert.True(Quaternion.Dot(heading, pose.Rotation) > 0.9999f || Quaternion.Dot(heading, pose.Rotation) < -0.9999f);

        var checkpoint = visit.CourseObject("CheckPoint 1").Transform.GetChild(0);
        visit.General.PointToRespawn = checkpoint;
        pose.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 3f);
        car.ResPawnVehicle();
        Assert.Equal(checkpoint.Position, pose.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(checkpoint.Rotation, pose.Rotation)) > 0.9999f);
        Assert.Equal(Vector3.Zero, car.vc.GetComponent<StuntDrive.Platform.Physics.RigidBody>()!.Velocity);
    }

    [Fact]
    public void The_burn_effect_follows_its_switch()
    {
        var visit = GamePlayVisit.Play();
        var car = Car(visit);
        car.ActivateBurnEffect(true);
        Assert.True(car.ef!.BurnEffect!.ActiveSelf);
        car.ActivateBurnEffect(false);
        Assert.False(car.ef.BurnEffect.ActiveSelf);
    }

    [Fact]
    public void The_level_end_brake_holds_a_moving_car_still_whatever_the_controls_do()
    {
        var track = TestTrack.Open(3, new Vector3(-150f, 0f, -900f));
        Assert.True(track.RunUpTo(20f));
        var extras = track.Car.GetComponent<ExtraFeatures>()!;
        extras.isLevelEndBrake = true;
        track.Host.RunFrames(1);
        // The position is taken one frame after the brake is set, from a car doing 20 m/s. It must
        // then stay exactly equal for 120 frames, although throttle and nitro are pressed anew
        // before each.
        var held = track.Pose.Position;
        for (var i = 0; i < 120; i++)
        {
            track.Car.ThrottleInput = 1f;
            track.Car.GetComponent<NitroComponent>()!.NitroPressed = true;
            track.Host.RunFrames(1);
        }
        Assert.Equal(held, track.Pose.Position);
        // The brake overwrites the controls: throttle reads 0 although the loop set 1, and
        // steering reads 1 although the test never steered.
        Assert.Equal((1f, 0f, 1f, 1f), (track.Car.SteerInput, track.Car.ThrottleInput, track.Car.BrakeInput, track.Car.HandbrakeInput));
    }
}
