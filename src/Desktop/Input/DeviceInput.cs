using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Windowing;
using StuntDrive.Platform;

namespace StuntDrive.Desktop.Input;

/// <summary>Reads the mouse, keyboard and first gamepad once per frame and hands them to the engine's input and controls.</summary>
public sealed class DeviceInput
{
    private const int Pad = 0;
    private readonly Engine engine;
    private readonly ActionMap map;
    private readonly ActionFrame frame = new();
    private readonly ControlDriver driver;
    private readonly AxisFeed axes = new();
    private readonly Dictionary<string, bool> wasHeld = new(StringComparer.Ordinal);

    public DeviceInput(Engine engine, ActionMap map)
    {
        this.engine = engine;
        this.map = map;
        driver = new ControlDriver(engine, map);
    }

    public void Read(float dt)
    {
        engine.Input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        engine.Input.WheelDelta = Raylib.GetMouseWheelMove();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) FullScreen.Toggle();

        var pad = Raylib.IsGamepadAvailable(Pad);
        var stick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : (Vector2?)null;
        frame.Clear();
        foreach (var binding in map.Bindings)
        {
            var held = AnyKey(binding.Keys) || (pad && AnyPadButton(binding, stick!.Value));
            wasHeld.TryGetValue(binding.Action, out var before);
            wasHeld[binding.Action] = held;
            frame.Set(binding.Action, held, held && !before);
        }
        driver.Apply(frame);
        axes.Apply(engine.Input, KeyAxis(KeyboardKey.A, KeyboardKey.Left, KeyboardKey.D, KeyboardKey.Right),
            KeyAxis(KeyboardKey.S, KeyboardKey.Down, KeyboardKey.W, KeyboardKey.Up), stick, dt);
    }

    private static bool AnyKey(KeyboardKey[] keys)
    {
        foreach (var k in keys)
            if (Raylib.IsKeyDown(k)) return true;
        return false;
    }

    private static bool AnyPadButton(ActionBinding binding, Vector2 stick)
    {
        foreach (var b in binding.PadButtons)
        {
            if (Raylib.IsGamepadButtonDown(Pad, b)) return true;
            if (b == GamepadButton.RightTrigger2 && Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > 0.2f) return true;
            if (b == GamepadButton.LeftTrigger2 && Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > 0.2f) return true;
            if (b == GamepadButton.LeftFaceLeft && stick.X < -0.5f) return true;
            if (b == GamepadButton.LeftFaceRight && stick.X > 0.5f) return true;
        }
        return false;
    }

    private static float KeyAxis(KeyboardKey negative, KeyboardKey negative2, KeyboardKey positive, KeyboardKey positive2)
    {
        var value = 0f;
        if (Raylib.IsKeyDown(negative) || Raylib.IsKeyDown(negative2)) value -= 1f;
        if (Raylib.IsKeyDown(positive) || Raylib.IsKeyDown(positive2)) value += 1f;
        return value;
    }
}
