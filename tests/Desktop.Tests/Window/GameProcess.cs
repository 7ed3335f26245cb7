using System.Diagnostics;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>Runs the built game executable with arguments and an environment, and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        using var process = Process.Start(StartInfo(args, environment))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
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
