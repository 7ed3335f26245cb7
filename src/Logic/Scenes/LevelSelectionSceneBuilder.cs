/*
 * Builds the level selection of one mode; a subclass supplies the scene name, the mode number and
 * the highlight sprite. Build stores the mode, then adds a LevelSelection component to the canvas,
 * fills its fields with the widgets made here and points the buttons at its methods. LevelCard
 * runs once per level in rising order and appends to each of the component's lists, so the same
 * index means the same level in all of them. Lock overlays, medal rows and unlock buttons start
 * inactive.
 */
using System.Numerics;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// A mode's level selection: a scrolled row of ten level cards (number, lock, medals, best time, author time, unlock video),
/// the highlighted level, back, watch its best run and play, and the locked and unlocked dialogs.
/// </summary>
public abstract class LevelSelectionSceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Levels are 0 to 9 in code and 1 to 10 in object names and on the cards.
    /// </summary>
    public const int LevelCount = 10;

    /// <summary>Whole level cards in view at once.</summary>
    public const int CardsInView = 4;
    private static readonly Vector4 LockTint = new(1f, 1f, 1f, 0.82f);

    public abstract string SceneName { get; }

    /// <summary>The look of this mode's highlighted level card.</summary>
    protected abstract Sprite HighlightSprite { get; }

    /// <summary>The mode whose levels the cards show (0 ramp, 1 stunt).</summary>
    protected abstract int Mode { get; }

    public void Build(Scene scene)
    {
        // This scene is its mode's, however it was reached (the mode selection or a start straight into it).
        scene.Engine.Settings.SetInt(SettingsKeys.Mode, Mode);
        // The mode is written to the settings and to this static before any widget is made, so a
        // component that reads either one gets this scene's mode and not the last one chosen.
        ModeSelection.mode_selected = Mode;
        CourseBackdrop.Build(scene, degreesPerSecond: 2f);
        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        var levels = canvas.AddComponent<LevelSelection>();
        // Has to be set before UnlockedDialog runs, as that passes it on for the typed-out text.
        levels.ad = MenuStage.Effects(scene);
        levels.btnclick = GameClips.ButtonClick;

        ui.Label("ModeName", canvas, UiPlace.Top(0, 30, 800, 64), "", MenuPalette.HeadingSize, Palette.Orange, bold: true)
            .Object.AddComponent<GetModeAndShow>();
        levels.getShowLevel = ui.Label("SelectedLevel", canvas, UiPlace.Top(0, 96, 600, 44), "", MenuPalette.BodySize, Palette.White)
            .Object.AddComponent<GetLevelAndShow>();

        var content = CardRow.Build(ui, canvas, "LevelRow", "AllLevels", new Vector2(0, 10), CardsInView, LevelCount, 340, -36, dotsY: 200);
        // Content and AllLevels are one object, held once as its rectangle and once as the parent
        // of the cards.
        levels.Content = content.RequireComponent<UiRect>();
        levels.AllLevels = content;
        for (var i = 0; i < LevelCount; i++) LevelCard(ui, levels, content, i);

        MenuUi.Key(ui.Button("Back", canvas, UiPlace.BottomLeft(32, -32, 200, 80), GameSprites.ButtonSecondary, "Back",
            () => levels.ChangeEvents("Back")), InputActions.Back);
        var watch = ui.Button("Watch", canvas, UiPlace.BottomRight(-292, -32, 230, 80), GameSprites.ButtonSecondary, "Watch best run", levels.Watch, MenuPalette.SmallSize);
        // Relies on the button having a child named "Caption" with a Label, and stops the long
        // text from wrapping in the 230-wide button.
        watch.Object.FindChild("Caption")!.RequireComponent<Label>().SingleLine = true;
        MenuUi.Key(ui.Button("Select", canvas, UiPlace.BottomRight(-32, -32, 240, 80), GameSprites.ButtonPrimary, "Play", levels.Select),
            InputActions.Confirm);

        Online.OnlineLevelSelection.Build(ui, canvas, levels, Mode);
        levels.LevelLocked = LockedDialog(ui, levels);
        levels.UnlockedSuccessPanel = UnlockedDialog(ui, levels);
        LogSceneName.AddTo(scene);
    }

    /// <summary>
    /// Builds the card for a zero-based level and appends its parts to the lists of LevelSelection.
    /// Calling it out of order, or skipping an append for some card, would shift the later entries
    /// away from their levels.
    /// </summary>
    private void LevelCard(MenuUi ui, LevelSelection levels, SceneObject content, int level)
    {
        var number = level + 1;
        // The click handler captures the level parameter, which is new for each call, so each card
        // selects its own level: the card "Level3" passes 2.
        var card = ui.Button("Level" + number, content, UiPlace.Left(CardRow.X(level), 0, CardRow.CardWidth, 320), GameSprites.ButtonSecondary, "",
            () => levels.makeLevelSelected(level));
        // The plain and highlighted sprites are the same for each card, yet are added per card to
        // keep both lists as long as the row.
        levels.LevelsimpleSprites.Add(GameSprites.ButtonSecondary);
        levels.pressedLevels.Add(HighlightSprite);

        // The padlock is a child of this overlay, so switching the overlay shows or hides both.
        var lockOverlay = ui.Image("Lock" + number, card.Object, UiPlace.Fill, GameSprites.PanelDark, LockTint);
        ui.Image("Padlock" + number, lockOverlay.Object, UiPlace.TopRight(-10, 10, 48, 48), GameSprites.IconLock);
        lockOverlay.Object.SetActive(false);
        ui.Label("Number" + number, card.Object, UiPlace.Top(0, 24, 200, 110), Common.NumberText.Int(number), 84f, Palette.White, bold: true);
        levels.Medals.Add(MedalHolder(ui, card.Object, number));
        // The best time and the author time, under the medals; the unlock button takes their place on the card it shows on.
        var best = ui.Rect("Best" + number, card.Object, UiPlace.Bottom(0, -12, 200, 96));
        ui.Label("BestCaption" + number, best, UiPlace.Top(0, 0, 200, 28), "Best time", MenuPalette.SmallSize, CardRow.CaptionTint);
        levels.timmer.Add(ui.Label("BestTime" + number, best, UiPlace.Top(0, 28, 200, 40), NumberText.NoTime, MenuPalette.BodySize, Palette.White, bold: true));
        // The author line is made only when a time is found. The lookup takes the gameplay level
        // derived from mode and level, because the card index alone repeats between modes.
        if (Replays.AuthorRuns.TimeOf(new LevelChoice(Mode, level).GameplayLevel) is { } author)
            ui.Label("AuthorTime" + number, best, UiPlace.Bottom(0, 0, 200, 28), "Author " + NumberText.Precise(author), MenuPalette.TinySize, CardRow.CaptionTint);

        // At 196 by 96 it sits almost exactly over the "Best" block, so the two should not be
        // shown on a card together. Its handler gets no level number, unlike the card's own click.
        var video = ui.Button("WatchVideo", card.Object, UiPlace.Bottom(0, -14, 196, 96), GameSprites.ButtonAccent, "", levels.WatchVideo);
        // Not a raycast target, so a click on the icon reaches the button under it.
        ui.Image("VideoIcon", video.Object, UiPlace.Left(14, -4, 44, 44), GameSprites.IconVideo).RaycastTarget = false;
        ui.Label("VideoCaption", video.Object, UiPlace.Left(62, -4, 124, 44), "Unlock", MenuPalette.SmallSize, Palette.White, TextAlign.Left, bold: true);
        video.Object.SetActive(false);
        levels.WatchVideoBtns.Add(video.Object);
    }

    /// <summary>Child n shows n gold medals of three; all start hidden until the scene shows the stored count.</summary>
    internal static SceneObject MedalHolder(MenuUi ui, SceneObject card, int number)
    {
        var holder = ui.Rect("Medals" + number, card, UiPlace.Top(0, 146, 180, 52));
        // Four rows, for 0 to 3 medals, lie on top of each other, so no more than one should be
        // active. In row 2, marks 0 and 1 are gold and mark 2 is empty, at offsets -58, 0 and 58.
        // The child order matters, since the child index equals the medal count.
        for (var count = 0; count <= 3; count++)
        {
            var row = ui.Rect("Medals" + count, holder, UiPlace.Fill);
            for (var m = 0; m < 3; m++)
                ui.Image("Medal" + m, row, UiPlace.Center((m - 1) * 58f, 0, 50, 50), m < count ? GameSprites.MedalGold : GameSprites.MedalEmpty);
            row.SetActive(false);
        }
        return holder;
    }

    /// <summary>
    /// Builds the dialog for a locked level. The OK button and the Back key both end in
    /// ChangeEvents("Cross"), so that string must stay in step with what LevelSelection expects.
    /// </summary>
    private static SceneObject LockedDialog(MenuUi ui, LevelSelection levels)
    {
        var dialog = ui.Dialog("LevelLocked", 10, 620, 320, out var card);
        ui.Image("LockedIcon", card, UiPlace.Top(0, 24, 72, 72), GameSprites.IconLock);
        ui.Label("LockedTitle", card, UiPlace.Top(0, 104, 560, 56), "This level is locked", MenuPalette.HeadingSize, Palette.White, bold: true);
        ui.Label("LockedHint", card, UiPlace.Top(0, 164, 560, 40), "Finish the level before it to open it.", MenuPalette.SmallSize, Palette.TextMuted);
        MenuUi.Key(ui.Button("Cross", card, UiPlace.Bottom(0, -24, 220, 72), GameSprites.ButtonPrimary, "OK", () => levels.ChangeEvents("Cross")),
            InputActions.Back);
        return dialog;
    }

    /// <summary>
    /// Builds the dialog for a level just unlocked. It reads levels.ad, so Build must have set that
    /// field first.
    /// </summary>
    private static SceneObject UnlockedDialog(MenuUi ui, LevelSelection levels)
    {
        var dialog = ui.Dialog("UnlockedSuccessPanel", 11, 620, 300, out var card);
        ui.Label("UnlockedTitle", card, UiPlace.Top(0, 48, 560, 60), "New level unlocked!", MenuPalette.HeadingSize, Palette.Orange, bold: true);
        MenuUi.TypeOut(ui.Label("UnlockedHint", card, UiPlace.Top(0, 118, 560, 40), "Thanks for watching. Enjoy the new course!",
            MenuPalette.SmallSize, Palette.TextMuted), levels.ad);
        MenuUi.Key(ui.Button("UnlockedOk", card, UiPlace.Bottom(0, -28, 240, 72), GameSprites.ButtonPrimary, "Great", levels.ReloadSceneToViewChanges),
            InputActions.Confirm);
        return dialog;
    }
}
