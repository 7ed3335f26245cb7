using System.Numerics;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Controls;

/// <summary>
/// Moves the focus of a screen laid out for the keys (see <see cref="UiFocus"/>): the arrow keys, the d-pad and the
/// stick always do, and so do the keys the player accelerates, brakes and steers with. Left and right step a focused
/// value. A direction held repeats after a moment, as a held key types.
/// </summary>
public sealed class MenuNavigation
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;
    private const float StickLean = 0.5f;

    private readonly ControlRoles roles;
    private Vector2 held;
    private float heldFor;
    private float nextRepeat;

    public MenuNavigation(ControlRoles roles) => this.roles = roles;

    public void Apply(UiFocus focus, ActionBindings bindings, DeviceSnapshot devices, float dt)
    {
        var direction = Direction(bindings, devices, pressedOnly: false);
        var tapped = Direction(bindings, devices, pressedOnly: true);
        if (direction == Vector2.Zero)
        {
            held = Vector2.Zero;
            if (tapped != Vector2.Zero) Go(focus, tapped);
            return;
        }
        if (direction != held)
        {
            held = direction;
            heldFor = 0f;
            nextRepeat = RepeatDelay;
            Go(focus, direction);
            return;
        }
        heldFor += MathF.Max(0f, dt);
        if (heldFor < nextRepeat) return;
        nextRepeat += RepeatEvery;
        Go(focus, direction);
    }

    private static void Go(UiFocus focus, Vector2 direction)
    {
        if (direction.X != 0f) focus.Step((int)direction.X);
        else focus.Move(direction);
    }

    /// <summary>One way at a time, up and down before left and right; y points down.</summary>
    private Vector2 Direction(ActionBindings bindings, DeviceSnapshot devices, bool pressedOnly)
    {
        if (Way(bindings, devices, roles.Accelerate, Key.Up, PadButton.DpadUp, devices.Stick.Y < -StickLean, pressedOnly)) return -Vector2.UnitY;
        if (Way(bindings, devices, roles.Brake, Key.Down, PadButton.DpadDown, devices.Stick.Y > StickLean, pressedOnly)) return Vector2.UnitY;
        if (Way(bindings, devices, roles.SteerLeft, Key.Left, PadButton.DpadLeft, devices.Stick.X < -StickLean, pressedOnly)) return -Vector2.UnitX;
        if (Way(bindings, devices, roles.SteerRight, Key.Right, PadButton.DpadRight, devices.Stick.X > StickLean, pressedOnly)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    private static bool Way(ActionBindings bindings, DeviceSnapshot devices, string action, Key arrow, PadButton dpad, bool stick, bool pressedOnly)
    {
        if (pressedOnly)
        {
            if (devices.WasPressed(arrow) || devices.WasPressed(dpad)) return true;
            for (var slot = 0; slot < ActionBindings.Slots; slot++)
                if (bindings.Contains(action) && devices.WasPressed(bindings.KeyOf(action, slot))) return true;
            return false;
        }
        if (stick || devices.IsDown(arrow) || devices.IsDown(dpad)) return true;
        for (var slot = 0; slot < ActionBindings.Slots; slot++)
            if (bindings.Contains(action) && devices.IsDown(bindings.KeyOf(action, slot))) return true;
        return false;
    }
}
