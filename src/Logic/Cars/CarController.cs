using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Cars;

/// <summary>The player's controls to the vehicle in use.</summary>
public sealed class CarController : GameElements
{
    public VehiclePhysicsController? vc;
    public NitroComponent? vn;
    public ExtraFeatures? ef;
    public SteeringWheel sw = null!;
    public Image NitroImage = null!;
    public bool nitroPressed;
    public SceneObject? NitroEffect;
    public bool canNitroAgain = true;
    private int boundVehicle = -1;
    private float pedalThrottle;
    private bool autoAccelerate;
    private float keySteerRamp;
    private float keySteer;
    private float keySteerHeld;
    private bool keySteering;

    /// <summary>The gauge drains by half its size per second of boost.</summary>
    private const float NitroDrainPerSecond = 0.5f;

    /// <summary>Empty to full in four seconds.</summary>
    private const float NitroRefillPerSecond = 0.25f;

    /// <summary>Boosting stops when the gauge is down to this.</summary>
    private const float NitroFloor = 0.03f;

    /// <summary>A blocked gauge arms again once it has refilled past this.</summary>
    private const float NitroRearm = 0.5f;

    public void ThrottleInput(int val) => ThrottleInput((float)val);

    /// <summary>The throttle as far as an analog control is pulled, 0 to 1.</summary>
    public void ThrottleInput(float val)
    {
        pedalThrottle = val;
        if (vc is not null) vc.ThrottleInput = val;
    }

    public void BrakeInput(int val) => BrakeInput((float)val);

    /// <summary>The brake as far as an analog control is pulled, 0 to 1.</summary>
    public void BrakeInput(float val)
    {
        if (vc is not null) vc.BrakeInput = val;
    }

    public void HandBrakeInput(int val)
    {
        if (vc is null) return;
        vc.BrakeInput = val;
        vc.HandbrakeInput = val;
    }

    public void SteerInput(int val) => SteerInput((float)val);

    /// <summary>The steering as far as an analog control leans, −1 (left) to 1 (right).</summary>
    public void SteerInput(float val)
    {
        if (vc is not null) vc.SteerInput = val;
    }

    public void NitroButtonPressed(bool val) => nitroPressed = val;

    /// <summary>Puts the vehicle back at the last checkpoint's pose, or resets it where it stands.</summary>
    public void ResPawnVehicle()
    {
        if (vc is null) return;
        var point = game.model.general.PointToRespawn;
        if (point is not null)
        {
            vc.Transform.Position = point.Position;
            vc.Transform.Rotation = point.Rotation;
        }
        vc.ResetVehicle();
    }

    /// <summary>A reset onto the road sets the car down this far above it, m.</summary>
    private const float ResetLift = 0.05f;

    /// <summary>
    /// The reset button: the vehicle stands on the road at the course's nearest point behind it, facing the way the
    /// course goes (where the level has no line, upright where it is); the run notes it.
    /// </summary>
    public void ResetVehicle()
    {
        if (vc is null) return;
        var line = game.model.level.CurrentLevelInfo?.GetComponent<RacingLine>();
        if (line is not null && line.ResetPlace(vc.Pose.Position, out var position, out var heading)) vc.ResetVehicle(position + Vector3.UnitY * ResetLift, heading);
        else vc.ResetVehicle();
        game.controller.run.NoteReset();
    }

    public void ActivateBurnEffect(bool val) => ef?.BurnEffect?.SetActive(val);

    protected override void OnFirstFrame()
    {
        autoAccelerate = PlayerOptions.Of(Engine).IsOn(GameOptions.AutoAccelerate);
        keySteerRamp = PlayerOptions.Of(Engine).Get(GameOptions.KeySteeringRamp);
        Bind();
    }

    /// <summary>
    /// Takes the controls of the vehicle in use. A destination that puts the player into another vehicle changes
    /// the vehicle in use later; the controls follow it on the next frame, with whatever the player holds.
    /// </summary>
    private void Bind()
    {
        var general = game.model.general;
        boundVehicle = general.selected_vehicle;
        if (general.selected_vehicle < 0 || general.selected_vehicle >= general.player_vehicles.Count) return;
        var vehicle = general.player_vehicles[general.selected_vehicle];
        var previous = vc;
        vc = vehicle.GetComponent<VehiclePhysicsController>();
        if (previous is not null && vc is not null && previous != vc)
        {
            vc.ThrottleInput = previous.ThrottleInput;
            vc.BrakeInput = previous.BrakeInput;
            vc.SteerInput = previous.SteerInput;
            vc.HandbrakeInput = previous.HandbrakeInput;
        }
        vn = vehicle.GetComponent<NitroComponent>();
        ef = vehicle.GetComponent<ExtraFeatures>();
        NitroEffect = ef?.NitroEffect;
    }

    /// <summary>
    /// Steering by wheel or tilt as the stored choice says, the throttle held down when the player chose to accelerate
    /// automatically, then the nitro gauge; the reset button shows while a wheel of the vehicle in use touches the ground.
    /// </summary>
    protected override void OnFrame()
    {
        var general = game.model.general;
        if (general.selected_vehicle != boundVehicle) Bind();
        if (vc is null) return;
        general.ResetBtn.SetActive(vc.IsGrounded);
        var steer = Engine.Settings.GetInt(SettingsKeys.Steer);
        if (steer == 1) vc.SteerInput = sw.WheelAngle / sw.MaximumSteeringAngle;
        else if (steer == 2) vc.SteerInput = Engine.Input.Accelerometer.X;
        else RampKeySteering(Engine.Time.DeltaTime);
        if (autoAccelerate && ef is not { isLevelEndBrake: true }) vc.ThrottleInput = vc.BrakeInput > 0f ? pedalThrottle : 1f;
        UpdateNitro(Engine.Time.DeltaTime);
    }

    /// <summary>
    /// The steering keys and buttons: with a key steering ramp chosen in the options, the steering they give eases
    /// towards what they hold over that many seconds (back to the centre twice as fast), so a tap is a correction.
    /// </summary>
    public void KeySteer(float held)
    {
        keySteerHeld = held;
        if (keySteerRamp <= 0f) SteerInput(held);
        else keySteering = true;
    }

    private void RampKeySteering(float dt)
    {
        if (!keySteering || vc is null) return;
        var returning = MathF.Abs(keySteerHeld) < MathF.Abs(keySteer) || keySteerHeld * keySteer < 0f;
        var most = dt / keySteerRamp * (returning ? 2f : 1f);
        keySteer += Math.Clamp(keySteerHeld - keySteer, -most, most);
        vc.SteerInput = keySteer;
        keySteering = keySteer != keySteerHeld || keySteer != 0f;
    }

    private void UpdateNitro(float dt)
    {
        var fill = NitroImage.FillAmount;
        var boosting = fill > NitroFloor && nitroPressed && canNitroAgain;
        if (vn is not null) vn.NitroPressed = boosting;
        NitroEffect?.SetActive(boosting);
        if (boosting)
        {
            NitroImage.FillAmount = fill - NitroDrainPerSecond * dt;
            return;
        }
        NitroImage.FillAmount = fill + NitroRefillPerSecond * dt;
        canNitroAgain = NitroImage.FillAmount > NitroRearm;
    }
}
