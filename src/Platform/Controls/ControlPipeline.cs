using System.Numerics;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Controls;

/// <summary>
/// Everything the pointer, the keys and the gamepad do once their devices are read: each frame a host fills
/// <see cref="Devices"/> (the window from its devices, a test with the keys it presses and the clicks it makes) and
/// runs <see cref="Apply"/>, which hands the pointer, the wheel and the Control and Shift keys to the engine's input
/// (where the interface's clicks and drags read them), tells which device the player used last, reports the
/// presses to the engine's input (where a controls screen waiting for a key finds them), turns the snapshot into the
/// player's actions through the bindings, moves a screen's focus, fires the restart of a long
/// reset hold, presses the on-screen controls and feeds the engine's two axes. While a controls screen waits for a
/// key to bind, no action reaches the game.
/// </summary>
public sealed class ControlPipeline
{
    /// <summary>Pixels the pointer moves before the mouse counts as the device in use.</summary>
    private const float PointerMoves = 6f;

    private readonly Engine engine;
    private readonly ActionBindings bindings;
    private readonly ControlRoles roles;
    private readonly ActionFrame frame = new();
    private readonly ActionReader reader;
    private readonly ControlDriver driver;
    private readonly MenuNavigation navigation;
    private readonly PadHold restartHold = new();
    private Vector2 pointerUsedAt;

    public ControlPipeline(Engine engine, ActionBindings bindings, ControlRoles roles)
    {
        this.engine = engine;
        this.bindings = bindings;
        this.roles = roles;
        reader = new ActionReader(roles);
        driver = new ControlDriver(engine, bindings, roles);
        navigation = new MenuNavigation(roles);
    }

    /// <summary>What the devices said this frame; the host fills it before <see cref="Apply"/>.</summary>
    public DeviceSnapshot Devices { get; } = new();

    /// <summary>The steering and pedal axes, with the stick's dead zone and sensitivity.</summary>
    public AxisFeed Axes { get; } = new();

    public ActionBindings Bindings => bindings;

    /// <summary>Runs this frame's <see cref="Devices"/> through the controls, <paramref name="dt"/> real seconds after the last.</summary>
    public void Apply(float dt)
    {
        FeedPointer();
        TellLastDevice();
        for (var i = 0; i < Devices.KeyPresses.Count; i++) engine.Input.PressKey(Devices.KeyPresses[i]);
        for (var i = 0; i < Devices.PadPresses.Count; i++) engine.Input.PressPad(Devices.PadPresses[i]);
        if (engine.Input.CapturesBinding)
        {
            frame.Clear();
            driver.Apply(frame);
            Axes.Apply(engine.Input, 0f, 0f, null, dt);
            return;
        }
        reader.Read(bindings, Devices, frame);
        if (restartHold.Crossed(ResetButtonDown(), dt)) frame.Set(roles.Restart, isHeld: true, wasPressed: true);
        navigation.Apply(engine.Ui.Focus, bindings, Devices, dt);
        driver.Apply(frame);
        Axes.Apply(engine.Input, KeyAxis(roles.SteerLeft, roles.SteerRight), KeyAxis(roles.Brake, roles.Accelerate),
            Devices.HasPad ? Devices.Stick : null, dt);
    }

    private void FeedPointer()
    {
        var input = engine.Input;
        input.SetPointer(Devices.Pointer, Devices.PointerPressed, Devices.PointerReleased, Devices.PointerHeld);
        input.WheelDelta = Devices.Wheel;
        input.ControlHeld = Devices.ControlHeld;
        input.ShiftHeld = Devices.ShiftHeld;
    }

    /// <summary>The pointer counts as used when it moved a little, clicked or scrolled; the keys and the pad win over it.</summary>
    private void TellLastDevice()
    {
        var moved = Vector2.Distance(Devices.Pointer, pointerUsedAt) > PointerMoves;
        if (moved) pointerUsedAt = Devices.Pointer;
        if (moved || Devices.PointerPressed || Devices.Wheel != 0f) engine.Input.LastDevice = InputDevice.Pointer;
        if (Devices.KeysInUse) engine.Input.LastDevice = InputDevice.Keyboard;
        if (Devices.PadInUse) engine.Input.LastDevice = InputDevice.Gamepad;
    }

    /// <summary>Whether a pad button that resets the vehicle is down (held long, it restarts the level).</summary>
    private bool ResetButtonDown()
    {
        for (var slot = 0; slot < ActionBindings.Slots; slot++)
            if (Devices.IsDown(bindings.PadOf(roles.Reset, slot))) return true;
        return false;
    }

    /// <summary>−1 while a key of the first action is held, +1 for the second, 0 for both or neither.</summary>
    private float KeyAxis(string negative, string positive) => (AnyKeyDown(positive) ? 1f : 0f) - (AnyKeyDown(negative) ? 1f : 0f);

    private bool AnyKeyDown(string action)
    {
        for (var slot = 0; slot < ActionBindings.Slots; slot++)
            if (Devices.IsDown(bindings.KeyOf(action, slot))) return true;
        return false;
    }
}
