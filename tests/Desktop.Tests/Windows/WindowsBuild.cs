using System.Diagnostics;
using StuntDrive.Desktop.Tests.Window;

namespace StuntDrive.Desktop.Tests.Windows;

/// <summary>
/// The game published for Windows (win-x64, self-contained, as players get it) and run under Wine on this machine:
/// published once for all the tests that use it, into a folder of its own that is removed with the test run.
/// </summary>
public static class WindowsBuild
{
    public const string WinePath = "/usr/bin/wine";

    private static readonly Lazy<string> Published = new(Publish, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Why the Windows build cannot be run here, or null when it can.</summary>
    public static string? Unavailable() =>
        !OperatingSystem.IsLinux() ? "the Windows build is run under Wine on Linux"
        : !File.Exists(WinePath) ? "Wine is not installed (apt-get install wine wine64)"
        : null;

    /// <summary>The path Windows programs under Wine see for a file of this machine.</summary>
    public static string WindowsPath(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    /// <summary>Runs the Windows build with the arguments, on the display when one is given.</summary>
    public static GameProcess.Result Run(IEnumerable<string> args, string? display = null)
    {
        using var process = Start(args, display, out var output, out var errors);
        return GameProcess.Finish(process, output, errors);
    }

    /// <summary>Starts the Windows build and returns at once; <see cref="GameProcess.Finish"/> waits for its end.</summary>
    public static Process Start(IEnumerable<string> args, string? display, out Task<string> output, out Task<string> errors)
    {
        var start = new ProcessStartInfo(WinePath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(Published.Value, "StuntDrive.exe"));
        foreach (var a in args) start.ArgumentList.Add(a);
        Quiet(start.Environment);
        // .NET's write-xor-execute memory is not what Wine offers.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        var process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
        return process;
    }

    /// <summary>
    /// Wine's own messages are not the game's, a crash ends the program instead of waiting in Wine's debugger dialog,
    /// and Wine's browser part is never offered for download.
    /// </summary>
    private static void Quiet(IDictionary<string, string?> environment)
    {
        environment["WINEDEBUG"] = "-all";
        environment["WINEDLLOVERRIDES"] = "mshtml=;winedbg.exe=d";
        environment.Remove("WAYLAND_DISPLAY");
    }

    /// <summary>
    /// Wine's folder of settings made before any test runs, without a display, so its first start offers no
    /// installer dialog that would wait in a window test.
    /// </summary>
    private static void PrepareWine()
    {
        var start = new ProcessStartInfo(WinePath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "wineboot", "--init" }) start.ArgumentList.Add(a);
        Quiet(start.Environment);
        start.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=;winedbg.exe=d";
        start.Environment.Remove("DISPLAY");
        using var boot = Process.Start(start)!;
        _ = boot.StandardOutput.ReadToEndAsync();
        _ = boot.StandardError.ReadToEndAsync();
        if (!boot.WaitForExit(TimeSpan.FromMinutes(3))) boot.Kill(entireProcessTree: true);
    }

    private static string Publish()
    {
        PrepareWine();
        var folder = Directory.CreateTempSubdirectory("stuntdrive-win-x64-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "publish", Path.Combine(Repository.Root, "src", "Desktop"), "-p:PublishProfile=win-x64", "-o", folder, "--nologo" })
            start.ArgumentList.Add(a);
        using var publish = Process.Start(start)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        if (!publish.WaitForExit(TimeSpan.FromMinutes(10))) publish.Kill(entireProcessTree: true);
        if (publish.ExitCode != 0 || !File.Exists(Path.Combine(folder, "StuntDrive.exe")))
            throw new InvalidOperationException($"The Windows build was not published:\n{output.Result}\n{errors.Result}");
        return folder;
    }
}
