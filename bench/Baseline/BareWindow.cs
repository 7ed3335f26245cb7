using Raylib_cs;
using StuntDrive.Desktop.Hosting;

namespace StuntDrive.Baseline;

/// <summary>The fastest first frame: open the window, clear it, show it.</summary>
public static class BareWindow
{
    public static int Run()
    {
        Program.OpenWindow(ConfigFlags.VSyncHint);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(40, 60, 90, 255));
        Raylib.EndDrawing();
        Console.WriteLine($"first frame: {ProcessClock.MillisecondsSinceStart():F0} ms after process start");
        Raylib.CloseWindow();
        return 0;
    }
}
