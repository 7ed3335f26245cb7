/*
 * Builds the editor scene once per call of Build. The course being edited comes from the session,
 * and the same object goes to both the preview and the screen, so what is edited and what is drawn
 * are one course. Panels makes the EditorPanels component, then ValuesPanel and CommandBar add
 * their rows and buttons to it, so it must be set on the screen before they run. The buttons hold
 * no logic of their own: their handlers call the CourseEditorScreen.
 */
using System.Numerics;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Editor;
using StuntDrive.Logic.Editor.Edits;
using StuntDrive.Logic.Editor.Screen;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The "CourseEditor" scene: the course open in the editor (a new one when none is) seen from an orbiting camera,
/// the panels that say what it is and what is wrong with it, and a bar of every piece and command along the bottom.
/// </summary>
public sealed class CourseEditorScene : ISceneBuilder
{
    /// <summary>
    /// Width of one piece button. With Gap the buttons step by 122 + 8 = 130 units, so the third
    /// starts at 16 + 2 * 130 = 276.
    /// </summary>
    private const float BarButton = 122f;
    /// <summary>
    /// Shared by the piece bar and the command bar, so a change here moves the buttons of both.
    /// </summary>
    private const float Gap = 8f;

    public string SceneName => SceneNames.CourseEditor;

    public void Build(Scene scene)
    {
        var session = GameSession.Of(scene.Engine);
        // A new course is stored back in the session by the assignment, so building the scene
        // again in the same session finds it and does not start over. Without a custom course
        // folder, the new course is given the temporary folder.
        var editing = session.Editing ??= CourseEditing.New(session.Archive.CustomCourses.Folder ?? Path.GetTempPath());
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Facing.LookRotation(new Vector3(-0.4f, -1f, 0.35f));
        sun.AddComponent<DirectionalLight>();
        var preview = scene.CreateObject("Course").AddComponent(new CoursePreview { editing = editing });
        var camera = MenuStage.Camera(scene, null, new Vector3(0f, 60f, -80f), Vector3.Zero);
        // The camera object must already carry a ViewCamera when MenuStage.Camera returns it;
        // otherwise this line fails on null.
        camera.GetComponent<ViewCamera>()!.Far = 3000f;
        var view = camera.AddComponent<OrbitCamera>();

        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        // The screen is made before its panels because the error buttons built in Panels capture
        // it.
        var screen = canvas.AddComponent(new CourseEditorScreen
        {
            editing = editing,
            preview = preview,
            view = view,
            ad = MenuStage.Effects(scene),
            btnclick = GameClips.ButtonClick,
        });
        // Must come before ValuesPanel and CommandBar: both reach the EditorPanels through
        // screen.panels.
        screen.panels = Panels(ui, canvas, screen);
        ValuesPanel(ui, canvas, screen);
        PieceBar(ui, canvas, screen);
        CommandBar(ui, canvas, screen);
        LogSceneName.AddTo(scene);
    }

