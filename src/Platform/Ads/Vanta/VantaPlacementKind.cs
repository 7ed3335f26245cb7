namespace StuntDrive.Platform.Ads.Vanta;

/// <summary>What a placement shows: an interstitial with a close button, or a rewarded video with a countdown.</summary>
public enum VantaPlacementKind
{
    Interstitial,
    RewardedVideo,
}
