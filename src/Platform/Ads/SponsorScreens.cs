using System.Globalization;
using System.Numerics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Ads;

/// <summary>
/// The full-screen house ads of both networks, one at a time: an interstitial is a sponsor screen with a close
/// button; a rewarded video is a sponsor screen with a countdown and a skip button (skipping earns nothing). While
/// one is up it takes all input: its shade stops the pointer and only its own button takes keys (Back).
/// </summary>
public sealed class SponsorScreens
{
    public const string InterstitialName = "SponsorInterstitial";
    public const string VideoName = "SponsorVideo";
    public const string CloseButtonName = "SponsorClose";
    public const string SkipButtonName = "SponsorSkip";
    public const string CountdownName = "SponsorCountdown";

    private readonly AdNetworks networks;
    private SceneObject? screen;
    private Label? countdown;
    private Action<bool>? ended;
    private float secondsLeft;
    private int showNumber;

    internal SponsorScreens(AdNetworks networks) => this.networks = networks;

    public bool IsShowing => screen is { IsDestroyed: false };

    /// <summary>How many full-screen ads have been put on screen.</summary>
    public int ShownCount { get; private set; }

    /// <summary>Closes the interstitial, or skips the video (no reward), as its button does.</summary>
    public void Close() => End(watched: false);

    /// <summary>Puts an interstitial on screen; false when another full-screen ad is up.</summary>
    internal bool ShowInterstitial(Action<bool> onEnded)
    {
        if (IsShowing) return false;
        var card = Open(InterstitialName, onEnded);
        var overlay = networks.Overlay;
        overlay.Label(card, "Heading", new Vector2(0.5f, 0.22f), new Vector2(560, 60), "SPONSOR", 44f, SystemOverlay.Accent);
        overlay.Label(card, "Message", new Vector2(0.5f, 0.5f), new Vector2(560, 80), "Thanks for playing!", 34f);
        overlay.Button(card, CloseButtonName, new Vector2(0.5f, 0.8f), "Close", UiActions.Back, Close);
        if (networks.Viewer != AdViewer.Player) AnswerAtOnce(watched: true);
        return true;
    }

    /// <summary>Puts a rewarded video on screen; its end reports whether it was watched to the end.</summary>
    internal bool ShowVideo(Action<bool> onEnded)
    {
        if (IsShowing) return false;
        var card = Open(VideoName, onEnded);
        var overlay = networks.Overlay;
        overlay.Label(card, "Heading", new Vector2(0.5f, 0.2f), new Vector2(560, 60), "SPONSOR VIDEO", 44f, SystemOverlay.Accent);
        secondsLeft = Math.Max(0f, networks.VideoSeconds);
        countdown = overlay.Label(card, CountdownName, new Vector2(0.5f, 0.48f), new Vector2(560, 80), CountdownText(), 34f);
        overlay.Button(card, SkipButtonName, new Vector2(0.5f, 0.8f), "Skip", UiActions.Back, Close);
        if (networks.Viewer == AdViewer.Skips) AnswerAtOnce(watched: false);
        else Tick(showNumber);
        return true;
    }

    private SceneObject Open(string name, Action<bool> onEnded)
    {
        var overlay = networks.Overlay;
        screen = overlay.Screen(name);
        networks.Ui.CaptureInput(screen);
        ended = onEnded;
        showNumber++;
        ShownCount++;
        return overlay.Card(screen, new Vector2(640, 400));
    }

    private void AnswerAtOnce(bool watched)
    {
        var number = showNumber;
        networks.Dispatcher.Post(() =>
        {
            if (number == showNumber) End(watched);
        });
    }

    /// <summary>Counts the video down a second at a time in real time; at zero the reward is earned.</summary>
    private void Tick(int number)
    {
        var step = Math.Min(1f, secondsLeft);
        networks.Dispatcher.PostAfter(step, () =>
        {
            if (number != showNumber) return;
            secondsLeft -= step;
            if (secondsLeft <= 0f)
            {
                End(watched: true);
                return;
            }
            if (countdown is not null) countdown.Text = CountdownText();
            Tick(number);
        });
    }

    private string CountdownText() =>
        "Reward in " + ((int)MathF.Ceiling(secondsLeft)).ToString(CultureInfo.InvariantCulture) + " s";

    private void End(bool watched)
    {
        if (!IsShowing || screen is null) return;
        var report = ended;
        networks.Ui.ReleaseInput(screen);
        screen.Engine.Scenes.Destroy(screen);
        screen = null;
        countdown = null;
        ended = null;
        showNumber++;
        report?.Invoke(watched);
    }
}
