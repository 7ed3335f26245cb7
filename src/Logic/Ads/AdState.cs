namespace StuntDrive.Logic.Ads;

/// <summary>
/// The advertising state one running game keeps across its scenes: its coordinator and the coordinator's
/// process-wide flags (<c>AdsControl.Instance</c>, <c>AdsControl.isGlintAd</c>, ... read and write the current
/// engine's).
/// </summary>
public sealed class AdState
{
    /// <summary>The first live ad coordinator; null until one has been created.</summary>
    public AdsControl? Coordinator { get; set; }

    public bool IsGlintAd { get; set; }

    public bool IsGlintRewardAd { get; set; }

    public bool IsAdShow { get; set; }

    public int WatchVideoGold { get; set; }
}
