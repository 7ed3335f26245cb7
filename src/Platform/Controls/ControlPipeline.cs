using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Controls;

/// <summary>
/// Everything the keys and the gamepad do once their devices are read: each frame a host fills <see cref="Devices"/>
/// (the window from its devices, a test with the keys it presses) and runs <see cref="Apply"/>, which reports its
/// presses to the engine's input (where a controls screen waiting for a key finds them), turns the snapshot into the
/// player's actions through the bindings, moves a screen's focus, fires the restart of a long
/// reset hold, presses the on-screen controls and feeds the engine's two axes. While a controls screen waits for a
/// key to bind, no action reaches the game.
/// </summary>
public sealed class ControlPipeline
{
    private readonly Engine engine;
    private readonly ActionBindings bindings;
    private readonly ControlRoles roles;
    private readonly ActionFrame frame = new();
    private readonly ActionReader reader;
    private readonly ControlDriver driver;
    private readonly MenuNavigation navigation;
    private readonly PadHold restartHold = new();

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
