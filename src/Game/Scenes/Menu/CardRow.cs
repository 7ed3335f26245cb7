using System.Numerics;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>
/// A row of cards of one width that scrolls sideways: its viewport and content, and the two buttons (and the
/// steering keys) that scroll it by two cards.
/// </summary>
public static class CardRow
{
    public const float CardWidth = 220f;
    public const float CardGap = 24f;
    private const float ScrollStep = 2f * (CardWidth + CardGap);

    /// <summary>The tint of the small captions on the cards.</summary>
    public static readonly Vector4 CaptionTint = new(1f, 1f, 1f, 0.75f);

    /// <summary>Where card <paramref name="i"/> stands in the content, from its left edge.</summary>
    public static float X(int i) => CardGap + i * (CardWidth + CardGap);

    /// <summary>Builds the row for a number of cards; returns the content the cards go into.</summary>
    public static SceneObject Build(MenuUi ui, SceneObject canvas, string name, string contentName, UiPlace place, int cards, float cardHeight,
        float buttonsY)
    {
        var engine = ui.Scene.Engine;
        var viewport = ui.Rect(name, canvas, place);
        var row = viewport.AddComponent<ScrollView>();
        var content = ui.Rect(contentName, viewport, UiPlace.Left(0, 0, X(cards), cardHeight));
        row.Content = content.RequireComponent<UiRect>();
        MenuUi.Key(ui.Button("ScrollLeft", canvas, UiPlace.Bottom(-60, buttonsY, 72, 72), GameSprites.SteerLeft, "",
            () => row.ScrollBy(ScrollStep, engine.Ui.BoxOf(viewport))), InputActions.SteerLeft);
        MenuUi.Key(ui.Button("ScrollRight", canvas, UiPlace.Bottom(60, buttonsY, 72, 72), GameSprites.SteerRight, "",
            () => row.ScrollBy(-ScrollStep, engine.Ui.BoxOf(viewport))), InputActions.SteerRight);
        return content;
    }
}
