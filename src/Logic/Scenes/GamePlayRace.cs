using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The race against the rival in the gameplay scene: the ghost car, the keeper of the best runs, the split shown on
/// the HUD at each destination, and the completion panel's time to beat, new-best tag and split times; and the bar of
/// a watched replay, whose car the ghost's models show.
/// </summary>
public static class GamePlayRace
{
    /// <summary>The most destinations the completion panel lists (a longer course shows its last ones).</summary>
    public const int ListedSplits = 7;

    private const float ChipSpacing = 100f;

    /// <summary>The panels over a running level, besides the HUD with its restart button, on which Backspace restarts at once too.</summary>
    private static readonly int[] RestartPanels =
    [
        Gameplay.GeneralController.PausePanel, Gameplay.GeneralController.LevelCompletePanel, Gameplay.GeneralController.GameOverPanel,
        Gameplay.GeneralController.TimeUpPanel, Gameplay.GeneralController.NoControlsPanel,
    ];

    public static void Build(Scene scene, Game game, GamePlayWidgets widgets, GamePlayEndPanels endPanels)
    {
        var ui = widgets.Ui;
        var keeper = scene.CreateObject("RunKeeper", game.controller.Object).AddComponent<RunKeeper>();
        var ghost = GhostCar.Build(scene, game.controller.rival);
        var board = game.controller.Object.AddComponent<SplitBoard>();
        board.keeper = keeper;
        board.chipSpacing = ChipSpacing;

        var panel = game.model.general.panels[Gameplay.GeneralController.InPlayPanel];
        RestartKeys(ui, game);
        GamePlayWatchBar.Build(widgets, game, panel.Transform.Parent!.Object, ghost);
        var popup = ui.Image("SplitPopup", panel, GamePlayHud.Slot, GameSprites.PanelHud).Object;
        board.popup = popup;
        board.popupCaption = ui.Label("SplitGate", popup, UiPlace.Inset(16, 10, 226, 10), "", MenuPalette.BodySize, Palette.TextMuted, TextAlign.Right);
        board.popupSplit = ui.Label("Split", popup, UiPlace.Inset(206, 4, 16, 4), "", MenuPalette.HeadingSize, Palette.Green, TextAlign.Left, bold: true);
        GamePlayHud.IntoSlot(panel.Transform.Parent!.Object, popup, MessageSlot.Split);

        var rows = endPanels.RaceRows;
        ui.Label("ToBeatCaption", rows, UiPlace.TopLeft(150, 350, 240, 34), "Time to beat", MenuPalette.BodySize, Palette.TextMuted, TextAlign.Left);
        board.toBeat = ui.Label("ToBeat", rows, UiPlace.TopRight(-150, 350, 240, 34), NumberText.NoTime, MenuPalette.BodySize, Palette.Gold, TextAlign.Right, bold: true);
        board.newBest = ui.Image("NewBest", rows, UiPlace.TopRight(-24, 24, 130, 40), GameSprites.ButtonAccent).Object;
        ui.Label("NewBestText", board.newBest, UiPlace.Fill, "New best!", MenuPalette.SmallSize, Palette.White, bold: true);
        for (var i = 0; i < ListedSplits; i++)
        {
            var chip = ui.Rect("SplitRow" + (i + 1), rows, UiPlace.Top(0, 385, ChipSpacing - 6, 42));
            board.chips.Add(chip.RequireComponent<UiRect>());
            board.times.Add(ui.Label("SplitTime", chip, UiPlace.Top(0, 0, ChipSpacing - 6, 21), "", MenuPalette.TinySize, Palette.White));
            board.splits.Add(ui.Label("SplitDelta", chip, UiPlace.Top(0, 21, ChipSpacing - 6, 21), "", MenuPalette.TinySize, Palette.Green, bold: true));
        }
    }

    /// <summary>A key target without a picture in each of <see cref="RestartPanels"/>: the one-key restart while that panel is up.</summary>
    private static void RestartKeys(MenuUi ui, Game game)
    {
        var general = game.controller.general;
        foreach (var index in RestartPanels)
        {
            var key = ui.Rect("RestartKey", game.model.general.panels[index], UiPlace.TopLeft(0, 0, 0, 0));
            key.AddComponent<Button>().OnClick.AddPersistentListener(general.RestartAtOnce);
            key.AddComponent(new InputBinding { Action = InputActions.Restart });
        }
    }
}
