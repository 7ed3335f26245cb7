using StuntDrive.Platform.Ads;

namespace StuntDrive.Platform.Services;

/// <summary>How a host wants its engine to run; each host passes its own.</summary>
public sealed record EngineOptions
{
    /// <summary>The window's choices: a player at the ads, a one-second background load.</summary>
    public static EngineOptions Default { get; } = new();

    /// <summary>How long a background scene load takes, in real seconds.</summary>
    public float BackgroundLoadSeconds { get; init; } = 1f;

    /// <summary>How full-screen ads are answered.</summary>
    public AdViewer AdViewer { get; init; } = AdViewer.Player;

    /// <summary>Whether the stand-in networks cap how often they fill an interstitial (see <see cref="SponsorPacing"/>).</summary>
    public bool PaceSponsors { get; init; } = true;
}
