using System.Numerics;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Controls;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Tests.Controls;

/// <summary>
/// The game in the headless host played with keys and the mouse as the window plays it: each frame's keys, pointer,
/// Control and Shift fill the engine's device snapshot and run through its controls, the pipeline the window's device
/// reader feeds.
/// </summary>
public sealed class KeyboardPlay
{
    private const float Frame = 1f / 60f;

    public KeyboardPlay(SettingsStore? settings = null)
        : this(StuntDriveGame.CreateHeadlessHost(settings))
    {
    }

    /// <summary>Plays a host the game is composed in already.</summary>
    public KeyboardPlay(HeadlessHost host)
    {
        Host = host;
        Controls = Host.Engine.Services.Require<ControlPipeline>();
    }

    public HeadlessHost Host { get; }

    public ControlPipeline Controls { get; }

    public ActionBindings Bindings => PlayerOptions.Of(Host.Engine).Bindings;

    public VehiclePhysicsController Car => Host.Engine.FindObjectOfType<Logic.Core.Game>()!.controller.car.vc!;

    /// <summary>The first ramp level, its objective confirmed.</summary>
    public KeyboardPlay OnFirstLevel()
    {
        CourseBotDrive.Load(Host, level: 0, vehicle: 0);
        CourseBotDrive.Confirm(Host);
        return this;
    }

    /// <summary>Holds a key down for a time, pressed in its first frame.</summary>
    public void Hold(Key key, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) Step(key, pressed: t == 0f);
    }

    /// <summary>A press and release within one frame.</summary>
    public void Tap(Key key) => Step(key, pressed: true, down: false);

    /// <summary>A key pressed and released within one frame with a Control key held.</summary>
    public void TapWithControl(Key key) => Step(key, pressed: true, down: false, control: true);

    /// <summary>Moves the mouse for a frame with its button down or up (a change is a press or a release), Shift held or not.</summary>
    public void Point(Vector2 at, bool held, bool shift = false)
    {
        var devices = Controls.Devices;
        devices.Clear();
        devices.Point(at, held);
        devices.ShiftHeld = shift;
        Run();
    }

    /// <summary>A press and a release of the mouse's button at one place, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Point(at, held: true);
        Point(at, held: false);
    }

    private void Step(Key key, bool pressed, bool down = true, bool control = false)
    {
        var devices = Controls.Devices;
        devices.Clear();
        if (down) devices.Down(key);
        if (pressed) devices.Pressed(key);
        devices.ControlHeld = control;
        Run();
    }

    private void Run()
    {
        Controls.Apply(Frame);
        Host.RunFrames(1);
    }
}
