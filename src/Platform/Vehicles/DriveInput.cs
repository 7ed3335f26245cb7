namespace StuntDrive.Platform.Vehicles;

/// <summary>The pedals as the driver holds them this step, each 0 (none) to 1 (full); values outside count as their nearest end.</summary>
public readonly record struct DriveInput(float Throttle, float Brake, float Handbrake)
{
    /// <summary>Brake held near standstill with no throttle and no handbrake drives backwards.</summary>
    public bool Reverses(float forwardSpeed) => Brake > 0.05f && Throttle < 0.05f && Handbrake < 0.05f && forwardSpeed < 1f;
}
