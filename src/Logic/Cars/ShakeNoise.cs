namespace StuntDrive.Logic.Cars;

/// <summary>
/// Smooth noise for a camera shake, −1 to 1: random values at 18 points a second, eased from one to the next, one
/// stream per axis. Plain arithmetic only, so it is the same on every machine.
/// </summary>
public static class ShakeNoise
{
    private const float PointsPerSecond = 18f;

    public static float At(float time, int axis)
    {
        var t = MathF.Max(0f, time) * PointsPerSecond;
        var whole = (int)MathF.Floor(t);
        var part = t - whole;
        var eased = part * part * (3f - 2f * part);
        var a = Value(whole, axis);
        return a + (Value(whole + 1, axis) - a) * eased;
    }

    private static float Value(int point, int axis)
    {
        unchecked
        {
            var h = (uint)point * 0x9E3779B1u ^ (uint)(axis + 1) * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }
}
