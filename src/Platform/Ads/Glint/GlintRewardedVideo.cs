namespace StuntDrive.Platform.Ads.Glint;

/// <summary>
/// A Glint rewarded video: the sponsor screen with a countdown. Watched to the end it reports the user-earned
/// reward and then closes; skipped it only closes. It can be loaded again while it is still on screen.
/// </summary>
public sealed class GlintRewardedVideo : GlintFullScreenAd
{
    internal GlintRewardedVideo(GlintAds client, string unitId)
        : base(client, unitId, GlintAdFormat.RewardedVideo)
    {
    }

    public event EventHandler<GlintReward>? OnUserEarnedReward;

    private protected override bool PutOnScreen() => Client.Networks.Screens.ShowVideo(watched =>
    {
        if (watched) Post(() => OnUserEarnedReward?.Invoke(this, GlintAds.VideoReward));
        RaiseClosed();
    });
}
