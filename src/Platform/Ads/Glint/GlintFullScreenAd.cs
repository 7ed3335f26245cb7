namespace StuntDrive.Platform.Ads.Glint;

/// <summary>A Glint ad that covers the screen when shown: opening and closed events; showing uses up the loaded ad.</summary>
public abstract class GlintFullScreenAd : GlintAd
{
    private protected GlintFullScreenAd(GlintAds client, string unitId, GlintAdFormat format)
        : base(client, unitId, format)
    {
    }

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Puts the loaded ad on screen; without a loaded ad, or while another one is up, nothing happens.</summary>
    public void Show()
    {
        ThrowIfDestroyed();
        if (!HasAd || !PutOnScreen()) return;
        HasAd = false;
        Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Shows the sponsor screen; false when another full-screen ad is up.</summary>
    private protected abstract bool PutOnScreen();

    private protected void RaiseClosed() => Post(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
}
