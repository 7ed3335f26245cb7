using System.Net.Sockets;
using Raylib_cs;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// One game per data folder, and a second copy started on it (from a desktop menu, with no terminal to read)
/// brings the running game's window to the front before it exits. The running game listens on a local socket in
/// the data folder (<see cref="FileName"/>; nothing leaves the machine); a second copy connects to it, and the
/// connection alone is the request: nothing is read from it.
/// </summary>
public sealed class FrontRequests : IDisposable
{
    public const string FileName = "stuntdrive.front";

    /// <summary>The running game's log line when another copy asked for its window.</summary>
    public const string Heard = "Another copy was started on this data folder: the window is brought to the front.";

    private readonly Socket listener;
    private readonly string path;
    private readonly GameLog log;
    private int asked;

    private FrontRequests(Socket listener, string path, GameLog log)
    {
        (this.listener, this.path, this.log) = (listener, path, log);
        _ = AcceptAll();
    }

    /// <summary>
    /// Listens in a data folder this game holds the lock of (a socket file a killed game left is replaced); null,
    /// with a log line, where the system offers no local socket there.
    /// </summary>
    public static FrontRequests? Listen(string folder, GameLog log)
    {
        var path = Path.Combine(folder, FileName);
        Socket? socket = null;
        try
        {
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            File.Delete(path);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            socket.Listen(4);
            return new FrontRequests(socket, path, log);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException or PlatformNotSupportedException)
        {
            socket?.Dispose();
            log.Info($"A second copy cannot bring this window to the front ({LogText.Escape(e.Message)}).");
            return null;
        }
    }

    /// <summary>Asks the game running on the folder to come to the front; false when none answers.</summary>
    public static bool Ask(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or ArgumentException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Called each frame on the window's thread: brings the window up and to the front when another copy asked.</summary>
    public void BringToFrontIfAsked()
    {
        if (Interlocked.Exchange(ref asked, 0) == 0) return;
        log.Info(Heard);
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    public void Dispose()
    {
        listener.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The socket file {LogText.Escape(path)} is left in the data folder ({LogText.Escape(e.Message)}).");
        }
    }

    private async Task AcceptAll()
    {
        try
        {
            while (true)
            {
                using var caller = await listener.AcceptAsync().ConfigureAwait(false);
                Interlocked.Exchange(ref asked, 1);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The game is closing.
        }
    }
}
