namespace StuntDrive.Platform.Ads;

/// <summary>Who answers a full-screen ad of the stand-in networks.</summary>
public enum AdViewer
{
    /// <summary>The player: the ad stays until its close or skip button (or the Back key) is pressed; a video also ends by itself when its countdown is over.</summary>
    Player,

    /// <summary>A viewer who closes every interstitial at once and lets every video run to its end (the reward is earned).</summary>
    WatchesToEnd,

    /// <summary>A viewer who closes every interstitial and skips every video at once (no reward).</summary>
    Skips,
}
