using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Windowing;
using StuntDrive.Platform;
using StuntDrive.Platform.Time;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// Reads the mouse, keyboard and first gamepad once per drawn frame and hands them to the engine's input and controls
/// once per game frame. No press is lost, however quick (nor by a drawn frame that runs no game frame): the left button comes from every press and release the X input extension
/// reports (the window library's state where that source is missing), keys from the window library's queue of
/// presses, gamepad buttons from the pads' own input devices where they can be read; a press and a release within one
/// frame count as a full click or tap. A pad button bound with a hold time (restart: Back for half a second) acts once
/// it has been held that long.
/// </summary>
public sealed class DeviceInput : IDisposable
{
    private const int Pad = 0;
    private readonly Engine engine;
    private readonly ActionMap map;
    private readonly ActionFrame frame = new();
    private readonly ControlDriver driver;
    private readonly AxisFeed axes = new();
    private readonly Dictionary<string, bool> wasHeld = new(StringComparer.Ordinal);
    private readonly PointerButtonQueue buttons = new();
    private readonly HashSet<KeyboardKey> keyPresses = new();
    private readonly XInputButtonSource? buttonEvents;
    private readonly EvdevGamepadSource? padEvents = EvdevGamepadSource.TryOpen();
    private readonly List<GamepadButton> padPresses = new();
    private readonly PadHolds padHolds = new();
    private float wheel;

    public DeviceInput(Engine engine, ActionMap map)
    {
        this.engine = engine;
        this.map = map;
        driver = new ControlDriver(engine, map);
        buttonEvents = XInputButtonSource.TryOpen(out var why);
        buttons.HasSource = buttonEvents is not null;
        if (buttonEvents is null) engine.Log.Info("Mouse clicks are read from the window's button state (" + why + ").");
    }

    /// <summary>Once per drawn frame: gathers what the devices said since the last, for the next game frame.</summary>
    public void Poll()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        buttonEvents?.Drain(buttons, window);
        wheel += Raylib.GetMouseWheelMove();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) FullScreen.Toggle();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) keyPresses.Add((KeyboardKey)key);
        padEvents?.Drain(padPresses, Raylib.GetTime());
    }

    /// <summary>
    /// Once per game frame: hands the engine the pointer, the keys and the pad as they stand, with every press
    /// gathered since the last game frame (a drawn frame that ran none keeps them for the next).
    /// </summary>
    public void Deliver()
    {
        var pointer = buttons.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        engine.Input.SetPointer(pointer.Position, pointer.Pressed, pointer.Released, pointer.Held);
        engine.Input.WheelDelta = wheel;
        wheel = 0f;

        var pad = Raylib.IsGamepadAvailable(Pad);
        var stick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : (Vector2?)null;
        frame.Clear();
        foreach (var binding in map.Bindings)
        {
            var held = AnyKey(binding.Keys) || (pad && padHolds.Held(binding, AnyPadButton(binding, stick!.Value)));
            wasHeld.TryGetValue(binding.Action, out var before);
            wasHeld[binding.Action] = held;
            var padPressed = binding.PadHoldSeconds <= 0f && AnyPadPressed(binding.PadButtons);
            frame.Set(binding.Action, held, (held && !before) || AnyPressed(binding.Keys) || padPressed);
        }
        keyPresses.Clear();
        padPresses.Clear();
        driver.Apply(frame);
        axes.Apply(engine.Input, KeyAxis(KeyboardKey.A, KeyboardKey.Left, KeyboardKey.D, KeyboardKey.Right),
            KeyAxis(KeyboardKey.S, KeyboardKey.Down, KeyboardKey.W, KeyboardKey.Up), stick, GameTime.Tick);
    }

    public void Dispose()
    {
        buttonEvents?.Dispose();
        padEvents?.Dispose();
    }

    private bool AnyPressed(KeyboardKey[] keys)
    {
        foreach (var k in keys)
            if (keyPresses.Contains(k)) return true;
        return false;
    }

    private bool AnyPadPressed(GamepadButton[] buttons)
    {
        foreach (var b in buttons)
            if (padPresses.Contains(b)) return true;
        return false;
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
