using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = CommandLine.Parse(
        [
            "--data-dir", "/tmp/d", "--scene", "GamePlay", "--fullscreen", "--msaa", "--size", "1600x900", "--screenshot", "s.png", "--frames", "5",
            "--bench", "2.5", "--mode", "1", "--level", "9", "--vehicle", "5",
        ], out var error);
        Assert.Equal("", error);
        Assert.NotNull(o);
        Assert.Equal(("/tmp/d", "GamePlay", true, 1600, 900), (o.DataDirectory, o.Scene, o.Fullscreen, o.Width, o.Height));
        Assert.Equal(("s.png", 5, 2.5f, 1, 9, 5), (o.ScreenshotPath, o.Frames, o.BenchSeconds, o.Mode, o.Level, o.Vehicle));
        Assert.True(o.Antialias);
    }

    [Fact]
    public void DefaultsToAWindowedRunAt1280By720()
    {
        var o = CommandLine.Parse([], out _)!;
        Assert.Equal((false, 1280, 720, false, (string?)null, false), (o.Fullscreen, o.Width, o.Height, o.IsBench, o.Scene, o.Antialias));
        Assert.False(CommandLine.Parse(["--fullscreen", "--windowed"], out _)!.Fullscreen);
    }

    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("0.75", 0.75f)]
    [InlineData("1", 1f)]
    [InlineData("auto", DesktopOptions.AutomaticScale)]
    public void ReadsTheRenderScale(string value, float expected)
    {
        Assert.Equal(expected, CommandLine.Parse(["--render-scale", value], out _)!.RenderScale);
        Assert.Null(CommandLine.Parse([], out _)!.RenderScale);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "ax720")]
    [InlineData("--size", "100x100")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--bench", "0")]
    [InlineData("--bench", "NaN")]
    [InlineData("--mode", "2")]
    [InlineData("--level", "10")]
    [InlineData("--vehicle", "six")]
    [InlineData("--scene")]
    [InlineData("--scene", "--fullscreen")]
    [InlineData("--render-scale", "0.4")]
    [InlineData("--render-scale", "1.5")]
    [InlineData("--render-scale", "NaN")]
    [InlineData("--render-scale", "half")]
    public void RefusesABadArgumentWithAMessage(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(args[0], error);
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(":0", null, true)]
    [InlineData("  ", null, false)]
    [InlineData(null, "wayland-0", true)]
    public void NeedsANamedDisplayOnLinux(string? display, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(name => env.GetValueOrDefault(name)));
    }
}
