/*
 * Builds the pause and objective panels, both a shade over the whole canvas with a card in the
 * middle, and hands back the root object. GamePlayInterface.Build appends that root to the panel
 * list, which is read by position, and then switches it off, so nothing here hides a panel.
 * Widgets that are needed after building are left in the game model: the two volume sliders, the
 * steering buttons with their sprites, and the objective's labels. Building a panel a second time
 * would replace the sliders or labels but append to the steering lists.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>The pause panel with the settings of play (the ghost among them), and the objective panel that opens every visit.</summary>
public static class GamePlayPanels
{
    public static SceneObject Pause(GamePlayWidgets widgets, Game game, SceneObject canvas)
    {
        var ui = widgets.Ui;
        var general = game.model.general;
        var sound = game.controller.sound;
        var panel = ui.Rect("PausePanel", canvas, UiPlace.Fill);
        panel.AddComponent<BannerOnPanels>();
        ui.Shade("PauseShade", panel);
        var card = ui.Image("PauseCard", panel, UiPlace.Center(0, 0, 820, 600), GameSprites.PanelCard).Object;
        ui.Label("PauseTitle", card, UiPlace.Top(0, 22, 300, 60), "Paused", MenuPalette.HeadingSize, Palette.Orange, bold: true);
        Wallet(ui, card);
        GhostSwitch(widgets, card);

        // The slider goes into the model before its listener is added, and VolumeRow has already
        // set its starting value, so building the panel does not run the volume handler.
        game.model.ui.musics = VolumeRow(ui, card, "Music", "Music", 108);
        game.model.ui.musics.OnValueChanged.AddListener(_ => sound.onMusicVolumeChange());
        game.model.ui.sounds = VolumeRow(ui, card, "Sounds", "Sound effects", 176);
        game.model.ui.sounds.OnValueChanged.AddListener(_ => sound.onSoundVolumeChange());

        ui.Label("SteeringTitle", card, UiPlace.Top(0, 252, 700, 40), "Steering", MenuPalette.BodySize, Palette.White, bold: true);
        // The call order fixes the index of a choice in the model's lists: 0 buttons, 1 wheel, 2
        // tilt. GamePlayHud adds its control sets to GamePlaySteers in the same order, so reorder
        // both together.
        SteeringChoice(widgets, card, general, "Buttons", "Buttons", GameSprites.IconButtons, -240);
        SteeringChoice(widgets, card, general, "Steering", "Wheel", GameSprites.IconWheel, 0);
        SteeringChoice(widgets, card, general, "Tilt", "Tilt", GameSprites.IconTilt, 240);

        // Resume also answers the Back action; Restart and Home are given no input action.
        widgets.Command("Resume", card, UiPlace.Bottom(-250, -28, 220, 80), GameSprites.ButtonPrimary, "Resume", InputActions.Back);
        widgets.Command("Restart", card, UiPlace.Bottom(0, -28, 220, 80), GameSprites.ButtonSecondary, "Restart");
        widgets.Command("Home", card, UiPlace.Bottom(250, -28, 220, 80), GameSprites.ButtonSecondary, "Home");
        return panel;
    }

    public static SceneObject Objective(GamePlayWidgets widgets, Game game, SceneObject canvas)
    {
        var ui = widgets.Ui;
        var panel = ui.Rect("ObjectivePanel", canvas, UiPlace.Fill);
        ui.Shade("ObjectiveShade", panel);
        var card = ui.Image("ObjectiveCard", panel, UiPlace.Center(0, 0, 820, 360), GameSprites.PanelCard).Object;
        ui.Label("ObjectiveTitle", card, UiPlace.Top(0, 22, 700, 60), "Objective", MenuPalette.HeadingSize, Palette.Orange, bold: true);
        // Both labels start empty and are kept in the model, because the level's text is not known
        // to this builder.
        game.model.general.objLevelText = ui.Label("ObjectiveLevel", card, UiPlace.Top(0, 82, 700, 36), "", MenuPalette.SmallSize, Palette.TextMuted);
        game.model.general.objText = ui.Label("ObjectiveText", card, UiPlace.Top(0, 132, 760, 80), "", MenuPalette.BodySize, Palette.White);
        widgets.Command("Ok", card, UiPlace.Bottom(0, -32, 260, 84), GameSprites.ButtonPrimary, "Start", InputActions.Confirm);
        return panel;
    }

    /// <summary>Whether the ghost of the best run shows, at the card's top left.</summary>
    private static void GhostSwitch(GamePlayWidgets widgets, SceneObject card)
    {
        // The button's action needs the setting, the setting needs the caption, and the caption
        // sits on the button. The lambda therefore captures the variable while it is still null;
        // it is filled below, before a press can reach it.
        Replays.GhostSetting? setting = null;
        var button = widgets.Action("GhostSwitch", card, UiPlace.TopLeft(28, 28, 190, 52), GameSprites.ButtonSecondary, "", () => setting!.Toggle());
        var caption = widgets.Ui.Label("GhostSwitchCaption", button.Object, UiPlace.Fill, Replays.GhostSetting.Shown, MenuPalette.SmallSize, Palette.White, bold: true);
        setting = button.Object.AddComponent(new Replays.GhostSetting { caption = caption });
    }

    /// <summary>The cash owned, read each time the panel opens.</summary>
    private static void Wallet(MenuUi ui, SceneObject card)
    {
        ui.Image("WalletIcon", card, UiPlace.TopRight(-196, 34, 40, 40), GameSprites.IconCash);
        ui.Label("PauseWallet", card, UiPlace.TopRight(-30, 30, 156, 48), "", MenuPalette.BodySize, Palette.Gold, TextAlign.Left, bold: true)
            .Object.AddComponent<GetCashAndShow>();
    }

    /// <summary>
    /// The slider is 40 high in a row of 52, so it starts 6 lower to sit centred: at y = 108 the
    /// label spans 108 to 160 and the slider 114 to 154.
    /// </summary>
    private static Slider VolumeRow(MenuUi ui, SceneObject card, string name, string caption, float y)
    {
        ui.Label(name + "Label", card, UiPlace.TopLeft(70, y, 260, 52), caption, MenuPalette.BodySize, Palette.White, TextAlign.Left);
        var slider = ui.Rect(name + "Volume", card, UiPlace.TopLeft(340, y + 6, 400, 40)).AddComponent<Slider>();
        slider.SetValueWithoutNotify(SoundController.DefaultVolume);
        return slider;
    }

    /// <summary>One steering-choice button: its disabled sprite is the unselected look, the chosen one gets the selected look.</summary>
    private static void SteeringChoice(GamePlayWidgets widgets, SceneObject card, GeneralModel general, string name, string caption, Sprite icon, float x)
    {
        var button = widgets.Command(name, card, UiPlace.Top(x, 300, 210, 150), GameSprites.ButtonSecondary, "");
        button.SpriteState.Disabled = GameSprites.ButtonSecondary;
        // The icon lies over the button, so it is taken out of raycasts to let presses through to
        // the button beneath.
        widgets.Ui.Image(name + "Icon", button.Object, UiPlace.Top(0, 18, 64, 64), icon).RaycastTarget = false;
        widgets.Ui.Label(name + "Caption", button.Object, UiPlace.Bottom(0, -16, 190, 40), caption, MenuPalette.BodySize, Palette.White, bold: true);
        // One entry goes into both lists per call, so a button and its selected sprite share an
        // index.
        general.steeringControls.Add(button.Object);
        general.pressedSprites.Add(GameSprites.ButtonSelected);
    }
}
