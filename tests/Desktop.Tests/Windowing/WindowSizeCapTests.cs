using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Windowing;
using Xunit;

namespace StuntDrive.Desktop.Tests.Windowing;

public sealed class WindowSizeCapTests
{
    [Theory]
    [InlineData("16384x16384", false, "1280x720", "StuntDrive: --size 16384x16384 is larger than the screen (1280x720); the window opens at 1280x720")]
    [InlineData("1600x600", false, "1280x720", "StuntDrive: --size 1600x600 is larger than the screen (1280x720); the window opens at 1280x600")]
    [InlineData("16384x16384", true, "1280x720", "StuntDrive: --size 16384x16384 is larger than a screenshot or a benchmark can be (7680x4320); the window opens at 7680x4320")]
    [InlineData("1920x1080", true, "1280x720", "")]
    [InlineData("1280x720", false, "1280x720", "")]
    [InlineData("16384x16384", false, null, "")]
    public void A_size_over_the_screen_or_the_largest_screenshot_is_brought_down_to_it_with_one_line(string size, bool screenshot, string? screen, string line)
    {
        string[] args = screenshot ? ["--size", size, "--screenshot", "s.png"] : ["--size", size];
        var options = CommandLine.Parse(args, out _)!;
        var errors = new StringWriter();

        var capped = WindowSizeCap.Apply(options, () => screen is null ? null : Size(screen), errors);

        Assert.Equal(line, errors.ToString().Trim());
        var expected = line.Length == 0 ? size : line[(line.LastIndexOf(' ') + 1)..];
        Assert.Equal(Size(expected), capped.Size);
    }

    private static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
