namespace StuntDrive.Platform.Vehicles;

/// <summary>The tyre maths of the ray-cast car, as pure functions of the step: grip, the push along the tyre, the friction circle.</summary>
public static class Tyre
{
    public const float Gravity = 9.81f;

    /// <summary>The tyre's friction coefficient, lowered by a pulled handbrake (0 to 1).</summary>
    public static float Grip(VehicleTuning tuning, float handbrake) => tuning.Grip * (1f + (tuning.HandbrakeGrip - 1f) * handbrake);

    /// <summary>
    /// Engine, brakes, handbrake and rolling resistance at one tyre, as an impulse along it. The brake, the handbrake
    /// and the rolling resistance each take away at most the tyre's own motion along itself (<see cref="TyreContact.HoldMass"/>).
    /// </summary>
    public static float AlongImpulse(VehicleTuning tuning, DriveInput input, TyreContact tyre, float dt)
    {
        var throttle = Math.Clamp(input.Throttle, 0f, 1f);
        var brake = Math.Clamp(input.Brake, 0f, 1f);
        var reversing = input.Reverses(tyre.ForwardSpeed);
        var impulse = 0f;
        if (tyre.Driven && tyre.DrivenWheels > 0)
        {
            if (reversing)
                impulse -= brake * tuning.EngineForce * 0.6f / tyre.DrivenWheels * Taper(-tyre.ForwardSpeed, tuning.ReverseSpeed) * dt;
            else
                impulse += throttle * tuning.EngineForce / tyre.DrivenWheels * Taper(tyre.ForwardSpeed, tuning.TopSpeed) * dt;
        }
        var stopping = -tyre.AlongSpeed * tyre.HoldMass;
        if (!reversing && brake > 0f) impulse += Limit(stopping, tuning.BrakeForce / tyre.Wheels * brake * dt);
        if (tyre.Handbrake > 0f) impulse += Limit(stopping, tuning.BrakeForce / tyre.Wheels * 1.5f * tyre.Handbrake * dt);
        if (throttle < 0.05f && !reversing)
        {
            impulse += Limit(stopping, tuning.RollingResistance * Gravity * dt / tyre.Wheels * tyre.BodyMass);
            if (MathF.Abs(tyre.AlongSpeed) < 0.4f && brake <= 0f)
                impulse = Limit(stopping, tuning.HoldGrip * Gravity * dt / tyre.Wheels * tyre.BodyMass);
        }
        return impulse;
    }

    /// <summary>The push across and along the tyre, scaled down together to what its grip holds (the friction circle).</summary>
    public static (float Side, float Along) WithinGrip(float side, float along, float mostImpulse)
    {
        var total = MathF.Sqrt(side * side + along * along);
        if (!(total > mostImpulse && total > 0f)) return (side, along);
        var scale = mostImpulse / total;
        return (side * scale, along * scale);
    }

    /// <summary>
    /// Full pull up to three quarters of the top speed, fading to none at it; past it the engine holds back (as hard
    /// as half its pull at an eighth over), so a car pushed past its top speed (nitro, a slope) settles back to it.
    /// </summary>
    public static float Taper(float speed, float top) => Math.Clamp((top - speed) / (0.25f * top), -0.5f, 1f);

    private static float Limit(float impulse, float most) => Math.Clamp(impulse, -most, most);
}
