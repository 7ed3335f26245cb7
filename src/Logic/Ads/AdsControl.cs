using System.Globalization;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Ads.Vanta;
using StuntDrive.Platform.Events;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Sharing;

namespace StuntDrive.Logic.Ads;

/// <summary>
/// The one ad coordinator of the running game; it survives scene loads. It starts both ad networks, keeps the three
/// Glint banners, a Glint interstitial and rewarded video and Vanta's two placements loaded, shows what callers ask
/// for, and runs the registered reward when a video has been watched to its end. It also holds the store links
/// and the share command.
/// </summary>
public sealed class AdsControl : Behaviour, IVantaInitializationListener, IVantaLoadListener, IVantaShowListener
{
    /// <summary>Shown when a store command has no store address to open.</summary>
    public const string StoreUnavailableText = "The store page is not available.";

    public const string ShareChooserTitle = "Share Via";

    /// <summary>Glint's position for each of the game's positions, Bottom to TopRight.</summary>
    private static readonly GlintAdPosition[] GlintPositions =
    [
        GlintAdPosition.Bottom, GlintAdPosition.BottomLeft, GlintAdPosition.BottomRight, GlintAdPosition.Center,
        GlintAdPosition.Top, GlintAdPosition.TopLeft, GlintAdPosition.TopRight,
    ];

    public enum BannerAdPos { Bottom, BottomLeft, BottomRight, Center, Top, TopLeft, TopRight }

    public enum LargeBannerAdPos { Bottom, BottomLeft, BottomRight, Center, Top, TopLeft, TopRight }

    public enum AdaptiveBannerAdPos { Bottom, BottomLeft, BottomRight, Center, Top, TopLeft, TopRight }

    /// <summary>The game's package name at the store; filled with the application's identifier on the first rating request when empty.</summary>
    public string Android_Package_Name = "";
    public string iOS_App_Id = "";

    /// <summary>The maker's page of games at the store; empty: there is no store page to open.</summary>
    public string More_Apps_Link_Android = "";
    public string More_Apps_Link_iOS = "";

    /// <summary>The store's details-page address (the game's package name is added as its id); empty: no store page.</summary>
    public string Store_Details_Link_Android = "";

    public string glintAppID = "test-app";
    public string BannerAdID = "test-banner";
    public string LargeBannerAdID = "test-banner";
    public string AdaptiveBannerAdID = "test-banner";
    public string InterstitialAdID = "test-interstitial";
    public string RewardedAdID = "test-rewarded";
    public string VantaGameId = "test-game";
    public string RewardedPlacementId = "rewardedVideo";
    public string InterstitialPlacementId = "video";
    public string GiftTitle = "";
    public bool TestMode;
    public bool is_ads;
    public int Reward_ID;
    public SceneObject? AwardPanel;

    private GlintBannerView? bannerAd;
    private GlintBannerView? largeBannerAd;
    private GlintBannerView? adaptiveBannerAd;
    private bool isLargeBannerAdLoaded;
    private bool isGlintBannerLoaded;
    private bool isAdaptiveBannerAdLoaded;

    public BannerAdPos BannerAdPosition = BannerAdPos.Bottom;
    private GlintAdPosition BannerAdPOSITIONS = GlintAdPosition.Top;
    public LargeBannerAdPos LargeBannerAdPosition = LargeBannerAdPos.Bottom;
    private GlintAdPosition LargeBannerPOSITIONS = GlintAdPosition.Top;
    public AdaptiveBannerAdPos AdaptiveBannerAdPosition = AdaptiveBannerAdPos.Bottom;
    private GlintAdPosition AdaptiveBannerPOSITIONS = GlintAdPosition.Top;

    private GlintInterstitial? interstitial;
    private GlintRewardedVideo? rewardBasedVideoAd;

    /// <summary>Interstitial alternation: callers flip it before each alternating request (true = Glint).</summary>
    public static bool isGlintAd
    {
        get => AdState.Current.IsGlintAd;
        set => AdState.Current.IsGlintAd = value;
    }

    /// <summary>Rewarded-video alternation: callers flip it before each request (true = Glint).</summary>
    public static bool isGlintRewardAd
    {
        get => AdState.Current.IsGlintRewardAd;
        set => AdState.Current.IsGlintRewardAd = value;
    }

    /// <summary>The current game's coordinator, the first one created; null before that.</summary>
    public static AdsControl? Instance => AdState.Current.Coordinator;

    public int videoNumber;

    /// <summary>The reward event: the scene's own listeners stay; code keeps one listener, the reward registered last.</summary>
    public GameEvent CallBackEvent { get; } = new();

