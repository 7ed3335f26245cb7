using System.Numerics;

namespace StuntDrive.Platform.Input;

/// <summary>
/// How a gamepad's raw readings become what the game drives with: the stick through a round dead zone that rescales
/// what lies beyond it (so the value rises smoothly from 0 at its edge to 1 at full deflection, with no jump), the
/// steering through a sensitivity curve, the analog triggers from the window library's −1 (at rest) .. 1 to 0 .. 1.
/// Only plain arithmetic, so the same readings drive the same way on every machine.
/// </summary>
public static class StickShaping
{
    public const float DefaultDeadZone = 0.2f;
    public const float MaxDeadZone = 0.4f;
    public const float DefaultSensitivity = 1f;
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 2f;

    /// <summary>A trigger pulled less than this reads as not pulled at all, so a pad that rests a hair off −1 does not creep.</summary>
    public const float TriggerRest = 0.04f;

    /// <summary>The stick with a round dead zone of radius <paramref name="deadZone"/>, rescaled beyond it; its direction is kept.</summary>
    public static Vector2 RadialDeadZone(Vector2 stick, float deadZone)
    {
        var zone = Math.Clamp(float.IsFinite(deadZone) ? deadZone : DefaultDeadZone, 0f, MaxDeadZone);
        var length = stick.Length();
        if (!float.IsFinite(length) || length <= zone) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - zone) / (1f - zone));
        return stick * (scaled / length);
    }

    /// <summary>An analog trigger's pull, 0 .. 1, from the window library's reading of −1 (at rest) .. 1 (fully pulled).</summary>
    public static float Trigger(float raw)
    {
        if (!float.IsFinite(raw)) return 0f;
        var pull = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return pull < TriggerRest ? 0f : pull;
    }

    /// <summary>
    /// Steering through the sensitivity curve: 1 is linear; below 1 the middle of the stick's travel turns less (down to
    /// a cubic at 0.5), above 1 it turns more (twice as much near the centre at 2). Full deflection is full lock either way.
    /// </summary>
    public static float Steering(float value, float sensitivity)
    {
        var x = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);
        var s = Math.Clamp(float.IsFinite(sensitivity) ? sensitivity : DefaultSensitivity, MinSensitivity, MaxSensitivity);
        var size = MathF.Abs(x);
        if (s < 1f)
        {
            var k = (1f - s) * 2f;
            return x * ((1f - k) + k * size * size);
        }
        return x * (1f + (s - 1f) * (1f - size));
    }
}
