using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// In a test drive from the editor, the key that started it (F5) goes back to the editor, to the same course and
/// piece; the drive is kept as it was driven, pose by pose, and the next test drive races it as a ghost.
/// </summary>
public sealed class TestDriveReturn : GameElements
{
    public const Key BackKey = Key.F5;

    public const string Hint = "Test drive  ·  F5: back to the editor";

    /// <summary>Room for the clock and this much more before the kept poses grow.</summary>
    private const float SpareSeconds = 120f;

    private CourseEditing editing = null!;
    private RunRecorder recorder = null!;

    /// <summary>Adds the way back to a gameplay scene started from the editor, with a line in a corner that says so.</summary>
    public static void AddTo(Scene scene)
    {
        if (GameSession.Of(scene.Engine).Editing is not { } editing) return;
        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Test Drive", sortOrder: 5);
        canvas.AddComponent(new TestDriveReturn { editing = editing });
        ui.Label("Test Drive Hint", canvas, UiPlace.BottomLeft(16, -12, 480, 28), Hint, MenuPalette.TinySize, Palette.Silver, TextAlign.Left);
    }

    protected override void OnActivated()
    {
        recorder = game.controller.run;
        var level = GameSession.Of(Engine).Request.CustomCourse?.Course?.Level;
        var seconds = (level?.TotalTime ?? 0f) + (level?.StartDelayTime ?? 0f) + SpareSeconds;
        recorder.Track ??= new PoseTrack((int)MathF.Ceiling(seconds / GameTime.FixedStep));
        recorder.Finished += Keep;
    }

    protected override void OnDeactivated() => recorder.Finished -= Keep;

    protected override void OnFrame()
    {
        if (!Engine.Input.KeysPressed.Contains(BackKey)) return;
        Engine.Log.Info("Back from the test drive to the editor.");
        Engine.Scenes.Load(SceneNames.CourseEditor);
    }

    private void Keep(Replay run)
    {
        if (recorder.Playing is null && recorder.Track is { Count: > 0 } track)
            editing.LastDrive = new Verification(run, Reproduced: true, DivergedAt: -1, Problem: "", track, TimeSpan.Zero);
    }
}
