using Raylib_cs;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// The one table from keys and gamepad buttons to the game's actions (see <see cref="InputActions"/>). Esc is listed
/// under back; the device input falls back to pause when no back control is on screen.
/// </summary>
public sealed class ActionMap
{
    /// <summary>The pad's Back button taps to reset the vehicle and, held this long, restarts the level.</summary>
    public const float RestartHoldSeconds = 0.5f;

    public ActionMap(ActionBinding[] bindings) => Bindings = bindings;

    public ActionBinding[] Bindings { get; }

    public static ActionMap Default { get; } = new(
    [
        new(InputActions.Accelerate, [KeyboardKey.W, KeyboardKey.Up], [GamepadButton.RightTrigger2]),
        new(InputActions.Brake, [KeyboardKey.S, KeyboardKey.Down], [GamepadButton.LeftTrigger2]),
        new(InputActions.Handbrake, [KeyboardKey.Space], [GamepadButton.RightFaceLeft]),
        new(InputActions.SteerLeft, [KeyboardKey.A, KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        new(InputActions.SteerRight, [KeyboardKey.D, KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
        new(InputActions.Nitro, [KeyboardKey.LeftShift, KeyboardKey.RightShift], [GamepadButton.RightFaceUp, GamepadButton.RightTrigger1]),
        new(InputActions.Camera, [KeyboardKey.C], [GamepadButton.LeftTrigger1]),
        new(InputActions.Pause, [KeyboardKey.P], [GamepadButton.MiddleRight]),
        new(InputActions.Reset, [KeyboardKey.R], [GamepadButton.MiddleLeft]),
        new(InputActions.Restart, [KeyboardKey.Backspace], [GamepadButton.MiddleLeft], PadHoldSeconds: RestartHoldSeconds),
        new(InputActions.Back, [KeyboardKey.Escape], [GamepadButton.RightFaceRight]),
        new(InputActions.Confirm, [KeyboardKey.Enter, KeyboardKey.KpEnter], [GamepadButton.RightFaceDown]),
    ]);

    public ActionBinding? Find(string action)
    {
        foreach (var b in Bindings)
            if (b.Action == action) return b;
        return null;
    }
}
