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
        Client.ReserveStrips();
    }

    private protected override void AdChanged() => Refresh();

    private void Refresh()
    {
        var visible = HasAd && !hidden && !IsDestroyed;
        if (visible && strip is not { IsDestroyed: false }) strip = BuildStrip();
        if (strip is null || strip.ActiveSelf == visible) return;
        strip.SetActive(visible);
        if (visible) ShowCount++;
        Client.ReserveStrips();
    }

    /// <summary>The height the strip takes at the window's top (negative) or bottom (positive) edge while on show; 0 elsewhere.</summary>
    internal float EdgeHeight => !IsVisible ? 0f : Corner(Position).Y switch
    {
        0f => -Size.Height,
        1f => Size.Height,
        _ => 0f,
    };

    private SceneObject BuildStrip()
    {
        var overlay = Client.Networks.Overlay;
        var corner = Corner(Position);
        var built = overlay.Rect(StripName, overlay.Banners, corner, corner, corner, Vector2.Zero, new Vector2(Size.Width, Size.Height));
        built.AddComponent(new Image { Sprite = overlay.Looks.Card });
        if (Size.Width > Size.Height * 2f)
        {
            // A strip: the tag on the left, the message filling the rest.
            var tag = overlay.Rect("Tag", built, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(92f, 0f));
            tag.AddComponent(new Label { Text = "SPONSOR", FontSize = 16f, Color = SystemOverlay.Accent, Align = TextAlign.Left, Bold = true });
            var message = overlay.Rect("Message", built, Vector2.Zero, Vector2.One, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(-116f, 0f));
            message.AddComponent(new Label { Text = "Thanks for playing!", FontSize = 20f, Color = SystemOverlay.Text });
        }
        else
        {
            overlay.Label(built, "Tag", new Vector2(0.5f, 0.3f), new Vector2(Size.Width, 30f), "SPONSOR", 20f, SystemOverlay.Accent);
            overlay.Label(built, "Message", new Vector2(0.5f, 0.6f), new Vector2(Size.Width, 40f), "Thanks for playing!", 24f);
        }
        overlay.AddBannerShade(built);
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
