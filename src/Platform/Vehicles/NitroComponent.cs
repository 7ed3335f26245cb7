using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Vehicles;

/// <summary>Pushes the vehicle forward on every physics step while its flag is set, up to a top speed.</summary>
public sealed class NitroComponent : Behaviour
{
    public bool NitroPressed { get; set; }

    /// <summary>Acceleration along the vehicle's forward axis, m/s².</summary>
    public float Acceleration { get; set; } = 12f;

    /// <summary>No push at or above this speed, m/s.</summary>
    public float MaxSpeed { get; set; } = 45f;
}
