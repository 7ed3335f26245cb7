/*
 * Tells ad kinds apart in the records that LoadAd adds.
 */
namespace StuntDrive.Platform.Ads.Glint;

public enum GlintAdFormat
{
    Banner,
    Interstitial,
    RewardedVideo,
}
