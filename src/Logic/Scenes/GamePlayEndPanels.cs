/*
 * Builds the end panels and the rows, offer and prompt that go with them, and stores their labels
 * in the game's model for other code to fill. Each panel method goes through Panel, which records
 * the panel in endPanels and, for a completion, in completePanels. The order of calls matters: all
 * four panel methods have to run before SharedRows, which copies those lists, and the two failure
 * panels before RewardOffer, which links the offer to each of them.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The four end panels on one card layout — level complete, game over, time up and final level — with the rows
/// several of them share (medals and used time; the completion cash), the second-chance offer and the rating prompt.
/// </summary>
public sealed class GamePlayEndPanels
{
    /// <summary>
    /// The one card layout. The shared rows are separate objects laid over the cards, and they line
    /// up only because they use this same place.
    /// </summary>
    private static readonly UiPlace Card = UiPlace.Center(0, -30, 780, 540);

    private readonly GamePlayWidgets widgets;
    private readonly Game game;
    private readonly SceneObject canvas;
    /// <summary>
    /// Every panel made by Panel; the used time follows these.
    /// </summary>
    private readonly List<SceneObject> endPanels = new();
    /// <summary>
    /// The completion panels alone, a subset of endPanels; the medals, the completion cash and the
    /// race rows follow these.
    /// </summary>
    private readonly List<SceneObject> completePanels = new();
    /// <summary>
    /// Filled by FailurePanel and read by RewardOffer, because the offer does not exist yet when
    /// the failure panels are built.
    /// </summary>
    private readonly List<FailureCardFit> failureFits = new();

    /// <summary>
    /// Only keeps the references. The model and the controller are read when the building methods
    /// run, so they need to be ready by then and not here.
    /// </summary>
    public GamePlayEndPanels(GamePlayWidgets widgets, Game game, SceneObject canvas)
    {
        this.widgets = widgets;
        this.game = game;
        this.canvas = canvas;
    }

    private MenuUi Ui => widgets.Ui;

    /// <summary>The rows of the race against the rival over the completion panels' card (the time to beat, the splits).</summary>
    public SceneObject RaceRows { get; private set; } = null!;

    /// <summary>
    /// Cash, medals and time are not built here: they come from SharedRows and lie over this card.
    /// </summary>
    public SceneObject LevelComplete()
    {
        var (panel, card) = Panel("LevelCompletePanel", "Level complete!", Palette.Gold, completion: true);
        var level = game.model.level;
        level.levelCompleteText = Ui.Label("LevelCompleteText", card, UiPlace.Top(0, 86, 700, 34), "", MenuPalette.SmallSize, Palette.TextMuted);
        // Hidden at first and handed to the online part below, which shares the card with it.
        level.levelCompleteText.Object.SetActive(false);
        Online.OnlineCompletion.Build(Ui, card, game, level.levelCompleteText.Object);
        widgets.Command("Next", card, UiPlace.Bottom(-250, -28, 220, 80), GameSprites.ButtonPrimary, "Next", InputActions.Confirm);
        widgets.Command("Restart", card, UiPlace.Bottom(0, -28, 220, 80), GameSprites.ButtonSecondary, "Restart");
        widgets.Command("Home", card, UiPlace.Bottom(250, -28, 220, 80), GameSprites.ButtonSecondary, "Home", InputActions.Back);
        return panel;
    }

    /// <summary>
    /// The two failure panels each have their own pair of cash labels, kept under separate names in
    /// the model, so that building one does not overwrite the labels of the other.
    /// </summary>
    public SceneObject GameOver()
    {
        var general = game.model.general;
        var panel = FailurePanel("GameOverPanel", "Wrecked!", "Your run ended before the finish.", GameSprites.IconHeart, out var earned, out var total);
        (general.EarnedCashFailed, general.TotalCashFailed) = (earned, total);
        return panel;
    }

    public SceneObject TimeUp()
    {
        var general = game.model.general;
        var panel = FailurePanel("TimeUpPanel", "Time up!", "The clock ran out before the finish.", GameSprites.IconClock, out var earned, out var total);
        (general.EarnedCashTimeUp, general.TotalCashTimeUp) = (earned, total);
        return panel;
    }

    /// <summary>
    /// The completion panel with no Next button: Home takes the primary look and the confirm key in
    /// its place.
    /// </summary>
    public SceneObject FinalLevel()
    {
        var (panel, card) = Panel("FinalLevelPanel", "Every course complete!", Palette.Gold, completion: true);
        Note(card, "FinalNote", "You have driven every ramp and every stunt.");
        widgets.Command("Restart", card, UiPlace.Bottom(-130, -28, 220, 80), GameSprites.ButtonSecondary, "Restart", InputActions.Restart);
        // Home answers to two keys: Command binds Confirm and the outer call adds Back.
        MenuUi.Key(widgets.Command("Home", card, UiPlace.Bottom(130, -28, 220, 80), GameSprites.ButtonPrimary, "Home", InputActions.Confirm), InputActions.Back);
        return panel;
    }

    /// <summary>
    /// The rows the end panels share, over their cards: medals and used time on all four, the completion cash on
    /// the two completion panels. Each is shown while one of its panels is.
    /// </summary>
    public void SharedRows()
    {
        // Call this after the four panel methods, since Follow takes the panels known at that
        // moment.
        var timer = game.model.general.timer;
        var results = Ui.Rect("ResultRows", canvas, Card);
        Caption(results, "TimeCaption", "Time", 214);
        timer.DialogueTimeText = Value(results, "UsedTime", 214, Palette.White);
        // The used time follows every end panel, so one label serves all four.
        Follow(results, endPanels);

        var general = game.model.general;
        var completion = Ui.Rect("CompletionRows", canvas, Card);
        // The medals hang on the completion rows, so they show with the two completion panels
        // only. The failure cards have their icon at the same height, 128.
        timer.DialogueMedals.AddRange(GamePlayWidgets.MedalRow(Ui, completion, "ResultMedal", 128, 72, 96));
        (general.EarnedCashComplete, general.TotalCashComplete) = CashRows(completion, "Complete");
        Follow(completion, completePanels);

        // Left empty here and exposed as a property, so that the race rows can be added to it and
        // still be shown and hidden with the completion panels.
        RaceRows = Ui.Rect("RaceRows", canvas, Card);
        Follow(RaceRows, completePanels);
    }

    /// <summary>The offer of a second chance by video, as a strip under the failure panels.</summary>
    public void RewardOffer()
    {
        var general = game.model.general;
        var controller = game.controller.general;
        var offer = Ui.Image("RewardVideoPanel", canvas, UiPlace.Bottom(0, -12, 780, 100), GameSprites.PanelCard).Object;
        Ui.Image("RewardVideoIcon", offer, UiPlace.Left(22, 0, 52, 52), GameSprites.IconVideo);
        // This text and the next take the same place in the strip. They are stored as two objects
        // so that one can be shown without the other.
        general.TimeRewardText = Ui.Label("TimeRewardText", offer, UiPlace.Left(90, 0, 420, 60), "Watch a video for 60 more seconds", MenuPalette.SmallSize, Palette.White, TextAlign.Left).Object;
        general.AnotherLifeText = Ui.Label("AnotherLifeText", offer, UiPlace.Left(90, 0, 420, 60), "Watch a video for another life", MenuPalette.SmallSize, Palette.White, TextAlign.Left).Object;
        widgets.Action("WatchVideo", offer, UiPlace.Right(-104, 0, 180, 68), GameSprites.ButtonAccent, "Watch", controller.WatchVideo);
        widgets.Action("CloseOffer", offer, UiPlace.Right(-16, 0, 68, 68), GameSprites.IconClose, "", controller.CloseRewardPanelAndShowAd, InputActions.Back);
        // Gives each failure card the offer's rectangle. A failure panel built after this loop
        // would not get it.
        foreach (var fit in failureFits) fit.offer = offer.RequireComponent<UiRect>();
        general.RewardVideoPanel = offer;
        // The offer starts hidden and is reached through the model, as the line above stores it.
        offer.SetActive(false);
    }

    /// <summary>The rating prompt a completed fourth or eighth level may open; built after the panels, its Esc wins while it is open.</summary>
    public void RatingPrompt()
    {
        // The shade and the card are children of this one root, so switching the root shows or
        // hides the whole prompt.
        var prompt = Ui.Rect("RateUsDialogue", canvas, UiPlace.Fill);
        Ui.Shade("RateUsShade", prompt);
        var card = Ui.Image("RateUsCard", prompt, UiPlace.Center(0, 0, 620, 300), GameSprites.PanelCard).Object;
        Ui.Label("RateUsTitle", card, UiPlace.Top(0, 30, 560, 56), "Enjoying StuntDrive?", MenuPalette.HeadingSize, Palette.Orange, bold: true);
        Ui.Label("RateUsNote", card, UiPlace.Top(0, 100, 560, 40), "A rating on the store helps us a lot.", MenuPalette.SmallSize, Palette.TextMuted);
        widgets.Command("LikeIt", card, UiPlace.Bottom(-140, -32, 240, 80), GameSprites.ButtonPrimary, "Rate it");
        widgets.Command("Dismiss", card, UiPlace.Bottom(140, -32, 240, 80), GameSprites.ButtonSecondary, "Not now", InputActions.Back);
        game.model.general.RateUsDialogue = prompt;
        prompt.SetActive(false);
    }

    /// <summary>
    /// The frame common to the four panels: a full-screen root with a shade, the card and its
    /// title. The name is also the prefix of the child names, as in "TimeUpPanelCard". It does not
    /// hide the panel, unlike the offer and the prompt, which are switched off where they are
    /// built.
    /// </summary>
    private (SceneObject Panel, SceneObject Card) Panel(string name, string title, System.Numerics.Vector4 titleColour, bool completion)
    {
        var panel = Ui.Rect(name, canvas, UiPlace.Fill);
        Ui.Shade(name + "Shade", panel);
        var card = Ui.Image(name + "Card", panel, Card, GameSprites.PanelCard).Object;
        Ui.Label(name + "Title", card, UiPlace.Top(0, 22, 700, 60), title, MenuPalette.HeadingSize, titleColour, bold: true);
        endPanels.Add(panel);
        if (completion)
        {
            completePanels.Add(panel);
            // The banner sits below the card; the failure panels keep that place for the second-chance offer.
            panel.AddComponent<BannerOnPanels>();
        }
        return (panel, card);
    }

    private void Note(SceneObject card, string name, string text) =>
        Ui.Label(name, card, UiPlace.Top(0, 86, 700, 34), text, MenuPalette.SmallSize, Palette.TextMuted);

    /// <summary>
    /// The suffix keeps object names apart, since three pairs of these rows exist:
    /// "EarnedCashComplete" on the completion rows, "EarnedCashGameOverPanel" and
    /// "EarnedCashTimeUpPanel" on the failure cards. The heights 262 and 310 continue the used
    /// time's 214 in steps of 48.
    /// </summary>
    private (Label Earned, Label Total) CashRows(SceneObject parent, string suffix)
    {
        Caption(parent, "EarnedCaption" + suffix, "Earned", 262);
        var earned = Value(parent, "EarnedCash" + suffix, 262, Palette.Gold);
        Caption(parent, "TotalCaption" + suffix, "Total cash", 310);
        var total = Value(parent, "TotalCash" + suffix, 310, Palette.White);
        return (earned, total);
    }

    /// <summary>A failure panel: its note, its own cash rows and the way on (the second chance is a separate offer).</summary>
    private SceneObject FailurePanel(string name, string title, string note, Sprite icon, out Label earned, out Label total)
    {
        var (panel, card) = Panel(name, title, Palette.Red, completion: false);
        Note(card, name + "Note", note);
        // Ends at 128 + 72 = 200, just above the used time row at 214.
        Ui.Image(name + "Icon", card, UiPlace.Top(0, 128, 72, 72), icon);
        // The cash rows get a parent of their own, so they can be hidden together without touching
        // the rest of the card.
        var cash = Ui.Rect(name + "CashRows", card, UiPlace.Fill);
        game.model.ui.failureCashRows.Add(cash);
        (earned, total) = CashRows(cash, name);
        // The fit receives the card's full offset and size, here (0, -30) and 780 by 540, so the
        // normal layout can be restored after the card has been changed. Its offer is set later,
        // in RewardOffer.
        var fit = panel.AddComponent<FailureCardFit>();
        (fit.card, fit.cashRows, fit.fullOffset, fit.fullSize) = (card.RequireComponent<UiRect>(), cash, Card.Offset, Card.Size);
        failureFits.Add(fit);
        widgets.Command("Restart", card, UiPlace.Bottom(-130, -28, 220, 80), GameSprites.ButtonPrimary, "Restart", InputActions.Confirm);
        widgets.Command("Home", card, UiPlace.Bottom(130, -28, 220, 80), GameSprites.ButtonSecondary, "Home", InputActions.Back);
        return panel;
    }

    /// <summary>
    /// Starts 150 from the left and is 240 wide, so on a 780 wide card it ends at 390, the middle.
    /// </summary>
    private void Caption(SceneObject parent, string name, string text, float y) =>
        Ui.Label(name, parent, UiPlace.TopLeft(150, y, 240, 40), text, MenuPalette.BodySize, Palette.TextMuted, TextAlign.Left);

    /// <summary>
    /// The mirror of Caption: it starts at 780 - 150 - 240 = 390, where the caption ends, so the
    /// two meet without overlapping. The text is empty until the label is filled.
    /// </summary>
    private Label Value(SceneObject parent, string name, float y, System.Numerics.Vector4 colour) =>
        Ui.Label(name, parent, UiPlace.TopRight(-150, y, 240, 40), "", MenuPalette.BodySize, colour, TextAlign.Right, bold: true);

    /// <summary>
    /// Shows the rows while at least one of the panels is active. The component sits on the canvas
    /// and not on the rows, which start inactive. The panels are copied into its sources, so a
    /// panel added to the list afterwards is not followed.
    /// </summary>
    private void Follow(SceneObject rows, List<SceneObject> panels)
    {
        var shown = canvas.AddComponent<ShowWhileAnyActive>();
        shown.target = rows;
        shown.sources.AddRange(panels);
        rows.SetActive(false);
    }
}
