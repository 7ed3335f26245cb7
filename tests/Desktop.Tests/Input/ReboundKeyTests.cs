using StuntDrive.Desktop.Input;
using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Desktop.Tests.Input;

/// <summary>A key rebound and kept in the settings file drives the car of the next run, through the bindings, headless.</summary>
public sealed class ReboundKeyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-rebound-").FullName;
    private readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Accelerate_rebound_to_k_and_kept_in_the_file_drives_the_car_and_the_key_it_replaced_no_longer_does()
    {
        var first = new SettingsStore(new SettingsFile(folder, log));
        new PlayerOptions(first).Bind(new BindingSlot(InputActions.Accelerate, BindingDevice.Keyboard, 0), (int)Key.K);
        first.Flush();

        var host = StuntDriveGame.CreateHeadlessHost(new SettingsStore(new SettingsFile(folder, log)));
        CourseBotDrive.Load(host, level: 0, vehicle: 0);
        CourseBotDrive.Confirm(host);
        var car = host.Engine.FindObjectOfType<Logic.Core.Game>()!.controller.car.vc!;
        var bindings = PlayerOptions.Of(host.Engine).Bindings;
        var reader = new ActionReader();
        var driver = new ControlDriver(host.Engine, bindings);
        var devices = new DeviceSnapshot();
        var frame = new ActionFrame();

        void Hold(Key key, float seconds)
        {
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                devices.Clear();
                devices.Down(key);
                reader.Read(bindings, devices, frame);
                driver.Apply(frame);
                host.RunFrames(1);
            }
        }

        // Past the level's start delay, when the car is let go, and two seconds on.
        Hold(Key.K, 5f);
        Assert.Equal(1f, car.ThrottleInput);
        Assert.True(car.ForwardSpeed > 3f, $"K does not drive the car: {car.ForwardSpeed:F1} m/s");

        Hold(Key.W, 0.5f);
        Assert.Equal(0f, car.ThrottleInput);
    }
}
