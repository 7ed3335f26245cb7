using StuntDrive.Desktop.Input;
using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Desktop.Tests.Input;

/// <summary>
/// The first ramp level in the headless host, its objective confirmed, played with keys as the window reads them:
/// each frame's keys go through the player's bindings to the on-screen controls.
/// </summary>
public sealed class KeyboardPlay
{
    private const float Frame = 1f / 60f;
    private readonly ActionReader reader = new();
    private readonly DeviceSnapshot devices = new();
    private readonly ActionFrame frame = new();
    private readonly ControlDriver driver;

    public KeyboardPlay(SettingsStore? settings = null)
    {
        Host = StuntDriveGame.CreateHeadlessHost(settings);
        CourseBotDrive.Load(Host, level: 0, vehicle: 0);
        CourseBotDrive.Confirm(Host);
        driver = new ControlDriver(Host.Engine, Bindings);
    }

    public HeadlessHost Host { get; }

    public ActionBindings Bindings => PlayerOptions.Of(Host.Engine).Bindings;

    public VehiclePhysicsController Car => Host.Engine.FindObjectOfType<Logic.Core.Game>()!.controller.car.vc!;

    /// <summary>Holds a key down for a time, pressed in its first frame.</summary>
    public void Hold(Key key, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) Step(key, pressed: t == 0f);
    }

    /// <summary>A press and release within one frame.</summary>
    public void Tap(Key key) => Step(key, pressed: true, down: false);

    private void Step(Key key, bool pressed, bool down = true)
    {
        devices.Clear();
        if (down) devices.Down(key);
        if (pressed) devices.Pressed(key);
        reader.Read(Bindings, devices, frame);
        driver.Apply(frame);
        Host.RunFrames(1);
    }
}
