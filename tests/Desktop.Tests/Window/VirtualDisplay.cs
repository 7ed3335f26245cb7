using System.Diagnostics;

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

    public static string? CurrentDisplay =>
        OperatingSystem.IsLinux() ? Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null : "";

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Unavailable()
    {
        if (CurrentDisplay is not null) return null;
        return XvfbPath() is null ? "no display: DISPLAY is not set and Xvfb is not installed" : null;
    }

    public static VirtualDisplay Open()
    {
        if (CurrentDisplay is { } current) return new VirtualDisplay(current, null);
        var path = XvfbPath() ?? throw new InvalidOperationException(Unavailable());
        for (var n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo(path) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var process = Process.Start(start)!;
            var socket = $"/tmp/.X11-unix/X{n}";
            var ready = Stopwatch.StartNew();
            while (!File.Exists(socket) && !process.HasExited && ready.Elapsed < TimeSpan.FromSeconds(15)) Thread.Sleep(50);
            if (File.Exists(socket) && !process.HasExited) return new VirtualDisplay($":{n}", process);
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        throw new InvalidOperationException("Xvfb did not start on any display from :90 to :139");
    }

    public void Dispose()
    {
        if (xvfb is null) return;
        if (!xvfb.HasExited)
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
        xvfb.Dispose();
    }

    private static string? XvfbPath() =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb", "/bin/Xvfb" }.FirstOrDefault(File.Exists);
}
