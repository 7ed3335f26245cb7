using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Animation;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The gameplay interface on one canvas, drawn in this order: the fade overlay, the hint and cash boxes (two of the
/// messages of the slot at the top centre), the eight
/// panels of the panel list, the result rows the end panels share, the skip button, the second-chance offer and the
/// rating prompt.
/// </summary>
public static class GamePlayInterface
{
    public const string HurdleWarning = "Careful! Every hurdle you hit costs a life.";

    /// <summary>Builds the interface; the end panels are returned for what the level decides about them.</summary>
    public static GamePlayEndPanels Build(GamePlayWidgets widgets, Game game)
    {
        var ui = widgets.Ui;
        var general = game.model.general;
        var canvas = ui.Canvas("GamePlayCanvas", sortOrder: 1);

        var fade = ui.Image("FadeInAndOut", canvas, UiPlace.Fill, GameSprites.FadeBlack, Palette.Black);
        fade.RaycastTarget = false;
        game.model.level.FadeInAndOut = fade.Object.AddComponent<Animator>();
        fade.Object.SetActive(false);
        HintBoxes(ui, game.model.hints, canvas);

        general.panels.Add(GamePlayHud.Build(widgets, game, canvas));
        general.panels.Add(GamePlayPanels.Pause(widgets, game, canvas));
        var endPanels = new GamePlayEndPanels(widgets, game, canvas);
        general.panels.Add(endPanels.LevelComplete());
        general.panels.Add(endPanels.GameOver());
        general.panels.Add(endPanels.TimeUp());
        general.panels.Add(endPanels.FinalLevel());
        general.panels.Add(ui.Rect("NoControlsPanel", canvas, UiPlace.Fill));
        general.panels.Add(GamePlayPanels.Objective(widgets, game, canvas));
        foreach (var panel in general.panels) panel.SetActive(false);
        MessageSlot.On(canvas).showsOver.AddRange([general.panels[GeneralController.InPlayPanel], general.panels[GeneralController.NoControlsPanel]]);
        endPanels.SharedRows();
        general.skipButton = widgets.Command("Skip", canvas, UiPlace.TopRight(-20, 112, 170, 64), GameSprites.ButtonSecondary, "Skip", InputActions.Confirm).Object;
        general.skipButton.SetActive(false);
        endPanels.RewardOffer();
        endPanels.RatingPrompt();
        return endPanels;
    }

    /// <summary>
    /// Gives the skip button to the levels' opening sequences: it is shown while the played level's opening runs in
    /// play, and skips through that one.
    /// </summary>
    public static void BindSkip(Game game, List<StartingEffect> openings)
    {
        if (openings.Count == 0) return;
        var skip = game.model.general.skipButton;
        skip.RequireComponent<Button>().OnClick.AddPersistentListener(() => PlayedOpening(game)?.StoppingEffect());
        var shown = skip.Transform.Parent!.Object.AddComponent<ShowWhileAnyActive>();
        shown.target = skip;
        foreach (var opening in openings) shown.sources.Add(opening.Object);
        var panels = game.model.general.panels;
        shown.panels.Add(panels[GeneralController.InPlayPanel]);
        shown.panels.Add(panels[GeneralController.NoControlsPanel]);
    }

    private static StartingEffect? PlayedOpening(Game game) => game.model.level.CurrentLevelInfo?.GetComponent<LevelSetUp>()?.Opening;

    private static void HintBoxes(MenuUi ui, HintModel hints, SceneObject canvas)
    {
        var hint = ui.Image("HintBox", canvas, GamePlayHud.Slot, GameSprites.PanelHud).Object;
        // A hurdle hit shows the box with whatever it holds: before any destination hint, this warning.
        hints.hintText = ui.Label("HintText", hint, UiPlace.Stretch(10), HurdleWarning, MenuPalette.SmallSize, Palette.White);
        hints.HintBox = hint;
        hint.SetActive(false);
        GamePlayHud.IntoSlot(canvas, hint, MessageSlot.Hint);

        var cash = ui.Image("CashBox", canvas, GamePlayHud.Slot, GameSprites.PanelHud).Object;
        ui.Image("CashBoxIcon", cash, UiPlace.Left(110, 0, 40, 40), GameSprites.IconCash);
        ui.Label("CashBoxPlus", cash, UiPlace.Left(158, 0, 30, 44), "+", MenuPalette.BodySize, Palette.Gold, bold: true);
        hints.CashBoxText = ui.Label("CashBoxText", cash, UiPlace.Left(188, 0, 150, 44), "", MenuPalette.BodySize, Palette.Gold, TextAlign.Left, bold: true);
        hints.CashBox = cash;
        cash.SetActive(false);
        GamePlayHud.IntoSlot(canvas, cash, MessageSlot.Award);
    }
}
