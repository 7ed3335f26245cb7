using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Vehicles;

/// <summary>The on-screen steering wheel: an angle kept within plus or minus its maximum.</summary>
public sealed class SteeringWheel : Behaviour
{
    public float MaximumSteeringAngle { get; set; } = 200f;

    public float WheelAngle { get; set; }
}
