using System.Numerics;
using StuntDrive.Platform.Input;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// Feeds the axes "Horizontal" and "Vertical" and the tilt reading. A gamepad's left stick is used as it is;
/// keys move the value smoothly toward −1, 0 or +1. Without a pad the keys also tilt the accelerometer (x);
/// with one connected only the stick does.
/// </summary>
public sealed class AxisFeed
{
    /// <summary>How fast key-driven values move, in units per second.</summary>
    public const float KeyRate = 3f;

    private const float DeadZone = 0.15f;
    private float horizontal;
    private float vertical;
    private float tilt;

    public void Apply(InputState input, float keyHorizontal, float keyVertical, Vector2? stick, float dt)
    {
        horizontal = Toward(horizontal, keyHorizontal, dt);
        vertical = Toward(vertical, keyVertical, dt);
        tilt = Toward(tilt, keyHorizontal, dt);
        var padX = stick is { } s && MathF.Abs(s.X) > DeadZone ? s.X : 0f;
        var padY = stick is { } t && MathF.Abs(t.Y) > DeadZone ? -t.Y : 0f;
        input.SetAxis(InputState.Horizontal, padX != 0f ? padX : horizontal);
        input.SetAxis(InputState.Vertical, padY != 0f ? padY : vertical);
        var x = stick.HasValue ? padX : tilt;
        input.Accelerometer = new Vector3(x, 0f, -1f);
    }

    private static float Toward(float value, float target, float dt)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        var step = KeyRate * MathF.Max(0f, dt);
        return value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
    }
}
