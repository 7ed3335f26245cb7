using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Demo;
using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>Runs the real executable: a screenshot of the showcase, and the command line's failures.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// At a lower render scale the world is drawn smaller and stretched, and the interface stays as sharp. Both
    /// scales run on one display: a display started the moment another stopped was not always ready for a window.
    /// </summary>
    [WindowFact]
    public void The_showcase_draws_the_world_and_its_title_text_at_full_and_half_render_scale()
    {
        using var display = VirtualDisplay.Open();
        foreach (var renderScale in new[] { "1", "0.5" })
        {
            var png = Path.Combine(folder, "shot", $"demo-{renderScale}.png");
            var run = GameProcess.Run(["--scene", DemoScene.Name, "--screenshot", png, "--frames", "20", "--render-scale", renderScale,
                    "--data-dir", Path.Combine(folder, "data")],
                new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });
            Assert.True(run.ExitCode == 0, $"scale {renderScale}: exit {run.ExitCode}: {run.Errors}");
            Assert.All(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
                line => Assert.Equal("Warning: No sound device found: the game runs silent.", line));
            ShowsTheWorldUnderItsTitle(Screenshot.Load(png), renderScale);
        }
    }

    private static void ShowsTheWorldUnderItsTitle(Screenshot shot, string renderScale)
    {
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 500, $"scale {renderScale}: the window is nearly one flat colour");

        var (x, y) = ((int)DemoScene.TitlePosition.X + 20, (int)DemoScene.TitlePosition.Y + 16);
        var (w, h) = ((int)DemoScene.TitleSize.X, (int)DemoScene.TitleSize.Y);
        var title = shot.BrightnessVariance(x, y + 8, w, h - 16);
        var emptyBar = shot.BrightnessVariance(x + w + 20, y + 8, 100, h - 16);
        Assert.True(title > 10 * Math.Max(emptyBar, 1), $"scale {renderScale}: no text where the title is (variance {title:F0} against {emptyBar:F0} beside it)");
        Assert.InRange(shot.WhiteShare(x, y + 8, w, h - 16), 0.05, 0.6);
        var sky = shot.At(640, 140);
        var ground = shot.At(300, 490);
        Assert.True(sky.B > sky.G && ground.G > ground.B, $"scale {renderScale}: no sky over ground");
    }

    [Fact]
    public void A_bad_argument_prints_the_usage_and_exits_with_2()
    {
        var run = GameProcess.Run(["--size", "huge"], new Dictionary<string, string?>());
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--size takes WxH", run.Errors);
        Assert.Contains(CommandLine.Usage.Split('\n')[0].Trim(), run.Errors);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_any_window_opens()
    {
        var run = GameProcess.Run(["--scene", "Moon", "--data-dir", Path.Combine(folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = ":31999", ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown scene 'Moon'", run.Errors);
        Assert.Contains(DemoScene.Name, run.Errors);
    }

    [LinuxTheory]
    [InlineData(null, null)]
    [InlineData(":999", null)]
    [InlineData("nonsense$$", null)]
    [InlineData(null, "wayland-9")]
    public void Without_a_display_that_answers_the_game_says_so_in_one_line_and_exits_with_1(string? display, string? wayland)
    {
        var run = GameProcess.Run(["--data-dir", Path.Combine(folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });
        Assert.Equal(1, run.ExitCode);
        Assert.Equal(DisplayCheck.Missing, run.Errors.Trim());
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData("--screenshot", "")]
    [InlineData("--export-audio", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    public void An_empty_path_is_a_bad_argument_refused_before_any_window_opens(string option, string value)
    {
        var run = GameProcess.Run([option, value, "--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = ":31999", ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = Path.Combine(folder, "xdg") });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(option, run.Errors);
        Assert.Contains(CommandLine.Usage.Split('\n')[0].Trim(), run.Errors);
        Assert.False(Directory.Exists(Path.Combine(folder, "xdg")), "the per-user folder was written");
    }
}
