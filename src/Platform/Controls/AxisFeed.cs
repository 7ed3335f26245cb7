using System.Numerics;
using StuntDrive.Platform.Input;

namespace StuntDrive.Platform.Controls;

/// <summary>
/// Feeds the axes "Horizontal" and "Vertical" and the tilt reading. A gamepad's left stick is used as it is, once
/// <see cref="Shape"/> has taken it through the dead zone and the steering curve; keys move the value smoothly toward
/// −1, 0 or +1. Without a pad the keys also tilt the accelerometer (x); with one connected only the stick does.
/// </summary>
public sealed class AxisFeed
{
    /// <summary>How fast key-driven values move, in units per second.</summary>
    public const float KeyRate = 3f;

    private float horizontal;
    private float vertical;
    private float tilt;

    /// <summary>The radius of the stick's round dead zone.</summary>
    public float DeadZone { get; set; } = StickShaping.DefaultDeadZone;

    /// <summary>How much the middle of the stick's travel steers (1 even).</summary>
    public float Sensitivity { get; set; } = StickShaping.DefaultSensitivity;

    /// <summary>A raw stick reading through the dead zone, its sideways part through the steering curve.</summary>
    public Vector2 Shape(Vector2 raw)
    {
        var outside = StickShaping.RadialDeadZone(raw, DeadZone);
        return new Vector2(StickShaping.Steering(outside.X, Sensitivity), outside.Y);
    }

    /// <param name="stick">The pad's stick as <see cref="Shape"/> gives it; null without a pad.</param>
    public void Apply(InputState input, float keyHorizontal, float keyVertical, Vector2? stick, float dt)
    {
        horizontal = Toward(horizontal, keyHorizontal, dt);
        vertical = Toward(vertical, keyVertical, dt);
        tilt = Toward(tilt, keyHorizontal, dt);
        var padX = stick?.X ?? 0f;
        var padY = -(stick?.Y ?? 0f);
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
