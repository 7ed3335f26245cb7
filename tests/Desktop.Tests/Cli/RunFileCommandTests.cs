using StuntDrive.Desktop.Tests.Window;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Files;
using StuntDrive.Tests.Shared;
using Xunit;

namespace StuntDrive.Desktop.Tests.Cli;

/// <summary>
/// The commands without a window that read and write the player's runs: what is not a plain file is refused in one
/// line without blocking, a run's replay that cannot be written is a failed run, and a forged best is no best.
/// </summary>
public sealed class RunFileCommandTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-runfiles-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    public static TheoryData<string> Kinds() => new(NonPlainFiles.Kinds);

    [LinuxTheory]
    [MemberData(nameof(Kinds))]
    public void Verifying_or_validating_what_is_not_a_plain_file_says_so_in_one_line_and_exits_with_1(string kind)
    {
        var path = Path.Combine(folder, "thing");
        NonPlainFiles.Make(kind, path);

        var verify = GameProcess.Run(["--verify-replay", path], NoDisplay);
        var validate = GameProcess.Run(["--validate", path], NoDisplay);

        Assert.Equal(1, verify.ExitCode);
        Assert.StartsWith($"replay not verified: \"{path}\" cannot be read: it is not a plain file", Assert.Single(Lines(verify.Output)));
        Assert.Equal(1, validate.ExitCode);
        var lines = Lines(validate.Output);
        Assert.Equal(2, lines.Length);
        Assert.Matches($"^{System.Text.RegularExpressions.Regex.Escape(path)}: \\(file\\): is (a folder|not a plain file).*, not a course file\\.$", lines[0]);
        Assert.Equal("1 file, 1 error", lines[1]);
    }

    [LinuxFact]
    public void A_headless_run_whose_replay_cannot_be_written_exits_with_1_and_says_why()
    {
        var run = GameProcess.Run(["--headless", "--bot", "--data-dir", Data, "--record", "/proc/stuntdrive-run.replay"], NoDisplay);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("complete: ", run.Output);
        Assert.Contains("The run's replay could not be written to \"/proc/stuntdrive-run.replay\"", run.Errors);
    }

    [LinuxTheory]
    [InlineData("pipe")]
    [InlineData("device")]
    public void A_record_path_that_is_not_a_plain_file_is_refused_before_anything_runs(string kind)
    {
        var path = Path.Combine(folder, "run.replay");
        NonPlainFiles.Make(kind, path);

        var run = GameProcess.Run(["--headless", "--bot", "--data-dir", Data, "--record", path], NoDisplay);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith($"StuntDrive: --record will not write over \"{path}\": it is not a plain file", run.Errors);
        Assert.NotEqual(FileKind.Plain, BoundedFile.KindOf(path));
    }

    [LinuxFact]
    public void A_headless_run_keeps_its_best_over_a_kept_one_whose_time_was_forged()
    {
        var author = AuthorRuns.Of(0)!;
        var slot = Path.Combine(RunSlot.FolderOf(Data), new RunSlot(author.Course, author.Vehicle).FileName);
        ReplayFile.Write(slot, new Replay(author.Simulation, author.Course, author.Vehicle, author.Inputs, author.Checks, author.Events,
            author.Result with { Time = 20f }));

        var run = GameProcess.Run(["--headless", "--bot", "--data-dir", Data], NoDisplay);

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("complete: ", run.Output);
        Assert.Contains("it reproduced every step but not its result", run.Errors);
        Assert.Equal(ReplayFormat.Write(author), File.ReadAllBytes(slot));
        Assert.Single(Directory.GetFiles(RunSlot.FolderOf(Data), "*.bad-*"));
    }

    [LinuxFact]
    public void A_headless_run_says_when_its_data_folder_cannot_be_locked()
    {
        Directory.CreateDirectory(Path.Combine(Data, "stuntdrive.lock"));

        var run = GameProcess.Run(["--headless", "--bot", "--data-dir", Data], NoDisplay);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("The data folder cannot be locked", run.Errors);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
