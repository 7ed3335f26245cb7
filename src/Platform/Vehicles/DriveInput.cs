namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// The pedals as the driver holds them this step, each 0 (none) to 1 (full); values outside count as their nearest
/// end. <see cref="ReverseArmed"/>: the controller lets the brake drive backwards (the car has stood still with the
/// brake let go, or with it held for a moment).
/// </summary>
public readonly record struct DriveInput(float Throttle, float Brake, float Handbrake, bool ReverseArmed = true)
{
    /// <summary>Brake held near standstill with no throttle and no handbrake drives backwards, once reversing is armed.</summary>
    public bool Reverses(float forwardSpeed) => ReverseArmed && Brake > 0.05f && Throttle < 0.05f && Handbrake < 0.05f && forwardSpeed < 1f;
}
