namespace StuntDrive.Platform.Ads.Vanta;

/// <summary>
/// The stand-in of ad network Vanta's client library: initialisation with a game id, then load and show of
/// placements, each answered through its listener at a frame boundary. A placement whose id contains "reward"
/// (in any letter case) shows a rewarded video unless <see cref="SetPlacementKind"/> says otherwise; others show
/// an interstitial, as often as the <see cref="SponsorPacing"/> fills one. Test knobs: <see cref="FailInitialization"/>, <see cref="FailNextLoads"/> and
/// <see cref="NextCompletionState"/>, beside the shared ones on <see cref="AdNetworks"/>.
/// </summary>
public sealed class VantaAds
{
    private readonly AdNetworks networks;
    private readonly Dictionary<string, int> loadNumbers = new(StringComparer.Ordinal);
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VantaPlacementKind> kinds = new(StringComparer.Ordinal);
    private readonly List<string> loads = new();
    private readonly List<string> shows = new();

    internal VantaAds(AdNetworks networks) => this.networks = networks;

    /// <summary>Vanta reports itself initialised once an initialisation has succeeded.</summary>
    public bool IsInitialized { get; private set; }

    public int InitializationCount { get; private set; }

    public string GameId { get; private set; } = "";

    public bool TestMode { get; private set; }

    /// <summary>The next initialisations fail (an internal error).</summary>
    public bool FailInitialization { get; set; }

    /// <summary>How many of the next placement loads fail to fill.</summary>
    public int FailNextLoads { get; set; }

    /// <summary>When set, the next show that ends reports this state instead of what the viewer did.</summary>
    public VantaShowCompletionState? NextCompletionState { get; set; }

    /// <summary>Every placement load request, in order.</summary>
    public IReadOnlyList<string> Loads => loads;

    /// <summary>Every placement show request, in order.</summary>
    public IReadOnlyList<string> Shows => shows;

    public bool IsReady(string placementId) => ready.Contains(placementId);

    public void SetPlacementKind(string placementId, VantaPlacementKind kind) => kinds[placementId] = kind;

    public VantaPlacementKind KindOf(string placementId) =>
        kinds.TryGetValue(placementId, out var kind) ? kind
        : placementId.Contains("reward", StringComparison.OrdinalIgnoreCase) ? VantaPlacementKind.RewardedVideo
        : VantaPlacementKind.Interstitial;

    public void Initialize(string gameId, bool testMode, IVantaInitializationListener listener)
    {
        InitializationCount++;
        GameId = gameId ?? "";
        TestMode = testMode;
        networks.AfterLatency(() =>
        {
            if (string.IsNullOrWhiteSpace(GameId))
                listener.OnInitializationFailed(VantaInitializationError.InvalidArgument, "The game id is empty.");
            else if (FailInitialization)
                listener.OnInitializationFailed(VantaInitializationError.InternalError, "Vanta could not start.");
            else
            {
                IsInitialized = true;
                listener.OnInitializationComplete();
            }
        });
    }

    public void Load(string placementId, IVantaLoadListener listener)
    {
        loads.Add(placementId);
        var number = loadNumbers[placementId] = loadNumbers.GetValueOrDefault(placementId) + 1;
        networks.AfterLatency(() =>
        {
            if (loadNumbers.GetValueOrDefault(placementId) != number) return;
            if (!IsInitialized)
                listener.OnVantaAdsFailedToLoad(placementId, VantaLoadError.InitializeFailed, "Vanta is not initialised.");
            else if (FailNextLoads > 0)
            {
                FailNextLoads--;
                ready.Remove(placementId);
                listener.OnVantaAdsFailedToLoad(placementId, VantaLoadError.NoFill, "No fill.");
            }
            else
            {
                ready.Add(placementId);
                listener.OnVantaAdsAdLoaded(placementId);
            }
        });
    }

    public void Show(string placementId, IVantaShowListener listener)
    {
        shows.Add(placementId);
        var failure = !IsInitialized ? VantaShowError.NotInitialized
            : !ready.Contains(placementId) ? VantaShowError.NotReady
            : networks.Screens.IsShowing ? VantaShowError.AlreadyShowing
            : KindOf(placementId) == VantaPlacementKind.Interstitial && !networks.Pacing.TakeInterstitial() ? VantaShowError.NoFill
            : (VantaShowError?)null;
        if (failure is { } error)
        {
            networks.Dispatcher.Post(() => listener.OnVantaAdsShowFailure(placementId, error, ShowFailureMessage(error, placementId)));
            return;
        }
        ready.Remove(placementId);
        networks.Dispatcher.Post(() => listener.OnVantaAdsShowStart(placementId));
        Action<bool> ended = watched => networks.Dispatcher.Post(() => listener.OnVantaAdsShowComplete(placementId, CompletionState(watched)));
        if (KindOf(placementId) == VantaPlacementKind.RewardedVideo) networks.Screens.ShowVideo(ended);
        else networks.Screens.ShowInterstitial(_ => ended(true));
    }

    private VantaShowCompletionState CompletionState(bool watched)
    {
        if (NextCompletionState is not { } forced) return watched ? VantaShowCompletionState.Completed : VantaShowCompletionState.Skipped;
        NextCompletionState = null;
        return forced;
    }

    private static string ShowFailureMessage(VantaShowError error, string placementId) => error switch
    {
        VantaShowError.NotInitialized => "Vanta is not initialised.",
        VantaShowError.NotReady => $"Placement '{placementId}' is not ready.",
        VantaShowError.NoFill => "No fill.",
        _ => "Another ad is on screen.",
    };
}
