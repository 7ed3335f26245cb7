using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Ads;

/// <summary>When its object becomes active, shows or hides the adaptive banner as the designer chose; closing does nothing.</summary>
public sealed class ShowBanner : Behaviour
{
    public bool isBannerShow;

    protected override void OnActivated()
    {
        if (AdsControl.Instance is not { } ads) return;
        if (isBannerShow) ads.showGlintAdaptiveBannerAd();
        else ads.hideGlintAdaptiveBannerAd();
    }
}
