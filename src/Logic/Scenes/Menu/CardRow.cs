using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>
/// A row of cards of one width that scrolls sideways: its viewport, as wide as a number of whole cards with the same
/// margin at both ends (the next card starts just out of view), its content, the two buttons (and the steering keys)
/// that scroll it by two cards, and, where there is room, a dot per card under it, lit for the cards in view.
/// </summary>
public static class CardRow
{
    public const float CardWidth = 220f;
    public const float CardGap = 24f;
    private const float ScrollStep = 2f * (CardWidth + CardGap);

    /// <summary>The tint of the small captions on the cards.</summary>
    public static readonly Vector4 CaptionTint = new(1f, 1f, 1f, 0.75f);

    /// <summary>
    /// The margin at each end of the row: less than the gap by more than a card's outline is thick (it is drawn outside
    /// the card), so no edge of the next card shows.
    /// </summary>
    public const float EdgeMargin = CardGap - 6f;

    /// <summary>Where card <paramref name="i"/> stands in the content, from its left edge.</summary>
    public static float X(int i) => EdgeMargin + i * (CardWidth + CardGap);

    /// <summary>The width of a row of cards, or of a viewport that shows that many whole.</summary>
    public static float Width(int cards) => 2f * EdgeMargin + cards * CardWidth + Math.Max(0, cards - 1) * CardGap;

    /// <summary>
    /// Builds the row for a number of cards, centred at <paramref name="at"/> and showing <paramref name="inView"/>
    /// whole; returns the content the cards go into. <paramref name="dotsY"/>, when given, is the centre of the page
    /// dots' line below the canvas's centre.
    /// </summary>
    public static SceneObject Build(MenuUi ui, SceneObject canvas, string name, string contentName, Vector2 at, int inView, int cards,
        float cardHeight, float buttonsY, float? dotsY = null)
    {
        var engine = ui.Scene.Engine;
        var viewport = ui.Rect(name, canvas, UiPlace.Center(at.X, at.Y, Width(inView), cardHeight + 20f));
        var row = viewport.AddComponent<ScrollView>();
        var content = ui.Rect(contentName, viewport, UiPlace.Left(0, 0, Width(cards), cardHeight));
        row.Content = content.RequireComponent<UiRect>();
        MenuUi.Key(ui.Button("ScrollLeft", canvas, UiPlace.Bottom(-60, buttonsY, 72, 72), GameSprites.SteerLeft, "",
            () => row.ScrollBy(ScrollStep, engine.Ui.BoxOf(viewport))), InputActions.SteerLeft);
        MenuUi.Key(ui.Button("ScrollRight", canvas, UiPlace.Bottom(60, buttonsY, 72, 72), GameSprites.SteerRight, "",
            () => row.ScrollBy(-ScrollStep, engine.Ui.BoxOf(viewport))), InputActions.SteerRight);
        if (dotsY is { } y) PageDots(ui, canvas, viewport, content, cards, y);
        return content;
    }

    private static void PageDots(MenuUi ui, SceneObject canvas, SceneObject viewport, SceneObject content, int cards, float y)
    {
        var pages = canvas.AddComponent<LevelRowPages>();
        (pages.content, pages.viewport, pages.cardWidth, pages.cardGap, pages.edgeMargin) =
            (content.RequireComponent<UiRect>(), viewport, CardWidth, CardGap, EdgeMargin);
        const float spacing = 24f;
        for (var i = 0; i < cards; i++)
        {
            var x = (i - (cards - 1) * 0.5f) * spacing;
            pages.dots.Add(ui.Image("PageDot" + (i + 1), canvas, UiPlace.Center(x, y, 12, 12), GameSprites.Dot, LevelRowPages.OutOfView));
        }
    }
}