    /// <summary>
    /// Fills a new EditorPanels with the labels and buttons it needs. The labels of the info and
    /// checks panels start with empty text; only their places, sizes and colours are decided here.
    /// </summary>
    private static EditorPanels Panels(MenuUi ui, SceneObject canvas, CourseEditorScreen screen)
    {
        var panels = canvas.AddComponent<EditorPanels>();
        var info = ui.Image("Info", canvas, UiPlace.TopLeft(16, 16, 560, 166), GameSprites.PanelHud).Object;
        panels.title = ui.Label("Title", info, UiPlace.TopLeft(16, 10, 528, 36), "", MenuPalette.BodySize, Palette.Orange, TextAlign.Left, bold: true);
        panels.limits = ui.Label("Limits", info, UiPlace.TopLeft(16, 50, 528, 26), "", MenuPalette.TinySize, Palette.Silver, TextAlign.Left);
        panels.piece = ui.Label("Piece", info, UiPlace.TopLeft(16, 80, 528, 30), "", MenuPalette.SmallSize, Palette.White, TextAlign.Left, bold: true);
        panels.status = ui.Label("Status", info, UiPlace.TopLeft(16, 112, 528, 46), "", MenuPalette.TinySize, Palette.Teal, TextAlign.Left);

        var checksImage = ui.Image("Checks", canvas, UiPlace.TopRight(-16, 16, 560, EditorPanels.ChecksHeight), GameSprites.PanelHud);
        var checks = checksImage.Object;
        // The rectangle is kept beside the labels, so the panel itself can be laid out again after
        // the build. ChecksHeight is only its starting height.
        panels.checksPanel = checks.GetComponent<UiRect>()!;
        panels.checks = ui.Label("ChecksTitle", checks, UiPlace.TopLeft(16, 10, 528, 30), "", MenuPalette.SmallSize, Palette.Green, TextAlign.Left, bold: true);
        for (var i = 0; i < EditorPanels.ShownErrors; i++)
        {
            // A for loop has a single i for all its turns. Without this copy, each handler would
            // read the final value, ShownErrors, and not the number of its own row.
            var index = i;
            // The target is looked up at the click, not now, so errorTargets may change while the
            // scene runs. It must hold an entry for a row by the time that row can be clicked.
            var button = ui.Button("Error" + NumberText.Int(i + 1), checks, UiPlace.TopLeft(12, 46 + i * EditorPanels.ErrorLineHeight, 536, 33), GameSprites.PanelDark, "",
                () => screen.GoTo(panels.errorTargets[index]));
            // Buttons and lines are added in the same turn, so one index finds both parts of an
            // error row.
            panels.errorButtons.Add(button);
            panels.errorLines.Add(ui.Label("Line", button.Object, UiPlace.Inset(10, 0, 10, 0), "", MenuPalette.TinySize, Palette.White, TextAlign.Left));
        }

        var keys = ui.Image("KeysBar", canvas, UiPlace.BottomLeft(16, -146, 1248, 62), GameSprites.PanelHud).Object;
        // Plain text that binds no key: when a shortcut changes, this caption or the next has to
        // change with it.
        ui.Label("Keys", keys, UiPlace.Inset(12, 4, 12, 32),
            "←/→ piece  ↑/↓ length or turn (Shift: radius, slope, drop)  F a value  = - change it  Enter type it  1-9 lay  Del remove  R rails  O shipped",
            MenuPalette.TinySize, Palette.White, TextAlign.Left);
        ui.Label("MoreKeys", keys, UiPlace.Inset(12, 32, 12, 4),
            "G gate  K checkpoint  H hurdle  L prop  D danger zone  N select  [ ] clock  V below  T scenery  Q/E/W/S view  Tab above  Ctrl+Z/Y undo, redo",
            MenuPalette.TinySize, Palette.White, TextAlign.Left);
        return panels;
    }

    /// <summary>The values of the piece, the start and the look, one row each: dragged sideways to change, clicked to type.</summary>
    private static void ValuesPanel(MenuUi ui, SceneObject canvas, CourseEditorScreen screen)
    {
        const int rows = 9;
        // Rows low enough that the panel ends above the keys bar, the sponsor strip's band taken off the screen.
        const float row = 28f;
        // Nine rows of 28 and a margin of 8 above and below give 16 + 9 * 28 = 268, so the panel
        // spans 188 to 456 from the top.
        var panel = ui.Image("Values", canvas, UiPlace.TopLeft(16, 188, 380, 16 + rows * row), GameSprites.PanelHud).Object;
        var panels = screen.panels;
        for (var i = 0; i < rows; i++)
        {
            var line = ui.Image("Value" + NumberText.Int(i + 1), panel, UiPlace.TopLeft(8, 8 + i * row, 364, row - 3), GameSprites.PanelDark);
            // The number given to the drag handler is the row's index in the four lists below. The
            // member named row takes i here; the constant row is the height.
            line.Object.AddComponent(new ValueDrag { screen = screen, row = i });
            panels.valueRows.Add(line.Object);
            panels.valueNames.Add(ui.Label("Name", line.Object, UiPlace.Inset(10, 0, 150, 0), "", MenuPalette.TinySize, Palette.Silver, TextAlign.Left));
            panels.valueShown.Add(ui.Label("Shown", line.Object, UiPlace.TopRight(-34, 0, 130, row - 3), "", MenuPalette.TinySize, Palette.White, TextAlign.Right, bold: true));
            // A line is 28 - 3 = 25 high and the swatch 28 - 13 = 15, so an offset of 5 centres
            // it.
            panels.valueSwatches.Add(ui.Image("Swatch", line.Object, UiPlace.TopRight(-8, 5, 18, row - 13), GameSprites.Dot));
        }
    }

