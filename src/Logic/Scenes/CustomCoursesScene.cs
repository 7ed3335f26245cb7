/*
 * Builds the list of the player's courses from a single scan of the course library. Build fills
 * list.courses first, then sizes the row by their number and calls Card for each one in order.
 * Card adds one entry per course to cards, medals and bestTimes, so an index means the same course
 * in all four lists. Highlighting, playing, editing and going back are left to
 * CustomCourseSelection, which the buttons call.
 */
using System.Numerics;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The "CustomCourses" scene: the player's course files as a scrolled row of cards (name, medals, best time and
/// author time; broken files marked), the highlighted file's details or errors below, back and play.
/// </summary>
public sealed class CustomCoursesScene : ISceneBuilder
{
    /// <summary>The list's heading, and the caption of the button that leads to it.</summary>
    public const string Title = "Custom courses";

    /// <summary>
    /// Used for the row and for the cards in it, so the two stay equally high.
    /// </summary>
    private const float CardHeight = 300f;

    public string SceneName => SceneNames.CustomCourses;

    public void Build(Scene scene)
    {
        CourseBackdrop.Build(scene, degreesPerSecond: 2f);
        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        var list = canvas.AddComponent<CustomCourseSelection>();
        list.ad = MenuStage.Effects(scene);
        list.btnclick = GameClips.ButtonClick;
        // The selection gets all three card looks up front; every card is first drawn with the
        // plain one.
        list.cardSprite = GameSprites.ButtonSecondary;
        list.highlightSprite = GameSprites.ButtonPrimary;
        list.brokenSprite = GameSprites.ButtonDisabled;
        var library = GameSession.Of(scene.Engine).Archive.CustomCourses;
        // The scan must precede the row and the cards, which take their number from list.courses.
        // The folder is read only here, so files added later do not appear until the scene is
        // built again.
        list.courses.AddRange(library.Scan());

        ui.Label("Heading", canvas, UiPlace.Top(0, 26, 800, 64), Title, MenuPalette.HeadingSize, Palette.Orange, bold: true);
        // With no library folder the label stays, with empty text.
        ui.Label("Folder", canvas, UiPlace.Top(0, 90, 1180, 34), library.Folder is { } folder ? "Course files in " + folder : "",
            MenuPalette.SmallSize, Palette.White);

        var content = CardRow.Build(ui, canvas, "CourseRow", "AllCourses", new Vector2(0, -60), 4, list.courses.Count, CardHeight, -24);
        for (var i = 0; i < list.courses.Count; i++) Card(ui, list, content, i);

        var details = ui.Image("Details", canvas, UiPlace.Bottom(0, -114, 1200, 140), GameSprites.PanelCard).Object;
        list.detailTitle = ui.Label("DetailTitle", details, UiPlace.Top(0, 8, 1160, 34), "", MenuPalette.SmallSize, Palette.Orange, bold: true);
        list.detailText = ui.Label("DetailText", details, UiPlace.Top(0, 42, 1160, 92), "", MenuPalette.SmallSize, Palette.White);

        MenuUi.Key(ui.Button("Back", canvas, UiPlace.BottomLeft(32, -20, 200, 80), GameSprites.ButtonSecondary, "Back", list.Back), InputActions.Back);
        // Play and Edit are kept on the list, unlike Back and New course, and get a disabled
        // sprite for the times they cannot be used.
        list.play = MenuUi.Key(ui.Button("Play", canvas, UiPlace.BottomRight(-32, -20, 240, 80), GameSprites.ButtonPrimary, "Play", list.Play),
            InputActions.Confirm);
        list.play.SpriteState.Disabled = GameSprites.ButtonDisabled;
        list.edit = ui.Button("Edit", canvas, UiPlace.BottomRight(-288, -20, 216, 80), GameSprites.ButtonSecondary, "Edit", list.Edit);
        list.edit.SpriteState.Disabled = GameSprites.ButtonDisabled;
        ui.Button("NewCourse", canvas, UiPlace.BottomLeft(248, -20, 264, 80), GameSprites.ButtonSecondary, "New course", list.NewCourse);
        Online.OnlineCourseSharing.Build(ui, canvas, list);
        LogSceneName.AddTo(scene);
    }

    /// <summary>
    /// Adds the card of course i and must be called in ascending order, since the entries are
    /// appended and not placed by index.
    /// </summary>
    private static void Card(MenuUi ui, CustomCourseSelection list, SceneObject content, int i)
    {
        var course = list.courses[i];
        var number = i + 1;
        var n = NumberText.Int(number);
        // The handler captures the parameter i, which belongs to this one call, so no copy is
        // needed as it would be inside the loop.
        var card = ui.Button("Course" + n, content, UiPlace.Left(CardRow.X(i), 0, CardRow.CardWidth, CardHeight), GameSprites.ButtonSecondary, "", () => list.Highlight(i));
        list.cards.Add(card.TargetImage!);
        ui.Label("Name" + n, card.Object, UiPlace.Top(0, 16, 200, 112), course.Name, MenuPalette.BodySize, Palette.White, bold: true);
        // A broken course still adds an entry to each list. If the second of three is broken,
        // medals and bestTimes hold null at index 1 and the third course stays at index 2. Code
        // that reads these lists must expect null.
        if (!course.IsPlayable)
        {
            list.medals.Add(null);
            list.bestTimes.Add(null);
            ui.Label("Broken" + n, card.Object, UiPlace.Top(0, 150, 200, 44), "Broken", MenuPalette.BodySize, Palette.White, bold: true);
            ui.Label("BrokenHint" + n, card.Object, UiPlace.Top(0, 200, 200, 70), ErrorCount(course.Errors.Count), MenuPalette.SmallSize, CardRow.CaptionTint);
            return;
        }
        list.medals.Add(LevelSelectionSceneBuilder.MedalHolder(ui, card.Object, number));
        ui.Label("BestCaption" + n, card.Object, UiPlace.Top(0, 202, 200, 28), "Best time", MenuPalette.SmallSize, CardRow.CaptionTint);
        // Starts as the no-time text and is stored so that a best time can replace it.
        list.bestTimes.Add(ui.Label("BestTime" + n, card.Object, UiPlace.Top(0, 228, 200, 36), CustomCourseSelection.NoTime, MenuPalette.BodySize,
            Palette.White, bold: true));
        // A course without an author run has no time to show and says so instead.
        var author = course.Author is { } a ? "Author " + NumberText.Precise(a.Time) : "Not proven";
        ui.Label("Author" + n, card.Object, UiPlace.Top(0, 266, 200, 26), author, MenuPalette.SmallSize, CardRow.CaptionTint);
    }

    /// <summary>
    /// Only 1 takes the singular: 1 gives "1 problem: see below", 3 gives "3 problems: see below".
    /// </summary>
    private static string ErrorCount(int count) => count == 1 ? "1 problem: see below" : NumberText.Int(count) + " problems: see below";
}
