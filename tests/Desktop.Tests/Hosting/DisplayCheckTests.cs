using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Hosting;

public sealed class DisplayCheckTests
{
    [LinuxTheory]
    [InlineData(null, null, true, DisplayCheck.Missing)]
    [InlineData("  ", null, true, DisplayCheck.Missing)]
    [InlineData(":0", null, true, null)]
    [InlineData(":0", "wayland-0", true, null)]
    [InlineData(":999", null, false, DisplayCheck.Missing)]
    [InlineData("nonsense$$", null, false, DisplayCheck.Missing)]
    [InlineData(null, "wayland-9", true, DisplayCheck.Missing)]
    [InlineData(":0", null, null, DisplayCheck.NoXLibrary)]
    public void A_window_needs_an_x_display_that_answers(string? display, string? wayland, bool? answers, string? problem)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var asked = new List<string>();

        var found = DisplayCheck.Problem(name => env.GetValueOrDefault(name), name =>
        {
            asked.Add(name);
            return answers;
        });

        Assert.Equal(problem, found);
        Assert.Equal(string.IsNullOrWhiteSpace(display) ? [] : [display], asked);
    }

    [LinuxTheory]
    [InlineData(":31999")]
    [InlineData("unix:31998")]
    [InlineData("nonsense$$")]
    public void The_x_library_finds_that_no_server_answers_a_display_nobody_runs(string display)
    {
        Assert.NotEqual(true, X11Display.CanConnect(display));
    }
}
