using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Ads;

/// <summary>Shows the adaptive banner while its panel is open and hides it when the panel closes.</summary>
public sealed class BannerOnPanels : Behaviour
{
    protected override void OnActivated() => AdsControl.Instance?.showGlintAdaptiveBannerAd();

    protected override void OnDeactivated() => AdsControl.Instance?.hideGlintAdaptiveBannerAd();
}
