/*
 * Builds the controls for watching a replay and hands them to the ReplayWatch on the game
 * controller. Build stores the ghost car, the bar's root, the labels and the button images in the
 * watch's fields and points the buttons at the watch's methods. The watch must therefore exist
 * before Build is called, and later changes to text or icons are not made here.
 */
using System.Globalization;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The controls of a watched replay, over the gameplay scene: which run and how far it has come at the top left;
/// along the bottom pause (P), one step, the speeds, the view (C) and leave (Esc).
/// </summary>
public static class GamePlayWatchBar
{
    private const float SpeedWidth = 100f;

    public static void Build(GamePlayWidgets widgets, Game game, SceneObject canvas, GhostCar car)
    {
        var ui = widgets.Ui;
        var watch = game.controller.watch;
        watch.car = car;
        var bar = ui.Rect("WatchBar", canvas, UiPlace.Fill);
        watch.bar = bar;

        var info = ui.Image("WatchInfo", bar, UiPlace.TopLeft(20, 16, 340, 108), GameSprites.PanelHud).Object;
        watch.title = ui.Label("WatchTitle", info, UiPlace.Top(0, 8, 320, 36), "", MenuPalette.SmallSize, Palette.TextMuted);
        watch.clock = ui.Label("WatchClock", info, UiPlace.Top(0, 44, 320, 56), NumberText.Precise(0f), 44f, Palette.White, bold: true);

        var controls = ui.Image("WatchControls", bar, UiPlace.Bottom(0, -16, 1040, 104), GameSprites.PanelHud).Object;
        watch.pauseIcon = widgets.Action("WatchPause", controls, UiPlace.Left(16, 0, 80, 80), GameSprites.IconPause, "", watch.TogglePause, InputActions.Pause)
            .Object.RequireComponent<Image>();
        widgets.Action("WatchStep", controls, UiPlace.Left(108, 0, 80, 80), GameSprites.IconStep, "", watch.StepOnce);
        for (var i = 0; i < ReplayWatch.Speeds.Length; i++)
        {
            // The lambda needs its own copy, because a for loop shares one i and each click would
            // pass Speeds.Length.
            var index = i;
            // The invariant culture keeps the decimal point, so 0.5 reads "0.5×" on each system.
            var caption = ReplayWatch.Speeds[i].ToString("0.##", CultureInfo.InvariantCulture) + "\u00d7";
            // Buttons start 108 apart: 212, 320, 428. A fifth would end at 744, just before the
            // view button at 760.
            var button = widgets.Action("WatchSpeed" + caption, controls, UiPlace.Left(212 + i * (SpeedWidth + 8), 0, SpeedWidth, 68), GameSprites.ButtonSecondary,
                caption, () => watch.SetSpeed(index));
            // Added in the order of Speeds, so both share an index.
            watch.speedButtons.Add(button.Object.RequireComponent<Image>());
        }
        widgets.Action("WatchView", controls, UiPlace.Left(760, 0, 80, 80), GameSprites.IconCamera, "", watch.NextView, InputActions.Camera);
        widgets.Action("WatchLeave", controls, UiPlace.Right(-16, 0, 170, 68), GameSprites.ButtonSecondary, "Leave", watch.Leave, InputActions.Back);
    }
}
