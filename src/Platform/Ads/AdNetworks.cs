using StuntDrive.Platform.App;
using StuntDrive.Platform.Services;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Ads;

/// <summary>
/// The stand-in ad networks (Glint and Vanta, each joined by the composition and reached by its name): house ads drawn on the system overlay, nothing fetched from
/// anywhere. Every callback reaches the game on the main thread at a frame boundary. The settings here are the
/// knobs a test turns: load latency, the viewer's answer to full-screen ads and the length of a video; each
/// network adds its own fill failures.
/// </summary>
public sealed class AdNetworks
{
    private readonly ServiceRegistry networks = new();

    internal AdNetworks(MainThreadDispatcher dispatcher, SystemOverlay overlay, UiSystem ui, Func<double> realNow)
    {
        Pacing = new SponsorPacing(realNow);
        Dispatcher = dispatcher;
        Overlay = overlay;
        Ui = ui;
        Screens = new SponsorScreens(this);
    }

    /// <summary>How often the networks fill an interstitial.</summary>
    public SponsorPacing Pacing { get; }

    /// <summary>The full-screen sponsor screens both networks show.</summary>
    public SponsorScreens Screens { get; }

    /// <summary>Real seconds from a load or initialisation request to its callback; 0 = the next frame boundary.</summary>
    public float LoadLatencySeconds { get; set; } = 0.5f;

    /// <summary>How full-screen ads are answered; <see cref="AdViewer.Player"/> in the window.</summary>
    public AdViewer Viewer { get; set; } = AdViewer.Player;

    /// <summary>Real seconds a rewarded video runs before its reward is earned.</summary>
    public float VideoSeconds { get; set; } = 5f;

    internal MainThreadDispatcher Dispatcher { get; }

    internal SystemOverlay Overlay { get; }

    internal UiSystem Ui { get; }

    /// <summary>Joins a network to the shared settings and screens.</summary>
    internal void Join<T>(T network) where T : class => networks.Set(network);

    internal T Network<T>() where T : class => networks.Require<T>();

    /// <summary>Runs a network's callback after the load latency, at a frame boundary.</summary>
    internal void AfterLatency(Action callback) => Dispatcher.PostAfter(LoadLatencySeconds, callback);
}
