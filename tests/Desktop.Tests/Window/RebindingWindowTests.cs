using System.Globalization;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>
/// A key rebound on the options screen, in the real window with the player's own presses, is kept in the settings
/// file and drives the car the next time the game runs.
/// </summary>
public sealed class RebindingWindowTests : IDisposable
{
    private const int Frames = 600;
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-rebind-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [QuickPressFact]
    public void Accelerate_rebound_to_the_k_key_on_the_options_screen_drives_the_car_while_that_key_is_held()
    {
        using var display = VirtualDisplay.Open();
        var data = Path.Combine(folder, "data");
        var unbound = DriveHoldingK(display, data, "unbound");

        // At 1280x720: the Controls tab, then Accelerate's first keyboard slot, then the new key.
        Run(display, data, ["--scene", "Options"], "options", () =>
        {
            Xdotool.Run(display.Name, "mousemove", "826", "76", "click", "1");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Xdotool.Run(display.Name, "mousemove", "608", "199", "click", "1");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Xdotool.Run(display.Name, "key", "k");
        });
        var stored = new SettingsStore(new SettingsFile(data, new GameLog()));
        Assert.Equal((int)Key.K, stored.GetInt(ControlSettings.KeyOf(new BindingSlot(InputActions.Accelerate, BindingDevice.Keyboard, 0))));

        var bound = DriveHoldingK(display, data, "bound");
        // "0" standing, two digits or more once moving.
        Assert.True(bound > 1.6 * unbound, $"the speedometer's number is {bound} pixels wide with K bound to accelerate, {unbound} with K unbound");
    }

    /// <summary>The first ramp level: the objective confirmed, K held to the end; how wide the speedometer's number is.</summary>
    private int DriveHoldingK(VirtualDisplay display, string data, string name)
    {
        var shot = Run(display, data, ["--scene", "GamePlay", "--mode", "0", "--level", "0", "--vehicle", "0"], name, () =>
        {
            Xdotool.Run(display.Name, "key", "Return");
            Xdotool.Run(display.Name, "keydown", "k");
        });
        // The speed's digits, right-aligned in the dashboard at the foot of the screen: the columns with white in them.
        var columns = 0;
        for (var x = 458; x < 570; x++)
            if (shot.WhiteShare(x, 628, 1, 46) > 0) columns++;
        return columns;
    }

    private Screenshot Run(VirtualDisplay display, string data, string[] game, string name, Action press)
    {
        var png = Path.Combine(folder, name + ".png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        string[] args = [.. game, "--screenshot", png, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data];
        using var process = GameProcess.Start(args, environment, out var output, out var errors);
        try
        {
            Xdotool.AwaitWindow(display.Name);
            // Past the scene's first frames, well before the screenshot.
            Thread.Sleep(TimeSpan.FromSeconds(4));
            press();
            var run = GameProcess.Finish(process, output, errors);
            Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}: {run.Errors}");
        }
        finally
        {
            Xdotool.Run(display.Name, "keyup", "k");
        }
        return Screenshot.Load(png);
    }
}
