using System.Numerics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// On a failure panel: when it opens, its card is as tall as what it shows, laid out as the level-complete card (a
/// level that pays nothing on failure has no cash rows, so the buttons come up under the time row), with its top
/// where that card's is, and the second-chance offer just under it.
/// </summary>
public sealed class FailureCardFit : Behaviour
{
    /// <summary>The height of the two cash rows the card loses when they are not shown.</summary>
    public const float CashRowsHeight = 96f;

    /// <summary>The gap between the card and the offer under it.</summary>
    public const float OfferGap = 16f;

    public UiRect card = null!;
    public SceneObject cashRows = null!;
    public UiRect? offer;

    /// <summary>The card's centre offset and size with the cash rows shown.</summary>
    public Vector2 fullOffset;
    public Vector2 fullSize;

    protected override void OnActivated()
    {
        var lost = cashRows.ActiveSelf ? 0f : CashRowsHeight;
        card.SizeDelta = fullSize - new Vector2(0f, lost);
        card.AnchoredPosition = fullOffset - new Vector2(0f, lost * 0.5f);
        if (offer is null) return;
        offer.AnchorMin = offer.AnchorMax = new Vector2(0.5f);
        offer.Pivot = new Vector2(0.5f, 0f);
        offer.AnchoredPosition = new Vector2(0f, card.AnchoredPosition.Y + card.SizeDelta.Y * 0.5f + OfferGap);
    }
}
