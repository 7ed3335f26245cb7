namespace StuntDrive.Platform.Ads.Glint;

/// <summary>A Glint interstitial: the full-window sponsor screen with a close button.</summary>
public sealed class GlintInterstitial : GlintFullScreenAd
{
    internal GlintInterstitial(GlintAds client, string unitId)
        : base(client, unitId, GlintAdFormat.Interstitial)
    {
    }

    /// <summary>The pacing may turn the show down: nothing shows, and the loaded ad stays for a later show.</summary>
    private protected override bool PutOnScreen()
    {
        var networks = Client.Networks;
        return !networks.Screens.IsShowing && networks.Pacing.TakeInterstitial() && networks.Screens.ShowInterstitial(_ => RaiseClosed());
    }
}
