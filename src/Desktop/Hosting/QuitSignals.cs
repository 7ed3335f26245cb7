using System.Runtime.InteropServices;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// A terminate or interrupt signal (a session logging out, Ctrl+C in a terminal) closes the game as its window's
/// close button would: the frame ends, the window's state and the settings are saved, and the process exits. A
/// second signal, should the game not get that far, ends the process at once.
/// </summary>
public static class QuitSignals
{
    public static IDisposable[] Watch(Action quit)
    {
        var asked = 0;
        void Close(PosixSignalContext context)
        {
            if (Interlocked.Exchange(ref asked, 1) != 0) return;
            context.Cancel = true;
            quit();
        }

        return [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close), PosixSignalRegistration.Create(PosixSignal.SIGINT, Close)];
    }
}
