using StuntDrive.Logic.Ads;

namespace StuntDrive.Logic.Tests.Ads;

/// <summary>One of the coordinator's three banners, as the tests drive and read it.</summary>
public sealed record BannerKind(Action<AdsControl> Show, Action<AdsControl> Hide, string? ShowLine, string LoadedLine, string? FailedLine, float Height)
{
    public static BannerKind Named(string name) => name switch
    {
        "standard" => new(a => a.showGlintBannerAd(), a => a.HideGlintBannerAd(), "#### Banner : ", "HandleAdLoaded event received", null, 50f),
        "large" => new(a => a.showGlintLargeBannerAd(), a => a.hideGlintLargeBannerAd(), "#### Large Banner : ", "HandleAdLoaded event received", null, 250f),
        "adaptive" => new(a => a.showGlintAdaptiveBannerAd(), a => a.hideGlintAdaptiveBannerAd(), null,
            "Adpative Banner HandleAdLoaded event received", "Adaptive Banner HandleAdFailed event received", 50f),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
