using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Ads;

/// <summary>The same as <see cref="LargeBannerAdOnPanels"/>: the large banner follows its panel.</summary>
public sealed class ShowingLargeBannerOnPanels : Behaviour
{
    protected override void OnActivated() => AdsControl.Instance?.showGlintLargeBannerAd();

    protected override void OnDeactivated() => AdsControl.Instance?.hideGlintLargeBannerAd();
}
