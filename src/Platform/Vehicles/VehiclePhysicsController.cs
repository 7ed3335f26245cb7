using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// The vehicle physics controller: turns steer, throttle, brake and handbrake inputs into motion on every
/// physics step, offers a reset, and shows the reset button while a wheel touches the ground.
/// </summary>
public sealed class VehiclePhysicsController : Behaviour
{
    /// <summary>-1 full left to 1 full right.</summary>
    public float SteerInput { get; set; }

    /// <summary>0 none to 1 full.</summary>
    public float ThrottleInput { get; set; }

    public float BrakeInput { get; set; }

    public float HandbrakeInput { get; set; }

    /// <summary>The in-game reset button, shown while at least one wheel touches the ground.</summary>
    public SceneObject? ResetButton { get; set; }

    /// <summary>Puts the vehicle upright, keeping its heading, and stops all its motion.</summary>
    public void ResetVehicle()
    {
    }
}
