namespace StuntDrive.Platform.Ads;

/// <summary>
/// How often the stand-in networks fill an interstitial, as real networks cap it: at most once every
/// <see cref="PlaySecondsBetween"/> seconds of play (time in the gameplay scene, not in the menus), never before the
/// first level of the session has ended, and never twice between leaving the menus for play and coming back to
/// them. A request the caps turn down is not filled and shows nothing. Rewarded videos are not paced: one the
/// player asks for is always filled. The game tells the pacing where the player is; <see cref="Enabled"/> off
/// fills every request (the headless host's choice, so tests see the coordinator's requests as they are).
/// </summary>
public sealed class SponsorPacing
{
    /// <summary>Seconds of play from one filled interstitial to the next.</summary>
    public const float PlaySecondsBetween = 180f;

    private readonly Func<double> realNow;
    private double playSeconds;
    private double playStartedAt;
    private double lastFillAt = double.NegativeInfinity;
    private bool inPlay;
    private bool levelEnded;
    private bool filledThisTrip;

    internal SponsorPacing(Func<double> realNow) => this.realNow = realNow;

    public bool Enabled { get; set; } = true;

    /// <summary>Seconds spent in play so far this session.</summary>
    public double PlaySeconds => playSeconds + (inPlay ? realNow() - playStartedAt : 0d);

    /// <summary>The gameplay scene has started: play time runs.</summary>
    public void PlayStarted()
    {
        if (inPlay) return;
        inPlay = true;
        playStartedAt = realNow();
    }

    /// <summary>The gameplay scene has ended (to another level's loading or to the menus): play time stops.</summary>
    public void PlayEnded()
    {
        if (!inPlay) return;
        playSeconds += realNow() - playStartedAt;
        inPlay = false;
    }

    /// <summary>The player is back in the menus: the round trip into play is over.</summary>
    public void MenusEntered()
    {
        PlayEnded();
        filledThisTrip = false;
    }

    /// <summary>A level has ended (completed, failed or left).</summary>
    public void LevelEnded() => levelEnded = true;

    /// <summary>Whether an interstitial asked for now is filled; a filled one starts the caps afresh.</summary>
    internal bool TakeInterstitial()
    {
        if (!Enabled) return true;
        var now = PlaySeconds;
        if (!levelEnded || filledThisTrip || now - lastFillAt < PlaySecondsBetween) return false;
        lastFillAt = now;
        filledThisTrip = true;
        return true;
    }
}