    /// <summary>
    /// One button for each entry of PieceKinds.All, in that order. The number in the caption is the
    /// position plus one, so reordering the array renumbers the buttons.
    /// </summary>
    private static void PieceBar(MenuUi ui, SceneObject canvas, CourseEditorScreen screen)
    {
        for (var i = 0; i < PieceKinds.All.Length; i++)
        {
            // Declared inside the loop, so each handler keeps the type of its own button.
            var type = PieceKinds.All[i];
            var caption = NumberText.Int(i + 1) + " " + Short(type);
            ui.Button("Lay " + PieceNames.Of(type), canvas, UiPlace.BottomLeft(16 + i * (BarButton + Gap), -84, BarButton, 52), GameSprites.ButtonSecondary,
                caption, () => screen.Lay(type), MenuPalette.TinySize);
        }
    }

    /// <summary>
    /// Lays the commands out from a table, left to right in table order. The buttons step by 148 +
    /// 8 = 156 units, so the eighth starts at 16 + 7 * 156 = 1108 and ends at 1256.
    /// </summary>
    private static void CommandBar(MenuUi ui, SceneObject canvas, CourseEditorScreen screen)
    {
        (string Name, string Caption, Action Run)[] commands =
        [
            ("Back", "Back", screen.Back),
            ("Delete", "Delete", screen.Delete),
            ("Rails", "Rails", screen.Rails),
            ("Undo", "Undo", screen.Undo),
            ("Redo", "Redo", screen.Redo),
            ("Save", "Save", screen.Save),
            ("TestDrive", "Drive (F5)", () => screen.TestDrive()),
            ("Prove", "Prove (P)", screen.Prove),
        ];
        const float width = 148f;
        for (var i = 0; i < commands.Length; i++)
        {
            var (name, caption, run) = commands[i];
            // The name, not the caption, picks the sprite here and the undo and redo buttons
            // below. A caption can be reworded freely, but a renamed command must be renamed in
            // these tests too.
            var sprite = name is "TestDrive" or "Prove" ? GameSprites.ButtonPrimary : GameSprites.ButtonSecondary;
            var button = ui.Button(name, canvas, UiPlace.BottomLeft(16 + i * (width + Gap), -20, width, 56), sprite, caption, run, MenuPalette.SmallSize);
            button.SpriteState.Disabled = GameSprites.ButtonDisabled;
            // Undo and redo are kept on the panels so that they can be reached after the build;
            // the other buttons are not stored.
            if (name == "Undo") screen.panels.undo = button;
            if (name == "Redo") screen.panels.redo = button;
        }
    }

    /// <summary>
    /// Captions short enough for a 122 wide button with the number in front. There is no default
    /// arm, so a type missing here throws while the bar is built: a kind added to PieceKinds.All
    /// needs an arm as well.
    /// </summary>
    private static string Short(TrackPieceType type) => type switch
    {
        TrackPieceType.Straight => "Straight",
        TrackPieceType.CurveLeft => "Left",
        TrackPieceType.CurveRight => "Right",
        TrackPieceType.RampUp => "Ramp up",
        TrackPieceType.RampDown => "Ramp dn",
        TrackPieceType.Gap => "Gap",
        TrackPieceType.Beam => "Beam",
        TrackPieceType.BankLeft => "Bank L",
        TrackPieceType.BankRight => "Bank R",
    };
}
