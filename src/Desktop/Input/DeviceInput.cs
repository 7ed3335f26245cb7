using System.Numerics;
using Raylib_cs;
using StuntDrive.Platform.Controls;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// Reads the mouse, the keyboard and the driving gamepad (the first connected one) once per frame and hands them to
/// the engine's input and controls through the player's bindings. No press is lost, however quick: the left button
/// comes from every press and release the X input extension reports (the window library's state where that source is
/// missing), keys from the window library's queue of presses, gamepad buttons from the pads' own input devices where
/// they can be read; a press and a release within one frame count as a full click or tap. The pad button that resets the
/// vehicle, held for half a second, restarts the level. What they say, the pointer and the Control and Shift keys
/// too, fills the <see cref="DeviceSnapshot"/> of the engine's <see cref="ControlPipeline"/>, the same one a headless
/// host feeds; the reader itself only reads.
/// </summary>
public sealed class DeviceInput : IDisposable
{
    /// <summary>The window library's gamepad buttons run from 1 to this.</summary>
    private const int LastPadButton = (int)PadButton.RightStick;

    private readonly Engine engine;
    private readonly ControlPipeline controls;
    private readonly DeviceSnapshot devices;
    private readonly GamepadWatch pads = new();
    private readonly PointerButtonQueue buttons = new();
    private readonly IPointerButtonSource? buttonEvents;
    private readonly EvdevGamepadSource? padEvents = EvdevGamepadSource.TryOpen();
    private readonly List<GamepadButton> padPresses = new();
    private readonly List<Key> watched = new();
    private readonly Func<int, bool> padConnected = i => Raylib.IsGamepadAvailable(i);
    private readonly Func<int, string> padName = i => Raylib.GetGamepadName_(i);
    private readonly TriggerReading leftTrigger = new();
    private readonly TriggerReading rightTrigger = new();
    private readonly PointerCursor cursor = new();
    private int watchedVersion = -1;
    private bool leftPulled;
    private bool rightPulled;

    /// <summary>
    /// Reads the devices for this engine; <paramref name="windowButtons"/> is the window's own source of button events
    /// where the system has one (Windows), else X's input extension is asked. The source is the reader's from then on.
    /// </summary>
    public DeviceInput(Engine engine, IPointerButtonSource? windowButtons = null)
    {
        this.engine = engine;
        controls = engine.Services.Require<ControlPipeline>();
        devices = controls.Devices;
        var why = "";
        buttonEvents = windowButtons ?? XInputButtonSource.TryOpen(out why);
        buttons.HasSource = buttonEvents is not null;
        if (buttonEvents is null) engine.Log.Info("Mouse clicks are read from the window's button state (" + why + ").");
    }

    public void Read(float dt)
    {
        devices.Clear();
        ReadPointer();
        ReadKeys();
        ReadPad();
        controls.Apply(dt);
        cursor.Follow(engine.Input.LastDevice);
    }

    public void Dispose()
    {
        buttonEvents?.Dispose();
        padEvents?.Dispose();
    }

    /// <summary>The pointer, its left button, the wheel.</summary>
    private void ReadPointer()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        buttonEvents?.Drain(buttons, window);
        var pointer = buttons.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        devices.Point(pointer.Position, pointer.Pressed, pointer.Released, pointer.Held);
        devices.Wheel = Raylib.GetMouseWheelMove();
    }

    /// <summary>Every key pressed since the last frame, released again or not, the bound keys held, and Control and Shift.</summary>
    private void ReadKeys()
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) devices.Pressed((Key)key);
        devices.ControlHeld = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        devices.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (watchedVersion != controls.Bindings.Version) WatchBoundKeys();
        foreach (var key in watched)
            if (Raylib.IsKeyDown((KeyboardKey)key)) devices.Down(key);
    }

    /// <summary>The keys worth asking after each frame: every bound key and the arrows, which always move a screen's focus.</summary>
    private void WatchBoundKeys()
    {
        watched.Clear();
        watched.AddRange([Key.Up, Key.Down, Key.Left, Key.Right]);
        foreach (var action in controls.Bindings.Actions)
            for (var slot = 0; slot < ActionBindings.Slots; slot++)
                if (controls.Bindings.KeyOf(action, slot) is var key and not Key.None && !watched.Contains(key)) watched.Add(key);
        watchedVersion = controls.Bindings.Version;
    }

    private void ReadPad()
    {
        var before = pads.Active;
        if (pads.Update(padConnected, padName, engine.Log)) engine.Application.ReportGamepadLost();
        if (pads.Active != before)
        {
            leftTrigger.Forget();
            rightTrigger.Forget();
        }
        padPresses.Clear();
        padEvents?.Drain(padPresses, Raylib.GetTime());
        var pad = pads.Active;
        if (pad < 0) return;
        devices.HasPad = true;
        foreach (var b in padPresses) devices.Pressed((PadButton)b);
        for (var b = 1; b <= LastPadButton; b++)
        {
            if (Raylib.IsGamepadButtonPressed(pad, (GamepadButton)b)) devices.Pressed((PadButton)b);
            if (Raylib.IsGamepadButtonDown(pad, (GamepadButton)b)) devices.Down((PadButton)b);
        }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        devices.Stick = controls.Axes.Shape(stick);
        devices.LeftTrigger = leftTrigger.Pull(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger));
        devices.RightTrigger = rightTrigger.Pull(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
        if (PulledPastHalf(devices.LeftTrigger, ref leftPulled)) devices.Pressed(PadButton.LeftTrigger);
        if (PulledPastHalf(devices.RightTrigger, ref rightPulled)) devices.Pressed(PadButton.RightTrigger);
    }

    /// <summary>A trigger counts as a button press when it passes half its pull.</summary>
    private static bool PulledPastHalf(float pull, ref bool pulled)
    {
        var now = pull >= ActionReader.HeldFrom;
        var press = now && !pulled;
        pulled = now;
        return press;
    }
}
