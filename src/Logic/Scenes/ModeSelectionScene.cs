/*
 * Lays out the screen where the player picks one of two modes, and wires it to a ModeSelection
 * component on the canvas. Build fills in that component's sounds and sprites first, then creates
 * the widgets, whose clicks call its methods, and hands it the images and labels it works on.
 * ModeCard builds both cards, so they differ just in what is passed to it.
 */
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// Two mode cards over the stunt yard, the chosen mode's name and reached level, back, the way to the player's
/// own courses and continue.
/// </summary>
public sealed class ModeSelectionScene : ISceneBuilder
{
    public string SceneName => SceneNames.ModeSelection;

    public void Build(Scene scene)
    {
        CourseBackdrop.Build(scene, degreesPerSecond: -3f);
        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        var mode = canvas.AddComponent<ModeSelection>();
        mode.ad = MenuStage.Effects(scene);
        mode.ac = GameClips.ButtonClick;
        // Set before the cards are built, because each card takes its starting sprite from these
        // fields.
        mode.RampNormal = GameSprites.ButtonSecondary;
        mode.RampPressed = GameSprites.ButtonPrimary;
        mode.StuntNormal = GameSprites.ButtonSecondary;
        mode.StuntPressed = GameSprites.ButtonAccent;

        ui.Label("Heading", canvas, UiPlace.Top(0, 36, 800, 70), "Choose your mode", MenuPalette.HeadingSize, Palette.White, bold: true);
        // The numbers 0 and 1 passed on a click match Mode in the ramp and stunt level selection
        // scenes. At 420 wide and 250 off centre, the cards leave a gap of 80.
        mode.RampModeImage = ModeCard(ui, canvas, "RampMode", -250, GetModeAndShow.RampName, "Jump the ramps", GameSprites.IconNitro,
            mode.RampNormal, () => mode.ModeSelections(0), InputActions.SteerLeft);
        mode.StuntModeImage = ModeCard(ui, canvas, "StuntMode", 250, GetModeAndShow.StuntName, "Master the stunt courses", GameSprites.IconStar,
            mode.StuntNormal, () => mode.ModeSelections(1), InputActions.SteerRight);

        // The buttons below reach 112 above the bottom edge, so the panel at 128 clears them by
        // 16.
        var info = ui.Image("ChosenMode", canvas, UiPlace.Bottom(0, -128, 520, 104), GameSprites.PanelCard).Object;
        mode.getShow = ui.Label("ModeName", info, UiPlace.Top(0, 8, 500, 44), "", MenuPalette.BodySize, Palette.Orange, bold: true)
            .Object.AddComponent<GetModeAndShow>();
        ui.Label("ReachedCaption", info, UiPlace.Bottom(-106, -10, 200, 38), "Reached", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Right);
        // Caption and value are aligned towards each other and meet around the panel's middle, 12
        // apart.
        mode.getShowLevel = ui.Label("ReachedLevel", info, UiPlace.Bottom(106, -10, 200, 38), "", MenuPalette.SmallSize, Palette.White, TextAlign.Left)
            .Object.AddComponent<GetLevelAndShow>();

        MenuUi.Key(ui.Button("Back", canvas, UiPlace.BottomLeft(32, -32, 200, 80), GameSprites.ButtonSecondary, "Back", mode.GoBack), InputActions.Back);
        // The button below the mode cards: the key that points down (the brake's) goes there.
        MenuUi.Key(ui.Button("CustomCourses", canvas, UiPlace.Bottom(0, -32, 330, 80), GameSprites.ButtonSecondary, CustomCoursesScene.Title,
            mode.GoToCustomCourses), InputActions.Brake);
        MenuUi.Key(ui.Button("Continue", canvas, UiPlace.BottomRight(-32, -32, 240, 80), GameSprites.ButtonPrimary, "Continue", mode.GoToLevelSelection), InputActions.Confirm);
        LogSceneName.AddTo(scene);
    }

    /// <summary>
    /// Returns the button's own image, which ModeSelection keeps for the card. The button gets an
    /// empty caption, for which MenuUi.Button adds no label, and the card brings its own title and
    /// blurb.
    /// </summary>
    private static Image ModeCard(MenuUi ui, SceneObject canvas, string name, float x, string title, string blurb, Sprite emblem, Sprite look,
        Action choose, string key)
    {
        var button = MenuUi.Key(ui.Button(name, canvas, UiPlace.Center(x, -56, 420, 290), look, "", choose), key);
        // The emblem lies over the button and must not take the pointer from it.
        ui.Image(name + "Emblem", button.Object, UiPlace.Top(0, 30, 120, 120), emblem).RaycastTarget = false;
        ui.Label(name + "Title", button.Object, UiPlace.Bottom(0, -76, 400, 50), title, MenuPalette.BodySize, Palette.White, bold: true);
        ui.Label(name + "Blurb", button.Object, UiPlace.Bottom(0, -36, 400, 36), blurb, MenuPalette.SmallSize, Palette.White);
        return button.Object.RequireComponent<Image>();
    }
}
