using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Logging;

/// <summary>
/// The window library's own messages go into the game's log (its warnings to the log file and the terminal, its
/// chatter to the log file when asked for with --verbose), not straight to the terminal.
/// </summary>
public static unsafe class RaylibTrace
{
    private static GameLog? target;

    /// <summary>From now on the library's messages of at least <paramref name="least"/> go into <paramref name="log"/>.</summary>
    public static void Route(GameLog log, TraceLogLevel least)
    {
        target = log;
        Raylib.SetTraceLogLevel(least);
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var line = "raylib: " + LogText.Escape(Raylib_cs.Logging.GetLogMessage((nint)format, (nint)args));
            if (level >= (int)TraceLogLevel.Error) target?.Error(line);
            else if (level == (int)TraceLogLevel.Warning) target?.Warning(line);
            else target?.Info(line);
        }
        catch (Exception)
        {
            // Nothing may leave a callback from native code: a message that cannot be read is dropped.
        }
    }
}