    public static bool isAdShow
    {
        get => AdState.Current.IsAdShow;
        set => AdState.Current.IsAdShow = value;
    }

    public int CoinsToReward;

    public static int watchVideoGold
    {
        get => AdState.Current.WatchVideoGold;
        set => AdState.Current.WatchVideoGold = value;
    }

    public int getRewarded = 5;

    protected override void OnCreated()
    {
        if (!SessionSingleton.Claim(this)) return;
        AdState.Of(Engine).Coordinator = this;
        var vanta = Engine.Ads.Vanta;
        if (vanta.IsInitialized)
        {
            Engine.Log.Info("Vanta Inititalized");
            return;
        }
        vanta.Initialize(VantaGameId, TestMode, this);
    }

    protected override void OnFirstFrame() => Engine.Ads.Glint.Initialize(_ => GlintSetUp());

    private void GlintSetUp()
    {
        AssignBannerPoitions();
        AssignLargeBannerPosition();
        AssignAdaptiveBannerPosition();
        rewardBasedVideoAd = Engine.Ads.Glint.CreateRewardedVideo(RewardedAdID);
        rewardBasedVideoAd.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideoAd.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideoAd.OnUserEarnedReward += HandleRewardBasedVideoRewarded;
        rewardBasedVideoAd.OnAdClosed += HandleRewardBasedVideoClosed;
        RequestInterstitialAd();
        RequestGlintRewardBasedVideo();
        Engine.Log.Info("## Mobile Ads Initialized Properly");
    }

    private void AssignBannerPoitions() => BannerAdPOSITIONS = MapPosition((int)BannerAdPosition, BannerAdPOSITIONS);

    private void AssignLargeBannerPosition() => LargeBannerPOSITIONS = MapPosition((int)LargeBannerAdPosition, LargeBannerPOSITIONS);

    private void AssignAdaptiveBannerPosition() => AdaptiveBannerPOSITIONS = MapPosition((int)AdaptiveBannerAdPosition, AdaptiveBannerPOSITIONS);

    /// <summary>A position outside the game's seven leaves the mapped one as it was.</summary>
    private static GlintAdPosition MapPosition(int designer, GlintAdPosition current) =>
        designer >= 0 && designer < GlintPositions.Length ? GlintPositions[designer] : current;

    // ----- Vanta initialisation listener -----

    public void OnInitializationComplete()
    {
        Engine.Log.Info("Vanta Ads Initialization Complete");
        Engine.Ads.Vanta.Load(InterstitialPlacementId, this);
        Engine.Ads.Vanta.Load(RewardedPlacementId, this);
    }

    public void OnInitializationFailed(VantaInitializationError error, string message) =>
        Engine.Log.Info($"Vanta Ads Initialization Failed: {error} - {message}");

    // ----- Banners -----

    public void showGlintBannerAd()
    {
        Engine.Log.Info("#### Banner : " + isGlintBannerLoaded);
        ShowBannerOfKind(ref bannerAd, isGlintBannerLoaded, BannerAdID, GlintAdSize.SmartBanner, BannerAdPOSITIONS, HandleAdLoaded, HandleAdFailedToLoad);
    }

    public void HideGlintBannerAd() => HideBannerOfKind(bannerAd, "### hide banner:  ");

    public void showGlintLargeBannerAd()
    {
        Engine.Log.Info("#### Large Banner : " + isLargeBannerAdLoaded);
        ShowBannerOfKind(ref largeBannerAd, isLargeBannerAdLoaded, LargeBannerAdID, GlintAdSize.MediumRectangle, LargeBannerPOSITIONS, LargeBannerAdLoaded, LargeBannerAdFailedToLoad);
    }

    public void hideGlintLargeBannerAd() => HideBannerOfKind(largeBannerAd, "### :  ");

    public void showGlintAdaptiveBannerAd()
    {
        var size = Engine.Ads.Glint.CurrentOrientationAnchoredAdaptiveSize(GlintAdSize.FullWidth);
        ShowBannerOfKind(ref adaptiveBannerAd, isAdaptiveBannerAdLoaded, AdaptiveBannerAdID, size, AdaptiveBannerPOSITIONS, AdaptiveBannerAdLoaded, AdaptiveBannerAdFailedToLoad);
    }

