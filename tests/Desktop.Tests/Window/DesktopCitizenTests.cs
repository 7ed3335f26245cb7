using System.Diagnostics;
using StuntDrive.Desktop.Hosting;
using StuntDrive.Desktop.Windowing;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>The game as a process among others: its version, one copy per data folder, what it says when it cannot run.</summary>
public sealed class DesktopCitizenTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-citizen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    [Fact]
    public void The_version_option_prints_the_games_version_and_needs_no_display()
    {
        var run = GameProcess.Run(["--version"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"StuntDrive {GameVersion.Number}", run.Output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_says_so_and_exits_with_1_before_touching_it()
    {
        using var first = DataFolderLock.TryTake(Data);
        Assert.NotNull(first);

        var run = GameProcess.Run(["--data-dir", Data], new Dictionary<string, string?> { ["DISPLAY"] = ":31999" });

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(DataFolderLock.AlreadyRunning, run.Errors.Trim());
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(Data).Select(Path.GetFileName));
    }

    [WindowFact]
    public void A_game_killed_while_it_runs_leaves_nothing_that_keeps_the_next_one_out()
    {
        using var display = VirtualDisplay.Open();
        var running = GameProcess.Start(["--data-dir", Data, "--scene", "Empty"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });
        try
        {
            Assert.True(WaitFor(() => File.Exists(Path.Combine(Data, LogFile.FileName))), "the game did not start");
            var second = GameProcess.Run(["--data-dir", Data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
            Assert.Equal((1, DataFolderLock.AlreadyRunning), (second.ExitCode, second.Errors.Trim()));

            running.Kill();
            running.WaitForExit();
            Assert.True(File.Exists(Path.Combine(Data, DataFolderLock.FileName)), "the killed game's lock file is gone");

            using var next = DataFolderLock.TryTake(Data);
            Assert.NotNull(next);
        }
        finally
        {
            if (!running.HasExited) running.Kill();
            running.Dispose();
        }
    }

    [WindowFact]
    public void A_second_game_on_a_folder_in_use_brings_the_running_games_window_to_the_front_and_exits_with_1_saying_so()
    {
        using var display = VirtualDisplay.Open();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        var running = GameProcess.Start(["--data-dir", Data, "--scene", "Empty"], environment);
        try
        {
            Xdotool.AwaitWindow(display.Name);
            var second = GameProcess.Run(["--data-dir", Data], environment);

            Assert.Equal((1, DataFolderLock.AlreadyRunning), (second.ExitCode, second.Errors.Trim()));
            Assert.True(WaitFor(() => ReadShared(Path.Combine(Data, LogFile.FileName)).Contains(FrontRequests.Heard, StringComparison.Ordinal)),
                "the running game did not hear the second copy");
        }
        finally
        {
            if (!running.HasExited) running.Kill();
            running.Dispose();
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    [WindowFact]
    public void Without_opengl_3_3_the_game_says_what_it_needs_and_what_there_is_in_one_line_and_exits_with_1()
    {
        using var display = VirtualDisplay.Open();

        var run = GameProcess.Run(["--data-dir", Data],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["MESA_GL_VERSION_OVERRIDE"] = "2.1" });

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(OpenGlCheck.Message(new Version(2, 1)), run.Errors.Trim());
        Assert.Contains("Error: StuntDrive needs OpenGL 3.3; this system offers 2.1", File.ReadAllText(Path.Combine(Data, LogFile.FileName)));
    }

    private static bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return false;
    }
}
