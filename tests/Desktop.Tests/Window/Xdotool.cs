using System.Diagnostics;
using Xunit;

namespace StuntDrive.Desktop.Tests.Window;

/// <summary>Presses keys and buttons in a window on a display from outside, as a player would.</summary>
public static class Xdotool
{
    /// <summary>Runs xdotool with the arguments on the display and asserts it did what it was asked.</summary>
    public static void Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo(QuickPressFactAttribute.XdotoolPath) { UseShellExecute = false, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var xdotool = Process.Start(start)!;
        // Read while waiting, not before: a window that never shows would keep a read to the end waiting for ever.
        var output = xdotool.StandardOutput.ReadToEndAsync();
        if (!xdotool.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            xdotool.Kill();
            xdotool.WaitForExit();
        }
        _ = output.Result;
        Assert.Equal(0, xdotool.ExitCode);
    }

    /// <summary>Waits until the game's window is shown on the display.</summary>
    public static void AwaitWindow(string display) => Run(display, "search", "--sync", "--onlyvisible", "--name", "StuntDrive");
}
