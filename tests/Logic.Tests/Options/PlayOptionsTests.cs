/*
 * Checks the options by their effect on a running headless game: values go into the settings
 * first, the game then runs for simulated frames or seconds, and the tests read what reached the
 * car's inputs, the in-play panel, the markers or the camera. PlayWith starts a drive from a list
 * of stored whole numbers, while Hold and InPlay find the buttons and panel objects in that
 * visit's scene. The palette and camera tests set up the host themselves, because they also choose
 * the static mode and level before loading the gameplay scene.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Options;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Options;

/// <summary>What the options change in play: the throttle, the latching controls, the on-screen controls, the hints, the marks, the camera.</summary>
public sealed class PlayOptionsTests
{
    /// <summary>
    /// The store is filled before the host is created from it, so play begins with the options in
    /// place. A key left out stays unset, which makes PlayWith() a drive on the defaults. Values
    /// are whole numbers here, so the steering ramp test fills its own store with a float.
    /// </summary>
    private static GamePlayVisit PlayWith(params (string Key, int Value)[] stored)
    {
        var settings = new SettingsStore();
        foreach (var (key, value) in stored) settings.SetInt(key, value);
        return GamePlayVisit.Play(host: StuntDriveGame.CreateHeadlessHost(settings));
    }

    /// <summary>
    /// The button is looked up below the named set and not in the whole scene, so an object of the
    /// same name elsewhere cannot be picked up. A missing object ends the test with an exception.
    /// </summary>
    private static HoldButton Hold(GamePlayVisit visit, string set, string name) =>
        visit.Host.Scene!.Find(set)!.FindChild(name)!.RequireComponent<HoldButton>();

    /// <summary>An object of the in-play panel (the vehicles have objects of the same names).</summary>
    private static Platform.Scene.SceneObject InPlay(GamePlayVisit visit, string name) => visit.Host.Scene!.Find("InPlayPanel")!.FindChild(name)!;

    [Fact]
    public void Auto_accelerate_holds_the_throttle_down_until_the_player_brakes()
    {
        var visit = PlayWith((GameOptions.AutoAccelerate.Key, 1));
        var car = visit.Game.controller.car;
        // No button has been touched yet, so full throttle can only come from the option.
        visit.RunSeconds(0.5f);
        Assert.Equal(1f, car.vc!.ThrottleInput);

        var brake = Hold(visit, "ButtonControls", "Brake");
        brake.SetHeld(true);
        visit.RunSeconds(0.2f);
        Assert.Equal((0f, 1f), (car.vc.ThrottleInput, car.vc.BrakeInput));

        // Letting go of the brake is enough to bring the throttle back; the accelerator is not
        // pressed at any point.
        brake.SetHeld(false);
        visit.RunSeconds(0.2f);
        Assert.Equal(1f, car.vc.ThrottleInput);
    }

    /// <summary>
    /// With a ramp of 0.2 s, 0.1 s of holding gives 0.1 / 0.2 = 0.5. Release runs at double rate,
    /// so 0.05 s takes off 2 x 0.05 / 0.2 = 0.5 and leaves 0.5. A ramp of 0 jumps straight to 1 and
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.2f, 0.5f, 0.5f)]
    public void The_key_steering_ramp_eases_a_held_steering_key_in_and_back_twice_as_fast(float ramp, float after0_1s, float backAfter0_05s)
    {
        var settings = new SettingsStore();
        settings.SetFloat(GameOptions.KeySteeringRamp.Key, ramp);
        var visit = GamePlayVisit.Play(host: StuntDriveGame.CreateHeadlessHost(settings));
        var car = visit.Game.controller.car;
        var right = Hold(visit, "ButtonControls", "SteerRight");
        right.SetHeld(true);
        visit.RunSeconds(0.1f);
        Assert.Equal(after0_1s, car.vc!.SteerInput, 1);
        // The key has now been held for 0.3 s, longer than the ramp, so the steering must have
        // stopped at 1 instead of growing to 1.5.
        visit.RunSeconds(0.2f);
        Assert.Equal(1f, car.vc.SteerInput, 3);
        right.SetHeld(false);
        visit.RunSeconds(0.05f);
        Assert.Equal(backAfter0_05s, car.vc.SteerInput, 1);
    }

    [Fact]
    public void Without_auto_accelerate_the_throttle_follows_the_pedal_as_far_as_it_is_pressed()
    {
        var visit = PlayWith();
        var car = visit.Game.controller.car;
        visit.RunSeconds(0.3f);
        Assert.Equal(0f, car.vc!.ThrottleInput);

        Hold(visit, "ButtonControls", "Accelerate").Press(0.4f);
        visit.RunSeconds(0.2f);
        Assert.Equal(0.4f, car.vc.ThrottleInput);

        var left = Hold(visit, "ButtonControls", "SteerLeft");
        var right = Hold(visit, "ButtonControls", "SteerRight");
        // Left counts as negative and the two sides add up: 1 - 0.3 = 0.7, then -0.3 once right is
        // released. No time runs between the presses and the checks, so the car's steering has to
        // follow at once.
        left.Press(0.3f);
        right.SetHeld(true);
        Assert.Equal(0.7f, car.vc.SteerInput, 4);
        right.SetHeld(false);
        Assert.Equal(-0.3f, car.vc.SteerInput, 4);
    }

    [Fact]
    public void Nitro_and_the_handbrake_latch_when_the_player_chose_to_switch_them()
    {
        var visit = PlayWith((GameOptions.NitroToggle.Key, 1), (GameOptions.HandbrakeToggle.Key, 1));
        var car = visit.Game.controller.car;
        var nitro = InPlay(visit, "Nitro").RequireComponent<HoldButton>();
        var handbrake = Hold(visit, "ButtonControls", "Handbrake");
        Assert.True(nitro.Latches && handbrake.Latches);

        // Each control is pressed and released once. A latching button stays on after the release,
        // which the checks 0.3 s later rely on.
        nitro.SetHeld(true);
        nitro.SetHeld(false);
        handbrake.SetHeld(true);
        handbrake.SetHeld(false);
        visit.RunSeconds(0.3f);
        Assert.True(car.nitroPressed);
        Assert.Equal(1f, car.vc!.HandbrakeInput);

        // The second press switches both off at the press itself: nothing is released and no frame
        // runs before the checks.
        nitro.SetHeld(true);
        handbrake.SetHeld(true);
        Assert.False(car.nitroPressed);
        Assert.Equal(0f, car.vc.HandbrakeInput);
        Assert.False(InPlay(PlayWith(), "Nitro").RequireComponent<HoldButton>().Latches);
    }

    /// <summary>
    /// Automatic follows the last device used and shows the controls for the pointer alone. The
    /// rows for always and never each use the device for which automatic would give the opposite
    /// answer, so they prove that the choice overrides the device.
    /// </summary>
    [Theory]
    [InlineData(GameOptions.ControlsAutomatic, InputDevice.Pointer, true)]
    [InlineData(GameOptions.ControlsAutomatic, InputDevice.Keyboard, false)]
    [InlineData(GameOptions.ControlsAutomatic, InputDevice.Gamepad, false)]
    [InlineData(GameOptions.ControlsAlways, InputDevice.Keyboard, true)]
    [InlineData(GameOptions.ControlsNever, InputDevice.Pointer, false)]
    public void The_on_screen_controls_show_as_chosen_and_hidden_ones_still_drive(int choice, InputDevice device, bool shown)
    {
        var visit = PlayWith((GameOptions.OnScreenControls.Key, choice));
        // The last device is set by hand, and one frame has to run before the panel's visibility
        // is read.
        visit.Host.Engine.Input.LastDevice = device;
        visit.Host.RunFrames(1);

        foreach (var name in new[] { "ButtonControls", "Nitro", "TopButtons" })
            Assert.Equal(shown, VisibilityGroup.IsShown(InPlay(visit, name)));
        // These displays are information and not controls, so they stay shown in all five cases;
        // the name is passed along to tell which one failed.
        foreach (var name in new[] { "ClockBox", "CashBar", "Dashboard", "DestinationPointer" })
            Assert.True(VisibilityGroup.IsShown(InPlay(visit, name)), name);
        // Runs for the hidden cases too: a held button must reach the throttle even when its group
        // is not shown.
        Hold(visit, "ButtonControls", "Accelerate").SetHeld(true);
        visit.RunSeconds(0.2f);
        Assert.Equal(1f, visit.Game.controller.car.vc!.ThrottleInput);
    }

    [Fact]
    public void The_tilt_hint_names_the_steering_keys_as_they_are_bound()
    {
        Assert.Equal("Tilt steering: A / Left, D / Right or the stick", Hint(new SettingsStore()));
        var rebound = new SettingsStore();
        // The left side has two key slots. Storing 0 in the second empties it, and the hint must
        // then drop the separator as well, giving "J" and not "J / ", while the right side keeps
        // its defaults.
        rebound.SetInt("KeySteerLeft1", (int)Key.J);
        rebound.SetInt("KeySteerLeft2", 0);
        Assert.Equal("Tilt steering: J, D / Right or the stick", Hint(rebound));

        static string Hint(SettingsStore settings) =>
            GamePlayVisit.Enter(host: StuntDriveGame.CreateHeadlessHost(settings)).Host.Scene!.Find("TiltHint")!.RequireComponent<Label>().Text;
    }

    [Fact]
    public void Losing_the_gamepad_during_play_pauses_as_the_pause_button_does()
    {
        var visit = PlayWith();
        visit.RunSeconds(1f);

        visit.Host.Engine.Application.ReportGamepadLost();
        visit.Host.RunFrames(1);

        Assert.Equal((GeneralController.PausePanel, 0f), (visit.ActivePanel(), visit.TimeScale));
        visit.Press("Resume");
        // The loss and the pause button follow directly on one another. Together they must leave
        // the game paused; if they acted as a toggle, the second would undo the first.
        visit.Host.Engine.Application.ReportGamepadLost();
        visit.Press("Pause");
        visit.Host.RunFrames(2);
        Assert.Equal(GeneralController.PausePanel, visit.ActivePanel());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_colour_blind_palette_gives_gates_checkpoints_and_hazards_colours_and_patterns_of_its_own(int palette)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Settings.SetInt(GameOptions.ColourBlindPalette.Key, palette);
        // Mode and level are static and keep what an earlier test chose, so both are set before
        // the load; the lookup of "Level 00" depends on it.
        ModeSelection.mode_selected = 0;
        LevelSelection.levelSelected = 0;
        host.Load(SceneNames.GamePlay);
        var look = MarkerLook.For(palette == 1);
        var level = host.Scene!.Find("Level 00")!;

        var banner = level.FindChild("Destination 0")!.FindChild("Banner")!.RequireComponent<MeshRenderer>();
        var flag = level.FindChild("CheckPoint 0")!.FindChild("Flag")!.RequireComponent<MeshRenderer>();
        Assert.Equal((look.Gate, look.GatePattern), (banner.Color, banner.Pattern));
        Assert.Equal((look.Checkpoint, look.CheckpointPattern), (flag.Color, flag.Pattern));
        var patterns = new[] { look.GatePattern, look.FinishPattern, look.CheckpointPattern };
        // The standard palette uses one pattern for all three marks, so the distinct count is 1;
        // the colour-blind palette needs three different ones.
        Assert.Equal(palette == 1 ? 3 : 1, patterns.Distinct().Count());
    }

    [Fact]
    public void The_follow_camera_shows_the_chosen_field_of_view_and_widens_with_speed_only_while_speed_effects_are_on()
    {
        Assert.Equal((80f, true), DriveFast(speedEffects: 1));
        Assert.Equal((80f, false), DriveFast(speedEffects: 0));

        // Returns the field of view before the car has gained speed and whether it passed 80.5
        // within 10 s. Auto-accelerate drives the car, so no button has to be held. The resting
        // value is kept in a variable first, because the wait that follows can widen the same
        // view.
        static (float AtRest, bool Widened) DriveFast(int speedEffects)
        {
            var host = StuntDriveGame.CreateHeadlessHost();
            host.Settings.SetFloat(GameOptions.FieldOfView.Key, 80f);
            host.Settings.SetInt(GameOptions.SpeedEffects.Key, speedEffects);
            host.Settings.SetInt(GameOptions.AutoAccelerate.Key, 1);
            ModeSelection.mode_selected = 0;
            LevelSelection.levelSelected = 0;
            host.Load(SceneNames.GamePlay);
            host.RunFrames(1);
            host.Press("Ok");
            host.RunFrames(2);
            var view = host.Engine.FindObjectOfType<StuntDrive.Logic.Cars.CameraEffects>()!.view;
            var atRest = view.FieldOfView;
            // The free car passes 90 km/h about 6 s after the start delay (before the first bend sends it onto the grass).
            return (atRest, host.RunUntil(() => view.FieldOfView > 80.5f, 10f));
        }
    }
}
