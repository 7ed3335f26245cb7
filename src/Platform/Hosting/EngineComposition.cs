using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Ads.Vanta;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Services;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Hosting;

/// <summary>
/// How every host builds its engine: the engine over the host's services, then the systems above it, each
/// registered with those services and joined to the frame: the interface and the system overlay, the sound over
/// the host's <see cref="IAudioBackend"/>, the stand-in sponsor networks (as the <see cref="SponsorOptions"/> ask),
/// the analytics client, the share sheet (on the host's <see cref="IClipboard"/> when it has one), the toast and
/// the notices of the log's errors.
/// </summary>
public static class EngineComposition
{
    public static Engine Compose(ServiceRegistry services)
    {
        var engine = new Engine(services);
        var audio = new AudioSystem(services.Require<IAudioBackend>());
        var ui = new UiSystem(engine);
        var overlay = new SystemOverlay(engine);
        var sponsors = services.Get<SponsorOptions>() ?? SponsorOptions.Default;
        var ads = new AdNetworks(engine.Callbacks, overlay, ui, () => engine.Time.RealNow) { Viewer = sponsors.AdViewer };
        ads.Pacing.Enabled = sponsors.PaceSponsors;
        ads.Join(new GlintAds(ads));
        ads.Join(new VantaAds(ads));
        var analytics = new PulsarClient(engine.Callbacks, engine.Log, engine.Settings.Folder);
        var share = new ShareSheet(overlay, ui, engine.Log);
        if (services.Get<IClipboard>() is { } clipboard) share.Clipboard = clipboard;
        var toast = new ToastNotice(overlay, engine.Callbacks, ToastNotice.Short);
        var notices = new ScreenNotices(engine.Log, overlay, engine.Callbacks);
        services.Set(audio).Set(ui).Set(overlay).Set(ads).Set(analytics).Set(share).Set(toast).Set(notices);
        engine.Application.FocusChanged += focused => audio.Muted = !focused;
        engine.InputArriving += ui.ProcessPointer;
        engine.GameCovered = () => ads.Screens.IsShowing;
        engine.CallbacksDelivered += notices.Pump;
        engine.BehavioursStepped += audio.Sync;
        return engine;
    }
}
