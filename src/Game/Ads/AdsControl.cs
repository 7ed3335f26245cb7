using StuntDrive.Platform.Events;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Ads;

/// <summary>The one ad coordinator of the running game; it survives scene loads.</summary>
public sealed class AdsControl : Behaviour
{
    public static bool isGlintAd;
    public static bool isGlintRewardAd;

    public static AdsControl? Instance { get; private set; }

    public string More_Apps_Link_Android = "";

    public GameEvent CallBackEvent { get; } = new();

    public void showGlintBannerAd() { }

    public void HideGlintBannerAd() { }

    public void showGlintAdaptiveBannerAd() { }

    public void hideGlintAdaptiveBannerAd() { }

    public void showGlintLargeBannerAd() { }

    public void hideGlintLargeBannerAd() { }

    public void showInterstitialMediation(bool isGlint) { }

    public void showGlintInterstitialAd() { }

    public void ShowVantaInterstitial() { }

    public void GiveThisReward(Action action)
    {
        CallBackEvent.RemoveAllListeners();
        CallBackEvent.AddListener(action);
    }

    public void showRewardMediation(bool isRewardGlint) { }

    public void RateMyGame() { }

    public void MoreApps() { }

    public void OnGiftSharingClick(string url) { }

    internal static void ResetProcessState()
    {
        isGlintAd = false;
        isGlintRewardAd = false;
        Instance = null;
    }
}
