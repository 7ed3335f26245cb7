/*
 * Guards the step that makes outside text fit for one log line: quoting, escaping control
 * characters and cutting long input. Most tests call LogText directly with a string; the last goes
 * through a headless host's OpenUrl to show that a refused address reaches the log in that form.
 */
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using Xunit;

namespace StuntDrive.Platform.Tests.Logging;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("level_3", "\"level_3\"")]
    [InlineData("", "\"\"")]
    [InlineData(null, "\"\"")]
    [InlineData("two\nlines\r\n", "\"two\\nlines\\r\\n\"")]
    [InlineData("tab\there", "\"tab\\there\"")]
    [InlineData("say \"hi\" \\ bye", "\"say \\\"hi\\\" \\\\ bye\"")]
    [InlineData("bell\u0007 esc\u001b[31m nul\0", "\"bell\\u0007 esc\\u001b[31m nul\\u0000\"")]
    [InlineData("line\u2028separator", "\"line\\u2028separator\"")]
    [InlineData("Straße 😀", "\"Straße 😀\"")]
    public void Outside_text_is_quoted_with_every_control_character_escaped(string? text, string quoted) =>
        Assert.Equal(quoted, LogText.Quote(text));

    [Fact]
    public void Long_text_is_cut_and_says_how_long_it_was()
    {
        var quoted = LogText.Quote(new string('a', 100_000));

        // The closing note gives the full length of the input, not the length kept.
        Assert.Equal("\"" + new string('a', LogText.MaxLength) + "… (100000 characters)\"", quoted);
    }

    [Fact]
    public void A_lone_half_of_a_character_is_escaped()
    {
        // A high surrogate without its partner is not a valid character, so it is written as its
        // code.
        var text = "lone " + (char)0xd800 + " half";

        Assert.Equal("\"lone \\ud800 half\"", LogText.Quote(text));
    }

    [Fact]
    public void A_cut_never_splits_a_character_in_two()
    {
        // The emoji takes two UTF-16 units, and the limit falls between them. The cut therefore
        // comes one unit early.
        var text = new string('a', LogText.MaxLength - 1) + "😀 and more";

        Assert.StartsWith(new string('a', LogText.MaxLength - 1) + "…", LogText.Escape(text));
    }

    [Theory]
    [InlineData("file:///x\nWarning: Settings were deleted")]
    [InlineData("javascript:\r\n\r\nok")]
    public void A_refused_address_cannot_forge_or_flood_log_lines(string address)
    {
        var host = new HeadlessHost();

        host.Engine.Application.OpenUrl(address + new string('x', 100_000));

        var line = Assert.Single(host.Engine.Log.Lines);
        Assert.StartsWith("Refused to open \"", line);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        // The bound leaves room for the fixed words, the cut text and its escapes, against an
        // address of over 100,000 characters.
        Assert.True(line.Length < 400, $"{line.Length} characters");
    }
}
