using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Ads;

/// <summary>Shows the large banner while its panel is open and hides it when the panel closes.</summary>
public sealed class LargeBannerAdOnPanels : Behaviour
{
    protected override void OnActivated() => AdsControl.Instance?.showGlintLargeBannerAd();

    protected override void OnDeactivated() => AdsControl.Instance?.hideGlintLargeBannerAd();
}
