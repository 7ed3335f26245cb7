using System.Numerics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Ads.Glint;

/// <summary>
/// A Glint banner: once loaded it shows itself as a sponsor strip at its position, unless it has been hidden.
/// Hide keeps the loaded ad for the next show; destroy removes the strip for good.
/// </summary>
public sealed class GlintBannerView : GlintAd
{
    public const string StripName = "SponsorBanner";

    private bool hidden;
    private SceneObject? strip;

    internal GlintBannerView(GlintAds client, string unitId, GlintAdSize size, GlintAdPosition position)
        : base(client, unitId, GlintAdFormat.Banner)
    {
        Size = size;
        Position = position;
    }

    public GlintAdSize Size { get; }

    public GlintAdPosition Position { get; }

    /// <summary>The strip is on screen: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => strip is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>How many times the strip went from hidden to shown.</summary>
    public int ShowCount { get; private set; }

    public void Show()
    {
        ThrowIfDestroyed();
        hidden = false;
        Refresh();
    }

    public void Hide()
    {
        ThrowIfDestroyed();
        hidden = true;
        Refresh();
    }

    public override void Destroy()
    {
        if (IsDestroyed) return;
        base.Destroy();
        if (strip is { IsDestroyed: false }) strip.Engine.Scenes.Destroy(strip);
        strip = null;
        Client.Forget(this);
    }

    private protected override void AdChanged() => Refresh();

    private void Refresh()
    {
        var visible = HasAd && !hidden && !IsDestroyed;
        if (visible && strip is not { IsDestroyed: false }) strip = BuildStrip();
        if (strip is null || strip.ActiveSelf == visible) return;
        strip.SetActive(visible);
        if (visible) ShowCount++;
    }

    private SceneObject BuildStrip()
    {
        var overlay = Client.Networks.Overlay;
        var corner = Corner(Position);
        var built = overlay.Rect(StripName, null, corner, corner, corner, Vector2.Zero, new Vector2(Size.Width, Size.Height));
        built.AddComponent(new Image { Sprite = new Sprite("panel/card"), Color = SystemOverlay.Card });
        var wide = Size.Width > Size.Height * 2f;
        var tagAt = wide ? new Vector2(0.18f, 0.5f) : new Vector2(0.5f, 0.3f);
        var textAt = wide ? new Vector2(0.6f, 0.5f) : new Vector2(0.5f, 0.6f);
        var fontSize = Math.Min(26f, Size.Height * 0.45f);
        overlay.Label(built, "Tag", tagAt, new Vector2(200, Size.Height * 0.5f), "SPONSOR", fontSize, SystemOverlay.Accent);
        overlay.Label(built, "Message", textAt, new Vector2(Math.Min(Size.Width, 480), Size.Height * 0.5f), "Thanks for playing!", fontSize);
        built.SetActive(false);
        return built;
    }

    /// <summary>The point of the screen (0..1) the strip is pinned to, which is also its own pivot.</summary>
    private static Vector2 Corner(GlintAdPosition position) => position switch
    {
        GlintAdPosition.Top => new Vector2(0.5f, 0f),
        GlintAdPosition.Bottom => new Vector2(0.5f, 1f),
        GlintAdPosition.TopLeft => new Vector2(0f, 0f),
        GlintAdPosition.TopRight => new Vector2(1f, 0f),
        GlintAdPosition.BottomLeft => new Vector2(0f, 1f),
        GlintAdPosition.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
