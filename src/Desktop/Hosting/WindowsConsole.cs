using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// On Windows the game is a windowed program, so starting it from Explorer opens no console beside it; started from
/// a terminal it writes to that terminal, as a console program would (its help, version and headless output).
/// </summary>
[SupportedOSPlatform("windows")]
public static partial class WindowsConsole
{
    private const int StandardOutput = -11;
    private const int ParentProcess = -1;

    /// <summary>Takes the starting terminal's console where the output goes nowhere else; before any output is written.</summary>
    public static void AttachToParent()
    {
        var output = GetStdHandle(StandardOutput);
        if (output != 0 && output != -1) return;
        _ = AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
