using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>In a test drive from the editor, the key that started it (F5) goes back to the editor, to the same course and piece.</summary>
public sealed class TestDriveReturn : Behaviour
{
    public const Key BackKey = Key.F5;

    public const string Hint = "Test drive  ·  F5: back to the editor";

    /// <summary>Adds the way back to a gameplay scene started from the editor, with a line in a corner that says so.</summary>
    public static void AddTo(Scene scene)
    {
        if (GameSession.Of(scene.Engine).Editing is null) return;
        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Test Drive", sortOrder: 5);
        canvas.AddComponent<TestDriveReturn>();
        ui.Label("Test Drive Hint", canvas, UiPlace.BottomLeft(16, -12, 480, 28), Hint, MenuPalette.TinySize, Palette.Silver, TextAlign.Left);
    }

    protected override void OnFrame()
    {
        if (!Engine.Input.KeysPressed.Contains(BackKey)) return;
        Engine.Log.Info("Back from the test drive to the editor.");
        Engine.Scenes.Load(SceneNames.CourseEditor);
    }
}
