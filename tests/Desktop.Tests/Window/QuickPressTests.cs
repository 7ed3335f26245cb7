using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>
/// Presses that begin and end within one poll of the window library (as xdotool sends them, as a touchpad tap
/// makes them) reach the game: the real executable in a window, pressed from outside, its screenshot read back.
/// </summary>
public sealed class QuickPressTests : IDisposable
{
    private const int Frames = 480;
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-press-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [QuickPressFact]
    public void An_instant_click_on_settings_opens_its_panel()
    {
        // The main menu's Settings button at 1280x720, laid out above the sponsor banner's strip; the settings card
        // then covers the middle, where PLAY was (a point of its background between the two sliders).
        var shot = RunAndPress(["--scene", "MainMenu"], "mousemove", "390", "505", "click", "1");

        var middle = shot.At(640, 250);
        Assert.True(middle.B > middle.R && middle.R < 80, $"the settings card is not open: {middle.R},{middle.G},{middle.B} where PLAY stands");
    }

    [QuickPressFact]
    public void An_instant_esc_tap_leaves_the_level_selection_for_the_mode_selection()
    {
        // The ramp mode's orange card of the mode selection stands where the level selection shows its level row.
        var shot = RunAndPress(["--scene", "LevelSelection"], "key", "Escape");

        var card = shot.At(500, 300);
        Assert.True(card.R > 200 && card.B < 110, $"not the mode selection: {card.R},{card.G},{card.B} where its ramp card stands");
    }

    private Screenshot RunAndPress(string[] game, params string[] press)
    {
        using var display = VirtualDisplay.Open();
        var png = Path.Combine(folder, "shot.png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        string[] args = [.. game, "--screenshot", png, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(folder, "data")];
        using var process = GameProcess.Start(args, environment, out var output, out var errors);
        Xdotool.AwaitWindow(display.Name);
        // Past the scene's first frames, well before the screenshot.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Xdotool.Run(display.Name, press);
        var run = GameProcess.Finish(process, output, errors);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return Screenshot.Load(png);
    }
}
