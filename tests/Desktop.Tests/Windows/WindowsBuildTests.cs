using System.Globalization;
using StuntDrive.Desktop.Tests.Window;
using StuntDrive.Logic.Content;
using Xunit;

namespace StuntDrive.Desktop.Tests.Windows;

/// <summary>
/// The Windows build, as a player downloads it, run under Wine: it answers the command line, drives and verifies
/// runs to the same times as the Linux build (the simulation gives the same bits on both), checks the shipped
/// courses, draws its window and takes a click that begins and ends within one frame.
/// </summary>
public sealed class WindowsBuildTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-wine-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => WindowsBuild.WindowsPath(Path.Combine(folder, "data"));

    [WindowsBuildFact]
    public void The_windows_build_prints_its_version_to_the_terminal()
    {
        var run = WindowsBuild.Run(["--version"]);

        Assert.Equal((0, "StuntDrive 1.0.0"), (run.ExitCode, run.Output.Trim()));
    }

    [WindowsBuildTheory]
    [InlineData("0")]
    [InlineData("1")]
    public void A_headless_bot_drive_ends_as_on_linux(string mode)
    {
        string[] args = ["--headless", "--bot", "--mode", mode, "--level", "0"];

        var windows = WindowsBuild.Run([.. args, "--data-dir", Data]);
        var linux = GameProcess.Run([.. args, "--data-dir", Path.Combine(folder, "linux")], new Dictionary<string, string?>());

        Assert.Equal((0, linux.Output.Trim()), (windows.ExitCode, windows.Output.Trim()));
        Assert.StartsWith("complete: ", windows.Output, StringComparison.Ordinal);
    }

    [WindowsBuildFact]
    public void Every_author_run_verifies_with_its_linux_time()
    {
        for (var level = 0; level < CourseCatalog.LevelCount; level++)
        {
            var replay = Path.Combine(Repository.Root, "src", "Logic", "Content", "Authors", $"level-{level:00}.replay");

            var windows = WindowsBuild.Run(["--verify-replay", WindowsBuild.WindowsPath(replay)]);
            var linux = GameProcess.Run(["--verify-replay", replay], new Dictionary<string, string?>());

            Assert.Equal((0, linux.Output.Trim()), (windows.ExitCode, windows.Output.Trim()));
            Assert.StartsWith("replay ok: ", windows.Output, StringComparison.Ordinal);
        }
    }

    [WindowsBuildFact]
    public void The_shipped_courses_validate()
    {
        var courses = Directory.GetFiles(Path.Combine(Repository.Root, "src", "Logic", "Content", "Courses"), "*.json").Order(StringComparer.Ordinal);

        var run = WindowsBuild.Run(["--validate", .. courses.Select(WindowsBuild.WindowsPath)]);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
    }

    [WindowsBuildFact]
    public void The_window_draws_the_main_menu_in_the_game_s_own_typeface()
    {
        var shot = Path.Combine(folder, "menu.png");
        using var display = VirtualDisplay.Open();

        var run = WindowsBuild.Run(["--scene", "MainMenu", "--size", "1280x720", "--screenshot", WindowsBuild.WindowsPath(shot), "--data-dir", Data], display.Name);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 1000, $"a blank picture: {picture.DistinctColours()} colours");
        Assert.DoesNotContain("built-in font", File.ReadAllText(Path.Combine(folder, "data", "stuntdrive.log")), StringComparison.Ordinal);
    }

    [WindowsBuildFact]
    public void An_instant_click_on_settings_opens_its_panel()
    {
        var shot = Path.Combine(folder, "click.png");
        using var display = VirtualDisplay.Open();
        string[] args = ["--scene", "MainMenu", "--size", "1280x720", "--screenshot", WindowsBuild.WindowsPath(shot), "--frames", "480", "--data-dir", Data];

        using var game = WindowsBuild.Start(args, display.Name, out var output, out var errors);
        Xdotool.AwaitWindow(display.Name);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // The Settings button laid out above the sponsor banner's strip; the card's background between its two sliders.
        Xdotool.Run(display.Name, "mousemove", "390", "505", "click", "1");
        var run = GameProcess.Finish(game, output, errors);

        Assert.True(run.ExitCode == 0, run.Errors);
        var middle = Screenshot.Load(shot).At(640, 250);
        Assert.True(middle.B > middle.R && middle.R < 80,
            string.Create(CultureInfo.InvariantCulture, $"the settings card is not open: {middle.R},{middle.G},{middle.B} where PLAY stands"));
    }
}
