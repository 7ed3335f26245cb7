/*
 * Plays a menu and the course editor through KeyboardPlay, which puts each frame's mouse and keys
 * through the control pipeline and then runs the host for one frame. Middle turns a named object's
 * layout box into window pixels, so the tests point at controls by name and not at fixed
 * coordinates.
 */
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Editor.Screen;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Controls;

/// <summary>The mouse and the Control and Shift keys through the controls the window feeds: a menu's click, the editor's drag and undo.</summary>
public sealed class PointerControlsTests
{
    [Fact]
    public void A_click_on_the_main_menu_s_play_button_opens_the_mode_selection()
    {
        var play = new KeyboardPlay();
        play.Host.Load(SceneNames.MainMenu);
        play.Host.RunFrames(2);

        play.Click(Middle(play, "Play"));
        play.Host.RunFrames(1);

        Assert.Equal(SceneNames.ModeSelection, play.Host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(InputDevice.Pointer, play.Host.Engine.Input.LastDevice);
    }

    [Fact]
    public void A_value_dragged_in_the_editor_changes_finely_with_shift_and_control_z_undoes_the_drag()
    {
        var play = new KeyboardPlay();
        play.Host.Load(SceneNames.CourseEditor);
        play.Host.RunFrames(2);
        var editing = GameSession.Of(play.Host.Engine).Editing!;
        var start = Middle(play, "Value1");

        play.Point(start, held: true);
        play.Point(start + new Vector2(ValueDrag.UnitsPerStep * 3.5f, 0f), held: true);
        // Three whole steps of 5 take the length from 60 to 75; the extra half step keeps the
        // pointer clear of a step's edge.
        Assert.Equal(75f, editing.Document.Course!.Track[0].Length);
        play.Point(start + new Vector2(ValueDrag.UnitsPerStep * 5.5f, 0f), held: true, shift: true);
        play.Point(start + new Vector2(ValueDrag.UnitsPerStep * 5.5f, 0f), held: false);
        // With Shift the two further steps count 1 each and are added to the 75 already reached,
        // not worked out again from 60.
        Assert.Equal(77f, editing.Document.Course!.Track[0].Length);

        play.TapWithControl(Key.Z);
        // One undo goes back to 60 and not to 75, so the whole drag, coarse and fine, is a single
        // undo step.
        Assert.Equal(60f, editing.Document.Course!.Track[0].Length);
    }

    /// <summary>The middle of an active object on screen, in window pixels.</summary>
    private static Vector2 Middle(KeyboardPlay play, string name)
    {
        var ui = play.Host.Engine.Ui;
        var obj = Find(play.Host.Scene!, name);
        var box = ui.BoxOf(obj);
        var scale = obj.GetComponentInParent<Canvas>()!.ScaleFor(ui.ScreenSize);
        // The box is in canvas units, while the pointer is given in window pixels, hence the
        // canvas's scale.
        return (box.Position + box.Size * 0.5f) * scale;
    }

    private static SceneObject Find(Platform.Scene.Scene scene, string name) =>
        scene.Find(name) ?? throw new InvalidOperationException($"no object named {name}");
}
