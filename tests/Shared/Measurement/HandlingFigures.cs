namespace StuntDrive.Measurement;

/// <summary>
/// What one vehicle does on the proving ground: seconds from standstill to 100 km/h, top speed (m/s), metres to stop
/// from 100 km/h under full brake, the steady lateral grip (g), the coast from 100 km/h with no pedal (its slowing
/// at the start, m/s², then seconds and metres to a stop), the nitro top speed and the seconds back to within 5 % of
/// the top speed with the throttle still held, and how far it rolls backwards 0.5 s and 3 s after a braked stop with
/// the brake still held; the jump and how it feels to drive.
/// </summary>
public sealed record HandlingFigures(
    int Vehicle,
    string Name,
    float ZeroToHundred,
    float TopSpeed,
    float BrakingMetres,
    float LateralG,
    float CoastSlowing,
    float CoastSeconds,
    float CoastMetres,
    float NitroTopSpeed,
    float NitroBleedSeconds,
    float BackwardsAfterHalfSecond,
    float BackwardsAfterThreeSeconds,
    JumpFigures Jump,
    FeelFigures Feel);
