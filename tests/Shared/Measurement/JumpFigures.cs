namespace StuntDrive.Measurement;

/// <summary>
/// The proving ground's 20° ramp taken at a set speed: how far past the ramp's lip the car first touches down
/// (metres) and its pitch then (degrees, nose up positive) with no input in the air; the same distance with nitro
/// held in the air; and the landing pitch with the throttle or the brake held through the flight, and the flight's
/// seconds.
/// </summary>
public readonly record struct JumpFigures(float Distance, float LandingPitch, float NitroDistance, float ThrottlePitch, float BrakePitch, float FlightSeconds)
{
    /// <summary>How much further nitro in the air carries the car, as a share of the plain jump.</summary>
    public float NitroGain => Distance > 0f ? NitroDistance / Distance - 1f : 0f;
}
