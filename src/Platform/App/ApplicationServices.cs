using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.App;

/// <summary>Quit, the application's identifier, opening an address (http and https only), and the window's focus.</summary>
public sealed class ApplicationServices
{
    private readonly GameLog log;
    private readonly List<Action<bool>> focusListeners = new(16);
    private bool reportedFocus = true;
    private bool gamepadLost;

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

    /// <summary>Whether the player is looking at the game: its window has the focus and is not minimised.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Raised at the start of a frame when the focus was lost (false) or came back (true). The listeners are kept in a
    /// list with room for a scene's few, so a panel that listens while it is shown allocates nothing as it comes and goes.
    /// </summary>
    public event Action<bool> FocusChanged
    {
        add => focusListeners.Add(value);
        remove => focusListeners.Remove(value);
    }

    /// <summary>Raised at the start of a frame after the gamepad the player drove with was disconnected.</summary>
    public event Action? GamepadLost;

    /// <summary>The host tells whether its window has the focus; the change reaches the game at the next frame's start.</summary>
    public void ReportFocus(bool focused) => reportedFocus = focused;

    /// <summary>The host tells that the gamepad that drove went away; the game hears of it at the next frame's start.</summary>
    public void ReportGamepadLost() => gamepadLost = true;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>
    /// The frame's start: a lost gamepad and a focus change the host reported since the last frame are raised; a
    /// listener that fails is logged.
    /// </summary>
    internal void DeliverFocus()
    {
        if (gamepadLost)
        {
            gamepadLost = false;
            Deliver(() => GamepadLost?.Invoke());
        }
        if (reportedFocus == HasFocus) return;
        HasFocus = reportedFocus;
        Deliver(TellFocus);
    }

    /// <summary>A listener may come or go as it hears of the change: the ones listening now all hear of it, in order.</summary>
    private void TellFocus()
    {
        foreach (var listener in focusListeners.ToArray()) listener(HasFocus);
    }

    private void Deliver(Action notice)
    {
        try
        {
            notice();
        }
        catch (Exception e)
        {
            log.Error($"A focus listener failed: {e.GetType().Name}: {LogText.Escape(e.Message)}");
        }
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
