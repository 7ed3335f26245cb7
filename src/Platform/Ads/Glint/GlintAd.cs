namespace StuntDrive.Platform.Ads.Glint;

/// <summary>What every Glint ad object shares: a unit id, loading with its two events, and destruction.</summary>
public abstract class GlintAd
{
    private int loadNumber;

    private protected GlintAd(GlintAds client, string unitId, GlintAdFormat format)
    {
        Client = client;
        UnitId = unitId;
        Format = format;
    }

    public string UnitId { get; }

    public GlintAdFormat Format { get; }

    public bool IsDestroyed { get; private set; }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<GlintAdErrorEventArgs>? OnAdFailedToLoad;

    private protected GlintAds Client { get; }

    private protected bool HasAd { get; set; }

    public bool IsLoaded() => HasAd && !IsDestroyed;

    /// <summary>Asks for an ad; the loaded or failed-to-load event follows at a frame boundary. A newer load replaces an older one.</summary>
    public void LoadAd(GlintAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        ThrowIfDestroyed();
        var number = ++loadNumber;
        Client.RecordLoad(Format, UnitId);
        Client.Networks.AfterLatency(() => CompleteLoad(number));
    }

    /// <summary>Releases the ad; no event of it arrives any more.</summary>
    public virtual void Destroy()
    {
        IsDestroyed = true;
        HasAd = false;
    }

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The Glint ad for unit '{UnitId}' has been destroyed.");
    }

    /// <summary>Runs when a load completes, with <see cref="HasAd"/> already set.</summary>
    private protected virtual void AdChanged() { }

    private protected void Post(Action raise) => Client.Networks.Dispatcher.Post(() =>
    {
        if (!IsDestroyed) raise();
    });

    private void CompleteLoad(int number)
    {
        if (number != loadNumber || IsDestroyed) return;
        var failed = Client.TakeFailure();
        HasAd = !failed;
        AdChanged();
        if (failed) OnAdFailedToLoad?.Invoke(this, new GlintAdErrorEventArgs("No fill."));
        else OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }
}
