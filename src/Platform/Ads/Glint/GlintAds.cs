namespace StuntDrive.Platform.Ads.Glint;

/// <summary>
/// The stand-in of ad network Glint's client library: initialisation, banner views, interstitials and rewarded
/// videos. Loads complete after <see cref="AdNetworks.LoadLatencySeconds"/>; <see cref="FailNextLoads"/> makes
/// that many of the next loads fail (no fill).
/// </summary>
public sealed class GlintAds
{
    /// <summary>The reward Glint reports for a video watched to its end.</summary>
    public static readonly GlintReward VideoReward = new(1, "Reward");

    /// <summary>The widest slot the house adaptive creative fills.</summary>
    public const float MaxAdaptiveWidth = 320f;

    private readonly List<GlintLoadRecord> loads = new();
    private readonly List<GlintBannerView> banners = new();

    internal GlintAds(AdNetworks networks) => Networks = networks;

    public bool IsInitialized { get; private set; }

    /// <summary>How many of the next loads fail to fill.</summary>
    public int FailNextLoads { get; set; }

    /// <summary>Every load request, in order.</summary>
    public IReadOnlyList<GlintLoadRecord> Loads => loads;

    /// <summary>The banner views not destroyed yet, oldest first.</summary>
    public IReadOnlyList<GlintBannerView> Banners => banners;

    internal AdNetworks Networks { get; }

    /// <summary>Starts Glint; the callback gets the status at a frame boundary once it is done.</summary>
    public void Initialize(Action<GlintInitStatus> onComplete)
    {
        Networks.AfterLatency(() =>
        {
            IsInitialized = true;
            onComplete(new GlintInitStatus(AdaptersReady: true));
        });
    }

    public GlintBannerView CreateBannerView(string unitId, GlintAdSize size, GlintAdPosition position)
    {
        var view = new GlintBannerView(this, unitId, ResolveWidth(size), position);
        banners.Add(view);
        return view;
    }

    public GlintInterstitial CreateInterstitial(string unitId) => new(this, unitId);

    public GlintRewardedVideo CreateRewardedVideo(string unitId) => new(this, unitId);

    /// <summary>
    /// The anchored adaptive banner size for the screen's current orientation at this width (or the full width):
    /// the house creative fills a slot at most <see cref="MaxAdaptiveWidth"/> wide, 50 high on a landscape screen and
    /// up to 90 on a tall one.
    /// </summary>
    public GlintAdSize CurrentOrientationAnchoredAdaptiveSize(float width)
    {
        var canvas = Networks.Ui.CanvasBox(Networks.Overlay.RootCanvas).Size;
        var landscape = canvas.X >= canvas.Y;
        var height = landscape ? 50f : Math.Clamp(canvas.Y * 0.08f, 50f, 90f);
        var slot = width < 0f ? canvas.X : width;
        return new GlintAdSize(Math.Min(slot, MaxAdaptiveWidth), height);
    }

    internal void RecordLoad(GlintAdFormat format, string unitId) => loads.Add(new GlintLoadRecord(format, unitId));

    /// <summary>Whether the load now completing fails to fill.</summary>
    internal bool TakeFailure()
    {
        if (FailNextLoads <= 0) return false;
        FailNextLoads--;
        return true;
    }

    internal void Forget(GlintBannerView view) => banners.Remove(view);

    /// <summary>Every other interface lays out clear of the strips the banners on show take at the window's top and bottom.</summary>
    internal void ReserveStrips()
    {
        var (top, bottom) = (0f, 0f);
        foreach (var banner in banners)
        {
            var height = banner.EdgeHeight;
            top = MathF.Max(top, -height);
            bottom = MathF.Max(bottom, height);
        }
        Networks.Ui.ReserveBannerStrips(Networks.Overlay.RootCanvas, top, bottom);
        Networks.Overlay.ShowBannerBands(top, bottom);
    }

    private GlintAdSize ResolveWidth(GlintAdSize size) => size.IsFullWidth ? size with { Width = CanvasWidth() } : size;

    private float CanvasWidth() => Networks.Ui.CanvasBox(Networks.Overlay.RootCanvas).Size.X;
}
