using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.App;

/// <summary>Quit, the application's identifier, and opening an address (http and https only).</summary>
public sealed class ApplicationServices
{
    private readonly GameLog log;

    internal ApplicationServices(GameLog log, IUrlLauncher launcher)
    {
        this.log = log;
        Launcher = launcher;
    }

    public IUrlLauncher Launcher { get; }

    /// <summary>The game's own identifier (what a store knows it by).</summary>
    public string Identifier { get; set; } = "com.stuntdrive.game";

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when the game asks to end; the window host saves and closes.</summary>
    public event Action? Quitting;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>Opens an absolute http or https address; anything else is refused and logged.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Refused to open {LogText.Quote(address)}: only http and https addresses are opened.");
            return false;
        }
        Launcher.Open(uri);
        return true;
    }
}
