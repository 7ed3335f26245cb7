using StuntDrive.Desktop.Cli;
using StuntDrive.Logic.Options;
using Xunit;

namespace StuntDrive.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = CommandLine.Parse(
        [
            "--data-dir", "/tmp/d", "--scene", "GamePlay", "--fullscreen", "--msaa", "--size", "1600x900", "--screenshot", "s.png", "--frames", "5",
            "--bench", "2.5", "--mode", "1", "--level", "9", "--vehicle", "5", "--every-sponsor",
        ], out var error);
        Assert.Equal("", error);
        Assert.NotNull(o);
        Assert.Equal(("/tmp/d", "GamePlay", true, 1600, 900), (o.DataDirectory, o.Scene, o.Fullscreen, o.Width, o.Height));
        Assert.Equal(("s.png", 5, 2.5f, 1, 9, 5), (o.ScreenshotPath, o.Frames, o.BenchSeconds, o.Mode, o.Level, o.Vehicle));
        Assert.True(o.Antialias);
        Assert.True(o.EverySponsor);
    }

    [Fact]
    public void Reads_the_course_files_to_check_drive_and_play()
    {
        var check = CommandLine.Parse(["--validate", "a.json", "--drive", "b.json", "--vehicle", "2"], out var error)!;
        var play = CommandLine.Parse(["--course", "x.json", "--scene", "GamePlay", "--course", "y.json"], out _)!;

        Assert.Equal("", error);
        Assert.Equal((true, true, 2), (check.Validate, check.Drive, check.Vehicle));
        Assert.Equal(["a.json", "b.json"], check.ValidateFiles);
        Assert.Equal(["x.json", "y.json"], play.CourseFiles);
        Assert.Equal((false, 0), (play.Validate, play.ValidateFiles.Count));
    }

    [Fact]
    public void Without_window_options_the_window_opens_as_it_was_left()
    {
        var o = CommandLine.Parse([], out _)!;
        Assert.Equal(((bool?)null, (int?)null, (int?)null, false, (string?)null, false), (o.Fullscreen, o.Width, o.Height, o.IsBench, o.Scene, o.Antialias));
        Assert.Null(o.Size);
        Assert.False(CommandLine.Parse(["--fullscreen", "--windowed"], out _)!.Fullscreen);
        Assert.Equal((1600, 900), CommandLine.Parse(["--size", "1600x900"], out _)!.Size);
    }

    [Fact]
    public void Reads_the_version_the_verbose_log_and_the_icon_folder()
    {
        var o = CommandLine.Parse(["--version", "--verbose", "--export-icons", "/tmp/icons"], out var error)!;
        Assert.Equal("", error);
        Assert.Equal((true, true, "/tmp/icons"), (o.ShowVersion, o.Verbose, o.ExportIconsFolder));
        var plain = CommandLine.Parse([], out _)!;
        Assert.Equal((false, false, (string?)null), (plain.ShowVersion, plain.Verbose, plain.ExportIconsFolder));
    }

    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("0.75", 0.75f)]
    [InlineData("1", 1f)]
    [InlineData("auto", DesktopOptions.AutomaticScale)]
    public void Reads_the_render_scale(string value, float expected)
    {
        Assert.Equal(expected, CommandLine.Parse(["--render-scale", value], out _)!.RenderScale);
        Assert.Null(CommandLine.Parse([], out _)!.RenderScale);
    }

    [Theory]
    [InlineData("low", GameOptions.GraphicsLow)]
    [InlineData("medium", GameOptions.GraphicsMedium)]
    [InlineData("high", GameOptions.GraphicsHigh)]
    [InlineData("auto", GameOptions.GraphicsAutomatic)]
    public void Reads_the_graphics_preset(string value, int expected)
    {
        Assert.Equal(expected, CommandLine.Parse(["--graphics", value], out _)!.Graphics);
        Assert.Null(CommandLine.Parse([], out _)!.Graphics);
    }

    [Fact]
    public void Reads_a_second_render_scale_for_a_benchmark_to_compare()
    {
        var o = CommandLine.Parse(["--bench", "8", "--render-scale", "1", "--bench-against", "0.5"], out var error)!;
        Assert.Equal("", error);
        Assert.Equal((1f, 0.5f), (o.RenderScale, o.BenchAgainstScale));
        Assert.Null(CommandLine.Parse([], out _)!.BenchAgainstScale);
    }

    [Theory]
    [InlineData("--bench-against", "0.5")]
    [InlineData("--bench-against", "0.5", "--render-scale", "1")]
    [InlineData("--bench-against", "0.5", "--bench", "5")]
    [InlineData("--bench-against", "0.5", "--bench", "5", "--render-scale", "auto")]
    [InlineData("--bench-against", "auto", "--bench", "5", "--render-scale", "1")]
    [InlineData("--bench-against", "0.2", "--bench", "5", "--render-scale", "1")]
    public void Refuses_a_comparison_scale_without_a_benchmark_at_a_fixed_scale(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains("--bench-against", error);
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
    [InlineData("--graphics", "ultra")]
    [InlineData("--graphics")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", " ")]
    [InlineData("--screenshot", "shots/")]
    [InlineData("--screenshot", "bad\0name.png")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "\t")]
    [InlineData("--data-dir", "bad\0folder")]
    [InlineData("--export-icons")]
    [InlineData("--export-icons", "")]
    [InlineData("--export-audio", "")]
    [InlineData("--headless")]
    [InlineData("--headless", "--level", "3")]
    [InlineData("--validate")]
    [InlineData("--validate", "--drive")]
    [InlineData("--drive", "a.json")]
    [InlineData("stray.json")]
    [InlineData("--course")]
    [InlineData("--course", "")]
    [InlineData("--course", "courses/")]
    public void Refuses_a_bad_argument_with_a_message(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(args[0], error);
    }

    [Fact]
    public void Refuses_paths_that_name_the_wrong_kind_of_thing()
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-cli-").FullName;
        var file = Path.Combine(folder, "notes.txt");
        File.WriteAllText(file, "");
        try
        {
            Assert.Null(CommandLine.Parse(["--data-dir", file], out var error));
            Assert.Contains("is a file", error);
            Assert.Null(CommandLine.Parse(["--screenshot", folder], out error));
            Assert.Contains("is a folder", error);
            Assert.Null(CommandLine.Parse(["--screenshot", Path.Combine(file, "shot.png")], out error));
            Assert.Contains("it is a file", error);
            Assert.NotNull(CommandLine.Parse(["--data-dir", Path.Combine(folder, "new"), "--screenshot", Path.Combine(folder, "new", "shot.png")], out _));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_value_echoed_in_the_message_cannot_break_the_line()
    {
        Assert.Null(CommandLine.Parse(["--size", "1280\n\u001b[2Jx720"], out var error));
        Assert.DoesNotContain('\n', error);
        Assert.DoesNotContain('\u001b', error);
    }

    [Fact]
    public void Reads_the_folder_to_write_the_audio_to_and_refuses_the_option_without_one()
    {
        Assert.Equal("/tmp/sounds", CommandLine.Parse(["--export-audio", "/tmp/sounds"], out _)!.ExportAudioFolder);
        Assert.Null(CommandLine.Parse([], out _)!.ExportAudioFolder);
        Assert.Null(CommandLine.Parse(["--export-audio"], out var error));
        Assert.Contains("--export-audio", error);
    }
}
