using StuntDrive.Platform.Ads.Glint;

namespace StuntDrive.Platform.Tests.Ads;

internal static class EngineAdsExtensions
{
    public static GlintAds Glint(this Engine engine) => engine.Ads.Glint;
}
