using System.Numerics;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// The on-screen steering wheel: dragging turns it by the angle the pointer sweeps around its centre
/// (clockwise is to the right), and it springs back to centre when let go. While it is not dragged the
/// "Horizontal" axis (keys, gamepad) turns it. The angle stays within plus or minus its maximum.
/// </summary>
public sealed class SteeringWheel : Behaviour, IPointerHandler
{
    private float wheelAngle;
    private float lastPointerAngle;

    public float MaximumSteeringAngle { get; set; } = 200f;

    public float WheelAngle
    {
        get => wheelAngle;
        set => wheelAngle = float.IsFinite(value) ? Math.Clamp(value, -MaximumSteeringAngle, MaximumSteeringAngle) : 0f;
    }

    /// <summary>Degrees per second the wheel turns back to centre when let go.</summary>
    public float ReturnSpeed { get; set; } = 600f;

    /// <summary>Degrees per second the keys and the gamepad turn it.</summary>
    public float AxisSpeed { get; set; } = 900f;

    public bool IsDragged { get; private set; }

    public void PointerDown(Vector2 position, UiBox box)
    {
        IsDragged = true;
        lastPointerAngle = TryAngleAround(position, box, out var angle) ? angle : 0f;
    }

    public void PointerDrag(Vector2 position, UiBox box)
    {
        if (!IsDragged || !TryAngleAround(position, box, out var angle)) return;
        var swept = angle - lastPointerAngle;
        if (swept > 180f) swept -= 360f;
        if (swept < -180f) swept += 360f;
        lastPointerAngle = angle;
        WheelAngle = wheelAngle + swept;
    }

    public void PointerUp(Vector2 position, UiBox box, bool inside) => IsDragged = false;

    protected override void OnDeactivated() => IsDragged = false;

    protected override void OnFrame()
    {
        if (IsDragged) return;
        var dt = Engine.Time.DeltaTime;
        var axis = Engine.Input.GetAxis(InputState.Horizontal);
        var target = axis * MaximumSteeringAngle;
        var rate = MathF.Abs(axis) > 0.01f ? AxisSpeed : ReturnSpeed;
        WheelAngle = wheelAngle + Math.Clamp(target - wheelAngle, -rate * dt, rate * dt);
    }

    /// <summary>Clockwise on screen is positive (the canvas's y axis points down); none right at the centre.</summary>
    private static bool TryAngleAround(Vector2 position, UiBox box, out float degrees)
    {
        var d = position - box.Center;
        var near = MathF.Min(box.Size.X, box.Size.Y) * 0.05f;
        var tooClose = d.LengthSquared() < near * near;
        degrees = tooClose ? 0f : SimMath.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return !tooClose;
    }
}
