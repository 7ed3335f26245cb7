using System.Diagnostics;
using StuntDrive.Logic.Replays;
using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>
/// Runs started in the real window the way a player starts them: from the main menu, through the mode, the level,
/// the garage and the loading screen with its sponsor screen, looked at for a while and closed. What they record
/// reproduces, and the next visit races it.
/// </summary>
public sealed class MenuPathWindowTests : IDisposable
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-menupath-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    private string Log => Path.Combine(Data, "stuntdrive.log");

    [QuickPressFact]
    public void The_bot_s_run_from_the_main_menu_is_kept_verifies_and_is_raced_as_the_ghost_of_the_next_visit()
    {
        using var display = VirtualDisplay.Open();
        var kept = Path.Combine(RunSlot.FolderOf(Data), "ramp-01-car0.replay");

        Play(display, ["--bot"], () => Until(() => File.Exists(kept) && LogHas("The ghost is"), "the run was never kept"));
        Play(display, ["--bot", "--scene", "GamePlay", "--mode", "0", "--level", "0", "--vehicle", "0"],
            () => Until(() => LogHas("The ghost is the best run of ramp-01-car0.replay"), "the next visit did not race the kept run"));

        Assert.DoesNotContain("is not used", File.ReadAllText(Log));
        Verifies(kept);
    }

    [QuickPressFact]
    public void A_run_driven_with_the_keys_from_the_main_menu_verifies()
    {
        using var display = VirtualDisplay.Open();
        var record = Path.Combine(folder, "keys.replay");

        Play(display, ["--record", record], () =>
        {
            // "Start" on the objective panel, then the throttle held, a steer either way, and a restart ends the run.
            Xdotool.Run(display.Name, "key", "Return");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Xdotool.Run(display.Name, "keydown", "Up");
            Thread.Sleep(TimeSpan.FromSeconds(4));
            Xdotool.Run(display.Name, "keydown", "Left");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Xdotool.Run(display.Name, "keyup", "Left", "keydown", "Right");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Xdotool.Run(display.Name, "keyup", "Right", "keyup", "Up", "key", "BackSpace");
            Until(() => File.Exists(record), "the run's replay was never written");
        });

        Verifies(record);
    }

    /// <summary>
    /// Starts the game, goes from the main menu to the first ramp level in the first car with Enter (looking at the
    /// sponsor screen for longer than the level takes to load behind it, then closing it with Esc) when it starts
    /// there, does the rest, and ends the game as a terminate signal does.
    /// </summary>
    private void Play(VirtualDisplay display, string[] args, Action then)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        // The stand-in networks pace their sponsor screens (none before the first level ends): this path is the one
        // a later visit takes, with a sponsor screen over the loading screen.
        using var game = GameProcess.Start([.. args, "--every-sponsor", "--data-dir", Data], environment, out var output, out var errors);
        try
        {
            Xdotool.AwaitWindow(display.Name);
            Thread.Sleep(TimeSpan.FromSeconds(4));
            if (!args.Contains("--scene"))
            {
                foreach (var _ in new[] { "menu", "mode", "level", "garage" })
                {
                    Xdotool.Run(display.Name, "key", "Return");
                    Thread.Sleep(TimeSpan.FromSeconds(2));
                }
                Until(() => LogHas("SHOW AD"), "no sponsor screen came up while the level loaded");
                Thread.Sleep(TimeSpan.FromSeconds(3));
                Xdotool.Run(display.Name, "key", "Escape");
                Thread.Sleep(TimeSpan.FromSeconds(2));
            }
            then();
        }
        finally
        {
            using (var terminate = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) terminate.WaitForExit();
        }
        var run = GameProcess.Finish(game, output, errors);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
    }

    private bool LogHas(string text) => File.Exists(Log) && ReadShared(Log).Contains(text, StringComparison.Ordinal);

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void Until(Func<bool> condition, string failure)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < RunLimit, failure);
            Thread.Sleep(250);
        }
    }

    private static void Verifies(string replay)
    {
        var check = GameProcess.Run(["--verify-replay", replay], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(check.ExitCode == 0, check.Output + check.Errors);
        Assert.StartsWith("replay ok: ", check.Output);
    }
}
