using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Tests.Ads;

internal static class EngineAdsExtensions
{
    public static GlintAds Glint(this Engine engine) => engine.Ads.Glint;
}
