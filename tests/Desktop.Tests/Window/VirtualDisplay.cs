using System.Diagnostics;
using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>
/// A display for the window tests: the one in DISPLAY, or an Xvfb started for the test and stopped after it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? xvfb;

    private VirtualDisplay(string name, Process? xvfb)
    {
        Name = name;
        this.xvfb = xvfb;
    }

    public string Name { get; }

    /// <summary>The X display in DISPLAY; null when none is set, or off Linux, where the window tests' X display is not.</summary>
    public static string? CurrentDisplay =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux()) return "the window tests drive an X display and xdotool: Linux only";
        if (CurrentDisplay is not null) return null;
        return XvfbPath() is null ? "no display: DISPLAY is not set and Xvfb is not installed" : null;
    }

    public static VirtualDisplay Open()
    {
        if (CurrentDisplay is { } current) return new VirtualDisplay(current, null);
        var path = XvfbPath() ?? throw new InvalidOperationException(Unavailable());
        // Xvfb picks a free display itself (clearing stale locks) and writes its number to the given descriptor.
        var start = new ProcessStartInfo(path) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(line.Result, out var number))
            return new VirtualDisplay($":{number}", process);
        Stop(process);
        throw new InvalidOperationException("Xvfb did not report a display within 20 seconds");
    }

    public void Dispose()
    {
        if (xvfb is not null) Stop(xvfb);
    }

    /// <summary>Ends the server gracefully, so it removes its lock file and socket; forcibly if it does not go.</summary>
    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            SignalTerminate(process.Id);
            if (!process.WaitForExit(TimeSpan.FromSeconds(5))) process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }

    private static void SignalTerminate(int pid) => _ = kill(pid, 15);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static string? XvfbPath() =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb", "/bin/Xvfb" }.FirstOrDefault(File.Exists);
}
