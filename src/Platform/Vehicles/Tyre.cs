using StuntDrive.Platform.Physics;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// The tyre maths of the ray-cast car, as pure functions of the step: grip and how it falls with load, the sideways
/// push from the slip angle (rising to a peak, then falling off), the push along the tyre, the friction circle.
/// </summary>
public static class Tyre
{
    public const float Gravity = 9.81f;

    /// <summary>
    /// The share of the tyre's grip its slip angle (radians) calls on sideways: rising from nothing to all of it at
    /// <see cref="VehicleTuning.PeakSlip"/>, then falling off to <see cref="VehicleTuning.SlideGrip"/> by three times
    /// that angle, where it stays (a sliding tyre holds less than one at its limit).
    /// </summary>
    public static float SideShare(VehicleTuning tuning, float slipAngle)
    {
        var peak = tuning.PeakSlip * MathF.PI / 180f;
        var x = MathF.Abs(slipAngle) / peak;
        if (x <= 1f) return x * (2f - x);
        if (x >= 3f) return tuning.SlideGrip;
        return 1f - (1f - tuning.SlideGrip) * (x - 1f) * 0.5f;
    }

    /// <summary>
    /// A tyre loaded past its share of the car's weight grips less per newton, one loaded less grips more
    /// (<see cref="VehicleTuning.LoadSensitivity"/>): a factor on the friction coefficient, within 0.6 to 1.25.
    /// </summary>
    public static float LoadFactor(VehicleTuning tuning, float load, float staticLoad) =>
        staticLoad <= 0f ? 1f : Math.Clamp(1f - tuning.LoadSensitivity * (load / staticLoad - 1f), 0.6f, 1.25f);

    /// <summary>
    /// Engine, brakes, handbrake, rolling resistance and the ground's drag at one tyre, as an impulse along it (soft ground
    /// also holds the engine to a share of its top speed). The brake, the handbrake
    /// and the rolling resistance each take away at most the tyre's own motion along itself (<see cref="TyreContact.HoldMass"/>).
    /// </summary>
    public static float AlongImpulse(VehicleTuning tuning, DriveInput input, TyreContact tyre, float dt)
    {
        var throttle = Math.Clamp(input.Throttle, 0f, 1f);
        var brake = Math.Clamp(input.Brake, 0f, 1f);
        var reversing = input.Reverses(tyre.ForwardSpeed);
        var ground = tyre.Ground ?? GroundSurface.Road;
        var impulse = 0f;
        if (tyre.Driven && tyre.DrivenWheels > 0)
        {
            if (reversing)
                impulse -= brake * tuning.EngineForce * 0.6f / tyre.DrivenWheels * Taper(-tyre.ForwardSpeed, tuning.ReverseSpeed) * dt;
            else
                impulse += throttle * tuning.EngineForce / tyre.DrivenWheels * Taper(tyre.ForwardSpeed, tuning.TopSpeed * ground.SpeedShare) * dt;
        }
        var stopping = -tyre.AlongSpeed * tyre.HoldMass;
        if (!reversing && brake > 0f) impulse += Limit(stopping, tuning.BrakeForce / tyre.Wheels * brake * dt);
        if (tyre.Handbrake > 0f) impulse += Limit(stopping, tuning.BrakeForce / tyre.Wheels * 1.5f * tyre.Handbrake * dt);
        if (ground.Drag > 0f) impulse += Limit(stopping, ground.Drag * Gravity * dt / tyre.Wheels * tyre.BodyMass);
        if (throttle < 0.05f && !reversing)
        {
            impulse += Limit(stopping, tuning.RollingResistance * Gravity * dt / tyre.Wheels * tyre.BodyMass);
            if (MathF.Abs(tyre.AlongSpeed) < 0.4f && brake <= 0f)
                impulse = Limit(stopping, tuning.HoldGrip * Gravity * dt / tyre.Wheels * tyre.BodyMass);
        }
        return impulse;
    }

    /// <summary>
    /// Traction control on a driven tyre: the engine's push is held to what the grip leaves beside the sideways push
    /// (all of it at a <see cref="VehicleTuning.TractionControl"/> of 1, none held back at 0), so full throttle in a
    /// turn steps the tail out rather than spinning the car.
    /// </summary>
    public static float TractionControl(VehicleTuning tuning, float side, float along, float mostImpulse)
    {
        var kept = side * tuning.TractionControl;
        var left = MathF.Sqrt(MathF.Max(mostImpulse * mostImpulse - kept * kept, 0f));
        return Math.Clamp(along, -left, left);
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