    public void hideGlintAdaptiveBannerAd() => HideBannerOfKind(adaptiveBannerAd, "### :  ");

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        isGlintBannerLoaded = true;
        Engine.Log.Info("HandleAdLoaded event received");
    }

    public void HandleAdFailedToLoad(object? sender, GlintAdErrorEventArgs args) => isGlintBannerLoaded = false;

    public void LargeBannerAdLoaded(object? sender, EventArgs args)
    {
        isLargeBannerAdLoaded = true;
        Engine.Log.Info("HandleAdLoaded event received");
    }

    public void LargeBannerAdFailedToLoad(object? sender, GlintAdErrorEventArgs args) => isLargeBannerAdLoaded = false;

    public void AdaptiveBannerAdLoaded(object? sender, EventArgs args)
    {
        isAdaptiveBannerAdLoaded = true;
        Engine.Log.Info("Adpative Banner HandleAdLoaded event received");
    }

    public void AdaptiveBannerAdFailedToLoad(object? sender, GlintAdErrorEventArgs args)
    {
        isAdaptiveBannerAdLoaded = false;
        Engine.Log.Info("Adaptive Banner HandleAdFailed event received");
    }

    /// <summary>Not loaded: a new view replaces the held one and loads (Glint shows it once loaded). Loaded: hide and show the same view.</summary>
    private void ShowBannerOfKind(ref GlintBannerView? view, bool loaded, string unitId, GlintAdSize size, GlintAdPosition position,
        EventHandler<EventArgs> onLoaded, EventHandler<GlintAdErrorEventArgs> onFailed)
    {
        try
        {
            if (!loaded)
            {
                view?.Destroy();
                var request = new GlintAdRequest();
                view = Engine.Ads.Glint.CreateBannerView(unitId, size, position);
                view.OnAdLoaded += onLoaded;
                view.OnAdFailedToLoad += onFailed;
                view.LoadAd(request);
            }
            else if (view is not null)
            {
                view.Hide();
                view.Show();
            }
        }
        catch (Exception e)
        {
            Engine.Log.Info("### :  " + e.Message);
        }
    }

    private void HideBannerOfKind(GlintBannerView? view, string failurePrefix)
    {
        if (view is null) return;
        try
        {
            view.Hide();
        }
        catch (Exception e)
        {
            Engine.Log.Info(failurePrefix + e.Message);
        }
    }

    // ----- Interstitials -----

    /// <summary>
    /// The interstitial that alternates the networks across every caller: flips <see cref="isGlintAd"/> and
    /// asks the network it now names. Nothing happens while there is no coordinator.
    /// </summary>
    public static void ShowAlternatingInterstitial()
    {
        if (Instance is not { } ads) return;
        isGlintAd = !isGlintAd;
        ads.showInterstitialMediation(isGlintAd);
    }

    public void showInterstitialMediation(bool isGlint)
    {
        if (isGlint) showGlintInterstitialAd();
        else ShowVantaInterstitial();
    }

    public void RequestInterstitialAd()
    {
        interstitial?.Destroy();
        interstitial = Engine.Ads.Glint.CreateInterstitial(InterstitialAdID);
        interstitial.OnAdClosed += Interstitial_OnAdClosed;
        interstitial.LoadAd(new GlintAdRequest());
    }

    public void showGlintInterstitialAd()
    {
        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
            Engine.Log.Info("SHOW AD XXX");
            return;
        }
        RequestInterstitialAd();
    }

    private void Interstitial_OnAdClosed(object? sender, EventArgs args)
    {
        Engine.Log.Info("## Interstitial Ad Closed !!!");
        RequestInterstitialAd();
    }

    public void ShowVantaInterstitial() => Engine.Ads.Vanta.Show(InterstitialPlacementId, this);

    public void LoadAd()
    {
        Engine.Log.Info("Loading Ad: " + InterstitialPlacementId);
        Engine.Ads.Vanta.Load(InterstitialPlacementId, this);
    }

    // ----- Rewarded videos -----

    public void showRewardMediation(bool isRewardGlint)
    {
        if (isRewardGlint) ShowGlintRewardeVideoAd();
        else ShowVantaRewardedVideo();
    }

    public void RequestGlintRewardBasedVideo()
    {
        try
        {
            if (rewardBasedVideoAd is null) throw new InvalidOperationException("The Glint rewarded video is not set up yet.");
            rewardBasedVideoAd.LoadAd(new GlintAdRequest());
        }
        catch (Exception e)
        {
            Engine.Log.Info("### :  " + e.Message);
        }
    }

    /// <summary>Shows the video when it is loaded; in every case asks at once for the next one.</summary>
    public void ShowGlintRewardeVideoAd()
    {
        if (rewardBasedVideoAd is not null && rewardBasedVideoAd.IsLoaded()) rewardBasedVideoAd.Show();
        RequestGlintRewardBasedVideo();
    }

    public void ShowVantaRewardedVideo() => Engine.Ads.Vanta.Show(RewardedPlacementId, this);

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        Engine.Log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Engine.Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoRewarded(object? sender, GlintReward args)
    {
        Engine.Log.Info("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        RewardedVideoComplete();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        Engine.Log.Info("Reward Video Ad Closed");
        Engine.Log.Info("HandleRewardBasedVideoClosed event received");
        RequestGlintRewardBasedVideo();
    }

    // ----- Reward delivery -----

    /// <summary>Makes the action the one reward operation: every listener code added before is removed.</summary>
    public void GiveThisReward(Action action)
    {
        CallBackEvent.RemoveAllListeners();
        CallBackEvent.AddListener(action);
    }

    private void RewardedVideoComplete()
    {
        CallBackEvent.Invoke();
        Engine.Log.Info("##Kelvane_studio Reward Given !!");
    }

    public void GiveRewards() => CallBackEvent.Invoke();

    // ----- Vanta load and show listeners -----

    public void OnVantaAdsAdLoaded(string placementId) => Engine.Log.Info("Ad Loaded: " + placementId);

    public void OnVantaAdsFailedToLoad(string placementId, VantaLoadError error, string message) =>
        Engine.Log.Info($"Error loading Ad Unit {placementId}: {error} - {message}");

    public void OnVantaAdsShowFailure(string placementId, VantaShowError error, string message)
    {
        Engine.Log.Info($"Error showing Ad Unit {placementId}: {error} - {message}");
        Engine.Ads.Vanta.Load(InterstitialPlacementId, this);
        Engine.Ads.Vanta.Load(RewardedPlacementId, this);
    }

    public void OnVantaAdsShowStart(string placementId) { }

    public void OnVantaAdsShowClick(string placementId) { }

    public void OnVantaAdsShowComplete(string placementId, VantaShowCompletionState state)
    {
        if (string.Equals(placementId, RewardedPlacementId, StringComparison.Ordinal) && state == VantaShowCompletionState.Completed)
        {
            Engine.Log.Info("Vanta Ads Rewarded Ad Completed");
            RewardedVideoComplete();
            Engine.Log.Info("Giving Reward From Vanta Ads");
            Engine.Ads.Vanta.Load(RewardedPlacementId, this);
            return;
        }
        Engine.Ads.Vanta.Load(InterstitialPlacementId, this);
    }

    // ----- Operations scenes may bind to that do nothing -----

    public void ShowFB() { }

    public void InitializeAdNetwork() { }

    public void IsVideoRewardAvailable() { }

    public void AwardGiven(int score_reward) { }

    public void Awarded() { }

    public void DummyAwardTesting(int score_reward) { }

    // ----- Store links and sharing -----

    /// <summary>Opens the game's page at the store; without a store address it says so on screen instead.</summary>
    public void RateMyGame()
    {
        if (Android_Package_Name.Length == 0) Android_Package_Name = Engine.Application.Identifier;
        if (Store_Details_Link_Android.Length == 0)
        {
            Engine.Toast.Show(StoreUnavailableText);
            return;
        }
        Engine.Application.OpenUrl(Store_Details_Link_Android + "?id=" + Uri.EscapeDataString(Android_Package_Name) + "&hl=en");
    }

    /// <summary>Opens the maker's page of games at the store; without one it says so on screen instead.</summary>
    public void MoreApps()
    {
        if (More_Apps_Link_Android.Length == 0)
        {
            Engine.Toast.Show(StoreUnavailableText);
            return;
        }
        Engine.Application.OpenUrl(More_Apps_Link_Android);
    }

    /// <summary>
    /// A cross-promotion slot ("Game1" to "Game3"): the slots carry no address, so the platform refuses the empty one
    /// and the player is told, as by the store links.
    /// </summary>
    public static void OpenPromotionSlot(Platform.Scene.Engine engine)
    {
        if (!engine.Application.OpenUrl("")) engine.Toast.Show(StoreUnavailableText);
    }

    /// <summary>Shares the text (a link, as a rule) with <see cref="GiftTitle"/> as its subject, after this frame.</summary>
    public void OnGiftSharingClick(string url) => StartSequence(nameof(ShareGift), ShareGift(url));

    private IEnumerator<SequenceWait> ShareGift(string url)
    {
        yield return SequenceWait.EndOfFrame;
        Engine.Share.Share(ShareChooserTitle, GiftTitle ?? "", url ?? "");
    }
}
