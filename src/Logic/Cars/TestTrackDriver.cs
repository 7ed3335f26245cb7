using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Cars;

/// <summary>
/// Drives a vehicle straight from the devices on the test track: "Vertical" up is throttle and down the brake
/// (reverse once stopped), "Horizontal" steers; the handbrake and nitro come from held controls.
/// </summary>
public sealed class TestTrackDriver : Behaviour
{
    private VehiclePhysicsController? vehicle;
    private NitroComponent? nitro;

    public bool HandbrakeHeld { get; set; }

    public bool NitroHeld { get; set; }

    protected override void OnActivated()
    {
        vehicle = GetComponent<VehiclePhysicsController>();
        nitro = GetComponent<NitroComponent>();
    }

    protected override void OnFrame()
    {
        if (vehicle is null) return;
        var vertical = Engine.Input.GetAxis(InputState.Vertical);
        vehicle.ThrottleInput = MathF.Max(vertical, 0f);
        vehicle.BrakeInput = MathF.Max(-vertical, 0f);
        vehicle.HandbrakeInput = HandbrakeHeld ? 1f : 0f;
        vehicle.SteerInput = Engine.Input.GetAxis(InputState.Horizontal);
        if (nitro is not null) nitro.NitroPressed = NitroHeld;
    }
}
