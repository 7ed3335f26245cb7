namespace StuntDrive.Platform.Ads.Glint;

/// <summary>A Glint interstitial: the full-window sponsor screen with a close button.</summary>
public sealed class GlintInterstitial : GlintFullScreenAd
{
    internal GlintInterstitial(GlintAds client, string unitId)
        : base(client, unitId, GlintAdFormat.Interstitial)
    {
    }

    private protected override bool PutOnScreen() => Client.Networks.Screens.ShowInterstitial(_ => RaiseClosed());
}
