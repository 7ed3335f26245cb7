using System.Globalization;
using Raylib_cs;

namespace StuntDrive.Baseline;

/// <summary>
/// The yardstick for the game's window benchmarks: the least a Raylib-cs program can do on this machine.
/// "window" opens a bare window, shows one cleared frame and prints how long after the process started it came;
/// "mesh N SECONDS [plain|textured]" draws N triangles in one mesh under the game's world program (plain unless
/// told), from a moving chase camera, uncapped, and prints the frame-time percentiles and the processor time.
/// </summary>
public static class Program
{
    private const string Usage = "usage: Baseline window | Baseline mesh TRIANGLES SECONDS [plain|textured]";

    public static int Main(string[] args)
    {
        if (args is ["window"]) return BareWindow.Run();
        if (args is ["mesh", var triangles, var seconds, .. var surface] && surface is [] or ["plain"] or ["textured"]
            && int.TryParse(triangles, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= TriangleField.MaxTriangles
            && double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s is > 0 and <= 3600)
            return MeshWindow.Run(n, s, textured: surface is ["textured"]);
        Console.Error.WriteLine(Usage);
        Console.Error.WriteLine($"(TRIANGLES from 1 to {TriangleField.MaxTriangles}, SECONDS above 0)");
        return 2;
    }

    /// <summary>The window as the game opens it: 1280×720, resizable, quiet log.</summary>
    public static void OpenWindow(ConfigFlags extra)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | extra);
        Raylib.InitWindow(1280, 720, "Baseline");
    }
}
