using StuntDrive.Desktop.Tests.Window;
using StuntDrive.Logic.Content.Loading;
using Xunit;

namespace StuntDrive.Desktop.Tests.Cli;

/// <summary>The course commands of the real executable: they need no display and say what is wrong with a file.</summary>
public sealed class CourseCommandTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly ScratchFolder folder = new("stuntdrive-courses-");

    public void Dispose() => folder.Dispose();

    private string Write(string name, string text) => folder.Write(name, text);

    [Fact]
    public void Validate_checks_files_without_a_display_and_exits_with_1_on_an_error()
    {
        var good = Write("level-03.json", EmbeddedCourseSource.Instance.Read(3)!);
        var bad = Write("bad.json", "{ \"name\": \"Bad\", \"destinations\": [] }");

        var all = GameProcess.Run(["--validate", good, bad], NoDisplay);
        var valid = GameProcess.Run(["--validate", good], NoDisplay);

        Assert.Equal(1, all.ExitCode);
        var lines = all.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains($"{bad}: destinations: must hold from 1 to 100 destinations.", lines);
        Assert.Equal("2 files, " + (lines.Length - 1) + " errors", lines[^1]);
        Assert.All(lines[..^1], l => Assert.StartsWith(bad + ": ", l));
        Assert.Equal("", all.Errors);
        Assert.Equal((0, "1 file, 0 errors"), (valid.ExitCode, valid.Output.Trim()));
    }

    [Fact]
    public void A_broken_course_to_play_is_refused_with_its_errors_before_any_window_opens()
    {
        var bad = Write("bad.json", "{ \"name\": \"Bad\", \"destinations\": [] }");

        var run = GameProcess.Run(["--scene", "GamePlay", "--course", bad, "--data-dir", Path.Combine(folder.Path, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = ":31999", ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"{bad}: destinations: must hold from 1 to 100 destinations.", run.Errors);
        Assert.Contains("cannot be played", run.Errors);
    }
}
