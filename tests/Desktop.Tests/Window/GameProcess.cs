using System.Diagnostics;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>Runs the built game executable with arguments and an environment, and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        using var process = Start(args, environment, out var output, out var errors);
        return Finish(process, output, errors);
    }

    /// <summary>Starts the game and returns at once, collecting what it prints; <see cref="Finish"/> waits for its end.</summary>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string?> environment, out Task<string> output, out Task<string> errors)
    {
        var process = Process.Start(StartInfo(args, environment))!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
        return process;
    }

    /// <summary>Waits up to two minutes for a game started by <see cref="Start(IEnumerable{string}, IDictionary{string, string?}, out Task{string}, out Task{string})"/> to end.</summary>
    public static Result Finish(Process process, Task<string> output, Task<string> errors)
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within two minutes.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game and leaves it running, its output read and dropped; the caller ends it.</summary>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        var process = Process.Start(StartInfo(args, environment))!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameDll());
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in environment)
        {
            if (v is null) start.Environment.Remove(k);
            else start.Environment[k] = v;
        }
        return start;
    }

    /// <summary>The game's main assembly, next to the tests or in the game project's own output.</summary>
    private static string GameDll()
    {
        var here = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(here, "StuntDrive.runtimeconfig.json"))) return Path.Combine(here, "StuntDrive.dll");
        var configuration = new DirectoryInfo(here).Parent!.Name;
        return Path.Combine(Repository.Root, "src", "Desktop", "bin", configuration, "net10.0", "StuntDrive.dll");
    }
}
