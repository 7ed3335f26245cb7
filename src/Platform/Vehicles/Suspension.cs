namespace StuntDrive.Platform.Vehicles;

/// <summary>The spring and damper of one wheel: what holds the body up, as a pure function of the step.</summary>
public static class Suspension
{
    /// <summary>Past its travel the spring meets a bump stop this many times as stiff.</summary>
    public const float BumpStopFactor = 12f;

    private const float Gravity = 9.81f;

    /// <summary>How far the springs sit in at rest: the weight over the spring rate (within four fifths of the travel), metres.</summary>
    public static float RestCompression(VehicleTuning tuning)
    {
        var omega = 2f * MathF.PI * tuning.SuspensionFrequency;
        return MathF.Min(Gravity / (omega * omega), tuning.SuspensionTravel * 0.8f);
    }

    /// <summary>
    /// The push of a wheel's suspension at this compression, N (never a pull): a spring tuned to the car's ride
    /// frequency for the wheel's share of the mass, a damper on the compression's change since the last step (none
    /// in the step a wheel lands), and the bump stop past the travel, damped
    /// to critical on the speed the body meets the road with at the wheel (<paramref name="meetingSpeed"/>, m/s, never
    /// harder than takes half of that speed away in the step), so a hard landing is soaked up rather than thrown back.
    /// </summary>
    public static float Force(VehicleTuning tuning, float compression, float lastCompression, bool wasGrounded, float wheelMass, float dt, float meetingSpeed = 0f)
    {
        var omega = 2f * MathF.PI * tuning.SuspensionFrequency;
        var stiffness = wheelMass * omega * omega;
        var damping = 2f * tuning.SuspensionDamping * MathF.Sqrt(stiffness * wheelMass);
        var rate = wasGrounded ? (compression - lastCompression) / dt : 0f;
        var force = stiffness * compression + damping * rate;
        if (compression > tuning.SuspensionTravel)
        {
            var bumpStiffness = stiffness * BumpStopFactor;
            var bumpDamping = MathF.Min(2f * MathF.Sqrt(bumpStiffness * wheelMass) * meetingSpeed, 0.5f * wheelMass * MathF.Max(meetingSpeed, 0f) / dt);
            force += bumpStiffness * (compression - tuning.SuspensionTravel) + bumpDamping;
        }
        return MathF.Max(force, 0f);
    }
}
