using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;
using StuntDrive.Desktop.Input;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The game window's own messages on Windows, seen before the window library handles them: every left-button press
/// and release (the library keeps only the button's state, so a click within one frame would leave no trace), and the
/// end of the session (log-off, shutdown), on which the game saves as a close would before Windows ends it. One
/// window a process; its messages arrive on the thread that polls the window's events.
/// </summary>
[SupportedOSPlatform("windows")]
public sealed unsafe partial class Win32WindowMessages : IPointerButtonSource
{
    private const int WindowProcedure = -4;
    private const uint QueryEndSession = 0x0011;
    private const uint EndSession = 0x0016;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private const uint LeftButtonDoubleClick = 0x0203;

    private static Win32WindowMessages? current;
    private readonly nint window;
    private readonly nint libraryProcedure;
    private readonly Queue<(bool Down, Vector2 At)> buttons = new();

    private Win32WindowMessages(nint window, nint libraryProcedure)
    {
        this.window = window;
        this.libraryProcedure = libraryProcedure;
    }

    /// <summary>Called once as the session ends, on the window's thread; the process may end soon after it returns.</summary>
    public Action? SessionEnding { get; set; }

    /// <summary>Starts seeing the open game window's messages; null when it has no handle or cannot be watched.</summary>
    public static Win32WindowMessages? AttachToGameWindow()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || current is not null) return null;
        delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint> procedure = &Receive;
        var previous = GetWindowLongPtrW(window, WindowProcedure);
        if (previous == 0) return null;
        current = new Win32WindowMessages(window, previous);
        if (SetWindowLongPtrW(window, WindowProcedure, (nint)procedure) != 0) return current;
        current = null;
        return null;
    }

    public void Drain(PointerButtonQueue queue, Vector2 size)
    {
        while (buttons.TryDequeue(out var e)) queue.Add(e.Down, e.At);
    }

    public void Dispose()
    {
        if (current != this) return;
        _ = SetWindowLongPtrW(window, WindowProcedure, libraryProcedure);
        current = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint Receive(nint window, uint message, nint wParam, nint lParam)
    {
        var self = current;
        if (self is null) return DefWindowProcW(window, message, wParam, lParam);
        switch (message)
        {
            case LeftButtonDown or LeftButtonDoubleClick:
                self.buttons.Enqueue((true, new Vector2((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF))));
                break;
            case LeftButtonUp:
                self.buttons.Enqueue((false, Vector2.Zero));
                break;
            case QueryEndSession:
                return 1;
            case EndSession when wParam != 0:
                var ending = self.SessionEnding;
                self.SessionEnding = null;
                ending?.Invoke();
                return 0;
        }
        return CallWindowProcW(self.libraryProcedure, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint GetWindowLongPtrW(nint window, int index);

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    private static partial nint DefWindowProcW(nint window, uint message, nint wParam, nint lParam);
}
