using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Replays.Records;

/// <summary>
/// What the player's controls feed one simulation step, as a run records it: steering (−1 to 1 in 32767ths),
/// throttle, brake and handbrake (0 to 1 in 255ths), the nitro button and whether the nitro pushes. A live run
/// drives on these very values (the controls' values are rounded to them before the step), so its replay steps alike.
/// </summary>
public readonly record struct RunInput(short Steer, byte Throttle, byte Brake, byte Handbrake, RunButtons Buttons)
{
    private const float SteerUnits = short.MaxValue;
    private const float PedalUnits = byte.MaxValue;

    /// <summary>Nothing pressed.</summary>
    public static RunInput None => default;

    /// <summary>The values a vehicle's controller and nitro hold now, rounded as a record keeps them.</summary>
    public static RunInput Of(VehiclePhysicsController vehicle, bool nitroHeld, NitroComponent? nitro)
    {
        var buttons = (nitroHeld ? RunButtons.NitroHeld : 0) | (nitro is { NitroPressed: true } ? RunButtons.NitroPush : 0);
        return new RunInput(Steering(vehicle.SteerInput), Pedal(vehicle.ThrottleInput), Pedal(vehicle.BrakeInput), Pedal(vehicle.HandbrakeInput), buttons);
    }

    public bool NitroHeld => (Buttons & RunButtons.NitroHeld) != 0;

    public bool NitroPush => (Buttons & RunButtons.NitroPush) != 0;

    /// <summary>Puts these values on the vehicle's controller and nitro.</summary>
    public void ApplyTo(VehiclePhysicsController vehicle, NitroComponent? nitro)
    {
        vehicle.SteerInput = Steer / SteerUnits;
        vehicle.ThrottleInput = Throttle / PedalUnits;
        vehicle.BrakeInput = Brake / PedalUnits;
        vehicle.HandbrakeInput = Handbrake / PedalUnits;
        if (nitro is not null) nitro.NitroPressed = NitroPush;
    }

    private static short Steering(float value) =>
        float.IsFinite(value) ? (short)MathF.Round(Math.Clamp(value, -1f, 1f) * SteerUnits) : (short)0;

    private static byte Pedal(float value) =>
        float.IsFinite(value) ? (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * PedalUnits) : (byte)0;
}
