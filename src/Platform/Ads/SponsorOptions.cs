namespace StuntDrive.Platform.Ads;

/// <summary>How a host wants the stand-in networks to behave; each host passes its own.</summary>
public sealed record SponsorOptions
{
    /// <summary>The window's choices: a player at the ads, interstitials paced.</summary>
    public static SponsorOptions Default { get; } = new();

    /// <summary>How full-screen ads are answered.</summary>
    public AdViewer AdViewer { get; init; } = AdViewer.Player;

    /// <summary>Whether the stand-in networks cap how often they fill an interstitial (see <see cref="SponsorPacing"/>).</summary>
    public bool PaceSponsors { get; init; } = true;
}
