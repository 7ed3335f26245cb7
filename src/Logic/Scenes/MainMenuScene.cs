/*
 * Builds the start menu: the ads and analytics objects, the backdrop, and a canvas whose MainMenu
 * component receives the clicks. Build sets the menu's audio fields first, because the settings
 * panel reads menu.ad, and then adds the three panels to the menu's list. Each button is made by
 * Command, which sends the button's own name to menu.BtnEvents, so the name decides what a click
 * does. No panel is switched off here.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Options.Screen;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>The first scene: the stunt-yard backdrop, the title and the main, settings and exit panels.</summary>
public sealed class MainMenuScene : ISceneBuilder
{
    public string SceneName => SceneNames.MainMenu;

    public void Build(Scene scene)
    {
        scene.CreateObject("AdsControl").AddComponent<AdsControl>();
        var analytics = scene.CreateObject("PulsarHandler");
        analytics.AddComponent<PulsarHandler>();
        analytics.AddComponent<PulsarNotification>();
        var camera = CourseBackdrop.Build(scene);

        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        var menu = canvas.AddComponent<MainMenu>();
        menu.ad = MenuStage.Effects(scene);
        menu.ac = GameClips.ButtonClick;
        // The order of these calls fixes the list: main is 0, settings 1 and exit 2.
        menu.panels.Add(MainPanel(ui, canvas, menu));
        // The music row works on the AudioSource of the backdrop's camera, so that camera must
        // have one.
        menu.panels.Add(SettingsPanel(ui, canvas, menu, camera.RequireComponent<AudioSource>()));
        menu.panels.Add(ExitPanel(ui, canvas, menu));
        LogSceneName.AddTo(scene);
    }

    /// <summary>
    /// Builds the main panel: title, play button, a row of four buttons, exit, the promotions and
    /// the version.
    /// </summary>
    private static SceneObject MainPanel(MenuUi ui, SceneObject canvas, MainMenu menu)
    {
        var panel = ui.Rect("MainPanel", canvas, UiPlace.Fill);
        var header = ui.Image("Header", panel, UiPlace.Top(0, 56, 760, 180), GameSprites.PanelHud).Object;
        ui.Label("Title", header, UiPlace.Top(0, 20, 740, 100), "StuntDrive", MenuPalette.TitleSize, Palette.Orange, bold: true);
        ui.Label("Tagline", header, UiPlace.Top(0, 122, 740, 40), "Ramps, stunts and the clock against you", MenuPalette.SmallSize, Palette.White);
        var play = MenuUi.Key(Command(ui, panel, menu, "Play", UiPlace.Center(0, 40, 360, 96), GameSprites.ButtonPrimary, "PLAY", MenuPalette.HeadingSize),
            InputActions.Confirm);
        // Command has already added the Focusable, so it can be required here. It makes PLAY the
        // default focus.
        play.Object.RequireComponent<Focusable>().IsDefault = true;
        // The row's centres are 230 apart, from -345 to 345. With 210-wide buttons that leaves
        // gaps of 20 and keeps the row centred.
        Command(ui, panel, menu, "Settings", UiPlace.Center(-345, 170, 210, 70), GameSprites.ButtonSecondary, "Settings");
        // The options screen is a scene of its own beside the settings panel; the button still clicks through the menu's dispatcher.
        Command(ui, panel, menu, "Options", UiPlace.Center(-115, 170, 210, 70), GameSprites.ButtonSecondary, OptionsScene.Title)
            .OnClick.AddPersistentListener(() => ui.Scene.Engine.Scenes.Load(SceneNames.Options));
        Command(ui, panel, menu, "RateUs", UiPlace.Center(115, 170, 210, 70), GameSprites.ButtonSecondary, "Rate Us");
        Command(ui, panel, menu, "MoreApp", UiPlace.Center(345, 170, 210, 70), GameSprites.ButtonSecondary, "More Games");
        MenuUi.Key(Command(ui, panel, menu, "Exit", UiPlace.TopRight(-24, 24, 72, 72), GameSprites.IconClose, ""), InputActions.Back);

        var promo = ui.Image("Promotions", panel, UiPlace.BottomLeft(20, -20, 440, 116), GameSprites.PanelCard).Object;
        ui.Label("PromotionsTitle", promo, UiPlace.TopLeft(16, 8, 300, 32), "Also try", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);
        // The tiles start 142 apart, 132 for the width and 10 for the gap, and the last ends at
        // 428, leaving the same margin of 12 as on the left.
        Command(ui, promo, menu, "Game1", UiPlace.BottomLeft(12, -12, 132, 56), GameSprites.ButtonSecondary, "Ramp Rush", 22f);
        Command(ui, promo, menu, "Game2", UiPlace.BottomLeft(154, -12, 132, 56), GameSprites.ButtonSecondary, "Sky Loop", 22f);
        Command(ui, promo, menu, "Game3", UiPlace.BottomLeft(296, -12, 132, 56), GameSprites.ButtonSecondary, "Dune Dash", 22f);

        var version = ui.Image("VersionCard", panel, UiPlace.BottomRight(-20, -20, 112, 36), GameSprites.PanelCard);
        // The card lets pointer input through, as it is only for reading.
        version.RaycastTarget = false;
        ui.Label("Version", version.Object, UiPlace.Fill, GameVersion.Label, MenuPalette.TinySize, Palette.TextMuted);
        return panel;
    }

    /// <summary>
    /// Builds the settings panel and gives the menu its two sliders and its steering buttons. The
    /// music argument is the source for the music row; the effects row takes menu.ad.
    /// </summary>
    private static SceneObject SettingsPanel(MenuUi ui, SceneObject canvas, MainMenu menu, AudioSource music)
    {
        var panel = ui.Rect("SettingsPanel", canvas, UiPlace.Fill);
        ui.Shade("SettingsShade", panel);
        var card = ui.Image("SettingsCard", panel, UiPlace.Center(0, 0, 760, 560), GameSprites.PanelCard).Object;
        ui.Label("SettingsTitle", card, UiPlace.Top(0, 24, 560, 56), "Settings", MenuPalette.HeadingSize, Palette.Orange, bold: true);
        MenuUi.Key(Command(ui, card, menu, "Cross", UiPlace.TopRight(-20, 20, 64, 64), GameSprites.IconClose, ""), InputActions.Back);

        // The slider is stored before its listener is added. The listener drops the new value and
        // calls the handler without it, so the handler has to get the volume elsewhere, such as
        // from this field.
        menu.musics = VolumeRow(ui, card, menu, "Music", "Music", 120, music);
        menu.musics.OnValueChanged.AddListener(_ => menu.onMusicVolumeChange());
        menu.sounds = VolumeRow(ui, card, menu, "Sounds", "Sound effects", 220, menu.ad);
        menu.sounds.OnValueChanged.AddListener(_ => menu.onSoundVolumeChange());

        ui.Label("SteeringTitle", card, UiPlace.Top(0, 320, 600, 40), "Steering", MenuPalette.BodySize, Palette.White, bold: true);
        // These calls set the order of the menu's steering lists: 0 buttons, 1 wheel, 2 tilt. The
        // wheel's command name is "Steering", not its caption.
        AddSteering(ui, card, menu, "Buttons", "Buttons", GameSprites.IconButtons, -230);
        AddSteering(ui, card, menu, "Steering", "Wheel", GameSprites.IconWheel, 0);
        AddSteering(ui, card, menu, "Tilt", "Tilt", GameSprites.IconTilt, 230);
        return panel;
    }

    /// <summary>
    /// Builds a caption, slider and mute button in one row and returns the slider. The source goes
    /// only to the mute icon; what the slider changes depends on the listener its caller adds.
    /// </summary>
    private static Slider VolumeRow(MenuUi ui, SceneObject card, MainMenu menu, string toggleName, string caption, float y, AudioSource source)
    {
        ui.Label(toggleName + "Label", card, UiPlace.TopLeft(48, y, 220, 60), caption, MenuPalette.BodySize, Palette.White, TextAlign.Left);
        // Ten units down centres the 40-high slider in the 60-high row.
        var slider = ui.Rect(toggleName + "Volume", card, UiPlace.TopLeft(270, y + 10, 330, 40)).AddComponent<Slider>();
        // Sets the starting value without raising a change, so that building the menu does not
        // count as the player moving the slider.
        slider.SetValueWithoutNotify(MenuVolumes.Untouched);
        // Lets keys and gamepad move the slider: a step of 1 adds 0.05 and a step of -1 takes it
        // away. It goes through Value, not the silent setter used above.
        slider.Object.AddComponent(new Focusable { OnStep = by => slider.Value += by * 0.05f });
        // The name also picks the icon: exactly "Music" gives the note, and any other name the
        // sound icon.
        var icon = toggleName == "Music" ? GameSprites.IconMusic : GameSprites.IconSound;
        var toggle = Command(ui, card, menu, toggleName, UiPlace.TopLeft(630, y, 80, 60), icon, "");
        toggle.Object.AddComponent(new MuteIcon { source = source, image = toggle.Object.RequireComponent<Image>() });
        return slider;
    }

    /// <summary>
    /// Builds one steering choice, with x as the offset of its centre from the middle of the card.
    /// </summary>
    private static void AddSteering(MenuUi ui, SceneObject card, MainMenu menu, string name, string caption, Sprite icon, float x)
    {
        var button = Command(ui, card, menu, name, UiPlace.Top(x, 380, 200, 130), GameSprites.ButtonSecondary, "");
        ui.Image(name + "Icon", button.Object, UiPlace.Top(0, 14, 60, 60), icon).RaycastTarget = false;
        ui.Label(name + "Caption", button.Object, UiPlace.Bottom(0, -14, 190, 40), caption, MenuPalette.BodySize, Palette.White, bold: true);
        // A disabled choice keeps the plain button sprite, so being disabled does not by itself
        // change its look.
        button.SpriteState.Disabled = GameSprites.ButtonSecondary;
        // Both lists grow by one per call, so a button and its selected sprite share an index.
        menu.steeringControls.Add(button.Object);
        menu.pressedSprites.Add(GameSprites.ButtonSelected);
    }

    /// <summary>
    /// Builds the question shown before quitting. The Back key is bound to "No", so pressing it
    /// here answers "Stay"; "Yes" has no key of its own.
    /// </summary>
    private static SceneObject ExitPanel(MenuUi ui, SceneObject canvas, MainMenu menu)
    {
        var panel = ui.Rect("ExitPanel", canvas, UiPlace.Fill);
        ui.Shade("ExitShade", panel);
        var card = ui.Image("ExitCard", panel, UiPlace.Center(0, 0, 600, 300), GameSprites.PanelCard).Object;
        ui.Label("ExitQuestion", card, UiPlace.Top(0, 40, 520, 60), "Leave StuntDrive?", MenuPalette.HeadingSize, Palette.White, bold: true);
        ui.Label("ExitNote", card, UiPlace.Top(0, 104, 520, 40), "Your progress is saved.", MenuPalette.SmallSize, Palette.TextMuted);
        Command(ui, card, menu, "Yes", UiPlace.Bottom(-130, -40, 220, 80), GameSprites.ButtonDanger, "Quit");
        MenuUi.Key(Command(ui, card, menu, "No", UiPlace.Bottom(130, -40, 220, 80), GameSprites.ButtonPrimary, "Stay"), InputActions.Back);
        return panel;
    }

    /// <summary>A button of the menu's dispatcher, which the keys and the gamepad can reach too.</summary>
    private static Button Command(MenuUi ui, SceneObject parent, MainMenu menu, string name, UiPlace place, Sprite sprite,
        string caption, float fontSize = MenuPalette.BodySize)
    {
        // The name serves as both the object's name and the command sent to the menu, so renaming
        // a button also changes its command.
        var button = ui.Button(name, parent, place, sprite, caption, () => menu.BtnEvents(name), fontSize);
        button.Object.AddComponent<Focusable>();
        return button;
    }
}
