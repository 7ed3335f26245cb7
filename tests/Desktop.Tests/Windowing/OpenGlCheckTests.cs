/*
 * Checks how OpenGlCheck reads a version out of a driver's text, and how it words the single line
 * that compares this version with the one the game needs.
 */
using StuntDrive.Desktop.Windowing;
using Xunit;

namespace StuntDrive.Desktop.Tests.Windowing;

public sealed class OpenGlCheckTests
{
    [Theory]
    [InlineData("2.1 Mesa 22.3.6", 2, 1)]
    [InlineData("3.0 Mesa 22.3.6", 3, 0)]
    [InlineData("4.6.0 NVIDIA 550.54.14", 4, 6)]
    [InlineData("4.5 (Compatibility Profile) Mesa 23.1.0", 4, 5)]
    [InlineData("OpenGL ES 3.2 Mesa 22.3.6", 3, 2)]
    public void The_version_is_read_from_the_start_of_the_drivers_text(string text, int major, int minor)
    {
        // Only major and minor are kept: "4.6.0 NVIDIA 550.54.14" must give 4.6, because a Version
        // of 4.6.0 does not equal 4.6. The "OpenGL ES " prefix is passed over.
        Assert.Equal(new Version(major, minor), OpenGlCheck.Parse(text));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Mesa")]
    public void A_text_without_a_version_gives_none(string? text)
    {
        Assert.Null(OpenGlCheck.Parse(text));
    }

    [Theory]
    [InlineData("2.1", "StuntDrive needs OpenGL 3.3; this system offers 2.1")]
    [InlineData("3.2", "StuntDrive needs OpenGL 3.3; this system offers 3.2")]
    [InlineData(null, "StuntDrive needs OpenGL 3.3; this system offers none")]
    [InlineData("4.5", "StuntDrive could not open its OpenGL 3.3 window, though this system offers 4.5; the log file says why")]
    public void The_one_line_says_what_is_needed_and_what_is_offered(string? offered, string line)
    {
        // A null offer is worded as "none". 4.5 already meets the needed 3.3, so that row gets the
        // other wording, which points to the log.
        Assert.Equal(line, OpenGlCheck.Message(offered is null ? null : Version.Parse(offered)));
    }
}
