namespace StuntDrive.Logic.Audio;

/// <summary>
/// What the tyres sound like: on the road a squeal that rises as they slide, off it (grass, dirt, sand) the same
/// loop played low, a rumble of the ground under them that grows with the speed.
/// </summary>
public static class TyreNoise
{
    /// <summary>The rumble's loudness at full speed, against a full skid's 1.</summary>
    public const float RumbleLevel = 0.45f;

    /// <summary>The speed from which the rumble is at its full loudness, m/s.</summary>
    public const float RumbleFullSpeed = 25f;

    public static float Rumble(bool offRoad, float speed) => offRoad ? RumbleLevel * Math.Clamp(speed / RumbleFullSpeed, 0f, 1f) : 0f;

    /// <summary>The loop's pitch: low while the rumble is the louder voice, the squeal's own as the slide grows.</summary>
    public static float Pitch(float slip, float skid, float rumble) =>
        rumble > skid ? 0.55f + 0.15f * rumble / RumbleLevel : 0.92f + 0.16f * Math.Clamp(slip / (2f * VehicleAudio.FullSkid), 0f, 1f);
}
