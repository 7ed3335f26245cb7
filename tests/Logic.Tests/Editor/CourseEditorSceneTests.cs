/*
 * Drives the course editor scene in a headless host through keys, pad buttons, pointer and
 * on-screen buttons, then checks the document, cursor, labels and saved files. The constructor
 * loads the scene with a custom course library in a temporary folder, which Dispose removes. Input
 * helpers queue a press and run a frame, so the screen has reacted by the time a test looks. The
 * editing state belongs to the game session and outlasts the scene, which is how a test drive can
 * leave the editor and return to the same document and cursor. Label texts count pieces from one,
 * while the cursor and piece indexes count from zero.
 */
using System.Diagnostics;
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Editor;
using StuntDrive.Logic.Editor.Edits;
using StuntDrive.Logic.Editor.Screen;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Tests.Controls;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

/// <summary>The editor scene driven as a player drives it: keys, buttons, a test drive and the bot's proof.</summary>
public sealed class CourseEditorSceneTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-editor-").FullName;
    private readonly HeadlessHost host;
    private readonly KeyboardPlay devices;

    public CourseEditorSceneTests()
    {
        // The library is pointed at this test's own folder, so courses saved by the editor land
        // there and can be scanned again.
        host = StuntDriveGame.CreateHeadlessHost(customCourses: new CustomCourseLibrary(folder, []));
        host.Load(SceneNames.CourseEditor);
        // Gives the freshly loaded scene time to start before the first input.
        host.RunFrames(2);
        devices = new KeyboardPlay(host);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Looked up at each use, because a test drive unloads the editor scene and the screen found
    /// afterwards is another object.
    /// </summary>
    private CourseEditing Editing => GameSession.Of(host.Engine).Editing!;

    private CourseEditorScreen Screen => host.Engine.FindObjectOfType<CourseEditorScreen>()!;

    [Fact]
    public void A_course_is_built_with_keys_undone_redone_and_saved_where_the_custom_courses_are()
    {
        // The new curve goes in after the cursor's piece and takes the cursor with it: from piece
        // 1 of 7 to piece 2 of 8.
        Keys(Key.Three);
        Assert.Equal("Piece 2 of 8: right curve, 90° at 40 m", Label("Piece"));
        Keys(Key.Up);

        // One press of Up turns the curve by a further 15°, from 90° to 105°.
        Assert.Equal("Piece 2 of 8: right curve, 105° at 40 m", Label("Piece"));
        Assert.Contains("(unsaved)", Label("Title"), StringComparison.Ordinal);
        WithControl(Key.Z);
        Assert.Equal("Piece 2 of 8: right curve, 90° at 40 m", Label("Piece"));
        WithControl(Key.Y);
        WithControl(Key.S);

        // Read back from disk with the game's own reader, so this covers the file and not just the
        // document in memory.
        var saved = CourseReader.Read("saved", File.ReadAllText(Path.Combine(folder, "my-course.json")));
        Assert.Equal((TrackPieceType.CurveRight, 105f), (saved.Track[1].Type, saved.Track[1].Angle));
        Assert.DoesNotContain("(unsaved)", Label("Title"), StringComparison.Ordinal);
        Assert.Single(new CustomCourseLibrary(folder, []).Scan(), c => c.IsPlayable);
    }

    [Fact]
    public void The_last_piece_deleted_moves_its_gate_back_to_the_end_of_the_piece_before_and_the_cursor_with_it()
    {
        // The course starts with seven pieces and its gate on the last. Two deletions leave five,
        // and the gate ends on index 4 at 8 m, the full length of that gap.
        Keys(Key.End, Key.Delete, Key.Delete);

        var course = Editing.Document.Course!;
        Assert.Equal(5, course.Track.Count);
        Assert.Equal((4, 8f), (course.Destinations[0].Place.Piece, course.Destinations[0].Place.At));
        Assert.Equal("Piece 5 of 5: gap, 8 m, gate", Label("Piece"));
        Assert.DoesNotContain(Editing.Document.Errors, static e => e.Field.EndsWith("place.piece", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exact_value_is_typed_in_for_the_piece_and_escape_gives_up_on_one()
    {
        Keys(Key.Enter, Key.Four, Key.Two, Key.Period, Key.Five, Key.Enter);
        Assert.Equal(42.5f, Editing.Document.Course!.Track[0].Length);

        // Escape drops the half-typed value but must not leave the editor as well, which the last
        // two assertions check.
        Keys(Key.Enter, Key.Nine, Key.Escape);
        Assert.Equal(42.5f, Editing.Document.Course!.Track[0].Length);
        Assert.Equal(GameSession.Of(host.Engine).Editing, Editing);
        Assert.Equal(SceneNames.CourseEditor, host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Gates_are_placed_in_course_order_and_the_clock_moves_its_medal_times_with_it()
    {
        // The new gate on piece 2 is listed before the existing one on piece 6, although it was
        // placed later. G on a piece that already has a gate removes it.
        Keys(Key.Right, Key.Right, Key.G, Key.RightBracket);

        var course = Editing.Document.Course!;
        Assert.Equal([2, 6], course.Destinations.Select(static g => g.Place.Piece));
        // The medal times follow the clock in whole seconds, close to a half and a quarter of 65.
        Assert.Equal((65f, 32f, 16f), (course.Level.TotalTime, course.Level.OneStarDeductionTime, course.Level.TwoStarDeductionTime));
        Assert.EndsWith(", gate", Label("Piece"), StringComparison.Ordinal);
        Keys(Key.G);
        Assert.Equal([6], Editing.Document.Course!.Destinations.Select(static g => g.Place.Piece));
        Assert.Empty(Editing.Document.Errors);
    }

    [Fact]
    public void An_error_is_listed_in_the_validator_s_words_and_its_button_goes_to_its_piece()
    {
        // Each insertion moves the cursor on, so the two pieces take indexes 1 and 2. The second
        // may not follow the first, so the error names piece 3; Home then moves the cursor away,
        // to give the error button something to do.
        Keys(Key.Six, Key.Six, Key.Home);

        Assert.StartsWith("Checks: ", Label("ChecksTitle"), StringComparison.Ordinal);
        var line = Label("Line");
        Assert.StartsWith("Piece 3, type: ", line, StringComparison.Ordinal);
        Assert.Equal(0, Editing.Cursor);
        host.Press("Error1");
        host.RunFrames(1);
        Assert.Equal(2, Editing.Cursor);
        host.Press("Undo");
        host.RunFrames(1);
        // Undo removes one of the two pieces, and a single one is allowed there.
        Assert.Equal("Checks: no problems. Drive it (F5) or prove it (P).", Label("ChecksTitle"));
    }

    [Fact]
    public void A_test_drive_plays_the_unsaved_course_and_its_key_comes_back_to_the_same_place()
    {
        // Adds an eighth piece and does not save it, so finding eight pieces in play shows that
        // the drive uses the document and not the file.
        Keys(Key.End, Key.One);
        var text = Editing.Document.Text;

        Keys(Key.F5);
        // The scene change takes effect over the following frames, not within the key press.
        host.RunFrames(3);
        Assert.Equal(SceneNames.GamePlay, host.Engine.Scenes.ActiveSceneName);
        Assert.Equal("My course", GameSession.Of(host.Engine).Request.CustomCourse!.Name);
        Assert.Equal(8, GameSession.Of(host.Engine).Request.CustomCourse!.Course!.Track.Count);

        Keys(TestDriveReturn.BackKey);
        host.RunFrames(3);
        Assert.Equal(SceneNames.CourseEditor, host.Engine.Scenes.ActiveSceneName);
        Assert.Equal((text, 7), (Editing.Document.Text, Editing.Cursor));
    }

    [Fact]
    public void The_next_test_drive_races_the_last_one_as_a_ghost()
    {
        Keys(Key.F5);
        host.RunFrames(3);
        // Nothing has been driven yet, so the first test drive has no run to race against.
        Assert.Null(host.Engine.FindObjectOfType<Rival>()!.Run);
        // Holds the throttle for 180 frames, so the drive has a run worth keeping when it ends.
        host.Engine.Input.SetAxis("Vertical", 1f);
        host.RunFrames(180);
        Keys(TestDriveReturn.BackKey);
        host.RunFrames(3);
        var last = Editing.LastDrive;
        Assert.NotNull(last);

        Keys(Key.F5);
        host.RunFrames(30);

        // The rival holds the very run the editor kept, not a copy or one read from a file.
        Assert.Same(last, host.Engine.FindObjectOfType<Rival>()!.Run);
        Assert.True(host.Engine.FindObjectOfType<GhostCar>()!.ShownVehicle >= 0);
    }

    [Fact]
    public void A_cap_of_the_format_is_shown_once_the_course_nears_it_and_warned_of_near_its_end()
    {
        Assert.DoesNotContain("Trees", Label("Limits"), StringComparison.Ordinal);

        // 320 of 400 is 80 per cent, enough to be listed in the plain colour; 390 is 97.5 per cent
        // and turns the label orange.
        Editing.Document.Apply(new ChangeCourse("Grow a forest", static c => c.Scenery.Trees = 320));
        host.RunFrames(1);
        Assert.Contains("Trees 320 / 400", Label("Limits"), StringComparison.Ordinal);
        Assert.Equal(Palette.Silver, FindActive("Limits").RequireComponent<Label>().Color);

        Editing.Document.Apply(new ChangeCourse("Grow a forest", static c => c.Scenery.Trees = 390));
        host.RunFrames(1);
        Assert.Equal(Palette.Orange, FindActive("Limits").RequireComponent<Label>().Color);
    }

    [Fact]
    public void With_shift_the_test_drive_starts_from_the_cursor_s_piece_after_a_run_up()
    {
        Keys(Key.Right, Key.Right, Key.Right);
        // The held state stays on until it is cleared, so it is reset straight after the key that
        // needs it.
        host.Engine.Input.ShiftHeld = true;
        Keys(Key.F5);
        host.Engine.Input.ShiftHeld = false;
        host.RunFrames(3);

        var driven = GameSession.Of(host.Engine).Request.CustomCourse!.Course!;
        Assert.Equal(SceneNames.GamePlay, host.Engine.Scenes.ActiveSceneName);
        // From the cursor's index 3 on, four of the seven pieces remain, and a straight is put
        // before them as a run-up: five in all. The gate moves from index 6 to 6 - 3 + 1 = 4.
        Assert.Equal((5, TrackPieceType.Straight, TrackPieceType.RampUp), (driven.Track.Count, driven.Track[0].Type, driven.Track[1].Type));
        Assert.Equal([4], driven.Destinations.Select(static g => g.Place.Piece));
    }

    [Fact]
    public void A_shipped_course_is_taken_as_a_starting_point_and_undo_goes_back()
    {
        var before = Editing.Document.Text;

        // Replaces the whole text with that of shipped course 0 as an ordinary edit, so one undo
        // brings the earlier course back.
        Keys(Key.O);

        Assert.Equal(EmbeddedCourseSource.Instance.Read(0), Editing.Document.Text);
        Assert.StartsWith("Starting from the shipped course", Label("Status"), StringComparison.Ordinal);
        WithControl(Key.Z);
        Assert.Equal(before, Editing.Document.Text);
    }

    [Fact]
    public void Prove_saves_the_course_and_the_bot_s_drive_sets_its_author_time()
    {
        Keys(Key.P);
        var waiting = Stopwatch.StartNew();
        // The proof takes real time and not a known number of frames: frames keep the screen
        // updating, the sleep lets time pass, and two minutes is the limit before the test fails.
        while (Screen.IsProving && waiting.Elapsed < TimeSpan.FromMinutes(2))
        {
            host.RunFrames(1);
            Thread.Sleep(5);
        }
        host.RunFrames(1);

        Assert.StartsWith("Proven: ", Label("Status"), StringComparison.Ordinal);
        // A new library reads the folder afresh, so the author time found here was written to
        // disk.
        var course = Assert.Single(new CustomCourseLibrary(folder, []).Scan());
        Assert.NotNull(course.Author);
        Assert.True(File.Exists(AuthorRecordFile.ReplayPathFor(course.Path)));
    }

    [Fact]
    public void A_placed_prop_is_moved_with_the_arrows_finely_with_shift_and_each_move_undone()
    {
        // The prop is selected as soon as it is placed, so the arrows that follow move it instead
        // of the cursor.
        Keys(Key.Right, Key.Right, Key.L);
        var placed = Editing.Document.Course!.Props.Single().Place;
        Assert.Equal(new CourseTarget(CourseSection.Props, 0), Editing.Selected);

        Keys(Key.Right, Key.Up);
        host.Engine.Input.ShiftHeld = true;
        Keys(Key.Left);
        host.Engine.Input.ShiftHeld = false;

        var moved = Editing.Document.Course!.Props.Single().Place;
        // Right adds 2 m and the fine Left takes 0.5 m away, giving 1.5 m along the piece; Up adds
        // 1 m to the side.
        Assert.Equal((2, placed.At + 1.5f, placed.Offset + 1f), (moved.Piece, moved.At, moved.Offset));
        Assert.StartsWith("Prop Arrow 1 at piece 3, ", Label("Status"), StringComparison.Ordinal);
        WithControl(Key.Z);
        WithControl(Key.Z);
        // The two undos take back the fine Left and the Up, leaving the first move of 2 m.
        Assert.Equal(placed.At + 2f, Editing.Document.Course!.Props.Single().Place.At);
        // With a prop selected, Delete removes the prop and leaves the track's seven pieces alone.
        Keys(Key.Delete);
        Assert.Empty(Editing.Document.Course!.Props);
        Assert.Equal(7, Editing.Document.Course!.Track.Count);
        Assert.Null(Editing.Selected);
    }

    [Fact]
    public void A_prop_moved_past_the_end_of_its_piece_goes_on_to_the_next_and_the_cursor_follows()
    {
        Keys(Key.L);
        for (var i = 0; i < 20; i++) Keys(Key.Right);

        // Twenty steps of 2 m are 40 m. From 30 m along the 60 m first piece that reaches 70 m,
        // which is 10 m into the next.
        Assert.Equal((1, 10f), (Editing.Document.Course!.Props[0].Place.Piece, Editing.Document.Course!.Props[0].Place.At));
        Assert.Equal(1, Editing.Cursor);
    }

    [Fact]
    public void A_camera_turns_to_look_elsewhere_and_a_prop_without_a_facing_says_so()
    {
        Keys(Key.L);
        Keys(Key.Period);
        Assert.Contains("only a camera turns", Label("Status"), StringComparison.Ordinal);
        Keys(Key.Escape, Key.L, Key.L, Key.L, Key.L);
        var camera = Editing.Document.Course!.Props[^1];
        Assert.Equal(PropKind.Camera, camera.Kind);
        var before = camera.LookAt!.At;

        // Two presses make the turn, 15 degrees apiece, and each is a step of its own, hence the
        // two undos below.
        Keys(Key.Period, Key.Period);

        // The camera stands 8 m beside the road: a turn of 30 degrees swings what it looks at 4 m along it.
        var turned = Editing.Document.Course!.Props[^1].LookAt!;
        Assert.InRange(MathF.Abs(turned.At - before), 3.5f, 4.5f);
        WithControl(Key.Z);
        WithControl(Key.Z);
        Assert.Equal(before, Editing.Document.Course!.Props[^1].LookAt!.At);
        Assert.Equal(SceneNames.CourseEditor, host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_danger_zone_is_placed_made_longer_and_shorter_moved_and_removed_each_undoable()
    {
        Keys(Key.Right, Key.Right, Key.D);
        // Zone gives the piece, start and length of the first zone, with the length rounded to
        // tenths so that small float errors do not matter.
        Assert.Equal((2, 0f, 40f), Zone());

        Keys(Key.Period);
        host.Engine.Input.ShiftHeld = true;
        Keys(Key.Comma);
        host.Engine.Input.ShiftHeld = false;
        Keys(Key.Right);
        // A coarse lengthening, a fine shortening and a move take the zone from start 0 and length
        // 40 to start 2 and length 43.8.
        Assert.Equal((2, 2f, 43.8f), Zone());

        // Escape deselects the first zone, so D places a second on the same piece. The two
        // overlap, which the checks report until one is removed.
        Keys(Key.Escape, Key.D);
        Assert.Contains(Editing.Document.Errors, static e => e.Field.StartsWith("dangerZones[", StringComparison.Ordinal));
        Keys(Key.Delete);
        Assert.Empty(Editing.Document.Errors);
        WithControl(Key.Z);
        Assert.Equal(2, Editing.Document.Course!.DangerZones.Count);
        // After the deletion is undone, five steps remain: two placements, one lengthening, one
        // shortening and one move.
        for (var i = 0; i < 5; i++) WithControl(Key.Z);
        Assert.Empty(Editing.Document.Course!.DangerZones);

        (int, float, float) Zone() => Editing.Document.Course!.DangerZones[0] is var z ? (z.Place.Piece, z.Place.At, MathF.Round(z.Length * 10f) / 10f) : default;
    }

    [Fact]
    public void A_prop_is_dragged_along_the_road_with_the_mouse_in_one_edit()
    {
        Keys(Key.Right, Key.Right, Key.L);
        // Lets the preview camera come to rest; the screen points below hold only while it stays
        // where it is.
        host.RunFrames(180);
        var layout = Screen.preview.Geometry!.Layout;
        var prop = Editing.Document.Course!.Props[0].Place;
        var from = OnScreen(layout.UprightPose(prop).Position);
        var to = OnScreen(layout.UprightPose(new TrackPlace { Piece = 2, At = prop.At + 12f, Offset = -3f }).Position);

        Pointer(from, held: true);
        Pointer(Vector2.Lerp(from, to, 0.5f), held: true);
        // While the button is held the status shows the target but the document keeps the old
        // place. Releasing makes the edit, so one undo reverts the whole drag.
        Pointer(to, held: true);
        Assert.StartsWith("Moving Prop Arrow 1 to piece 3, ", Label("Status"), StringComparison.Ordinal);
        Assert.Equal(prop.At, Editing.Document.Course!.Props[0].Place.At);
        Pointer(to, held: false);

        var moved = Editing.Document.Course!.Props[0].Place;
        // The target was 12 m further on and 3 m to the negative side; a metre either way allows
        // for turning pixels back into a place on the road.
        Assert.InRange(moved.At, prop.At + 11f, prop.At + 13f);
        Assert.InRange(moved.Offset, -4f, -2f);
        WithControl(Key.Z);
        Assert.Equal(prop.At, Editing.Document.Course!.Props[0].Place.At);
    }

    [Fact]
    public void The_pad_selects_moves_and_removes_a_placed_thing_then_changes_the_values()
    {
        Keys(Key.H, Key.Escape);
        Pad(PadButton.LeftStick, PadButton.DpadRight, PadButton.DpadUp);
        var hurdle = Editing.Document.Course!.Hurdles[0].Place;
        Assert.Equal((32f, -2f), (hurdle.At, hurdle.Offset));
        // X removes the selected hurdle. With nothing placed any more, the presses after it act on
        // the cursor and the start values.
        Pad(PadButton.X);
        Assert.Empty(Editing.Document.Course!.Hurdles);

        Pad(PadButton.LeftStick, PadButton.DpadDown, PadButton.DpadRight, PadButton.RightBumper, PadButton.B, PadButton.DpadRight);

        Assert.Equal(6f, Editing.Document.Course!.Start.X);
        Assert.Equal(1, Editing.Cursor);
    }

    [Fact]
    public void A_value_dragged_sideways_changes_by_steps_finely_with_shift_and_the_drag_is_one_edit()
    {
        var row = host.Engine.Ui.BoxOf(FindActive("Value1"));
        var start = row.Position + row.Size / 2f;
        Assert.Equal("Length in m", Label("Name"));

        Pointer(start, held: true);
        // Three and a half steps count as three whole ones of 5 m: 60 + 15 = 75. The half keeps
        // the pointer clear of a step's edge, where rounding could tip the count.
        Pointer(start + new Vector2(ValueDrag.UnitsPerStep * 3.5f, 0f), held: true);
        Assert.Equal(75f, Editing.Document.Course!.Track[0].Length);
        // With shift, the two further steps are worth 1 m each and add to the value reached so
        // far: 75 + 2 = 77, not a fresh count from the start.
        devices.Point(start + new Vector2(ValueDrag.UnitsPerStep * 5.5f, 0f), held: true, shift: true);
        Pointer(start + new Vector2(ValueDrag.UnitsPerStep * 5.5f, 0f), held: false);

        Assert.Equal(77f, Editing.Document.Course!.Track[0].Length);
        Assert.Equal("77 m", Label("Shown"));
        WithControl(Key.Z);
        Assert.Equal(60f, Editing.Document.Course!.Track[0].Length);
        // No step is left after one undo, so the values passed through during the drag were not
        // recorded separately.
        Assert.False(Editing.Document.CanUndo);
    }

    [Fact]
    public void The_start_is_typed_in_and_stepped_with_keys_each_change_undoable()
    {
        Keys(Key.F, Key.Enter, Key.Two, Key.Five, Key.Enter);
        Assert.Equal(25f, Editing.Document.Course!.Start.X);

        Keys(Key.Equal);
        host.Engine.Input.ShiftHeld = true;
        Keys(Key.Equal);
        host.Engine.Input.ShiftHeld = false;
        Keys(Key.F, Key.F, Key.F, Key.Minus);

        var start = Editing.Document.Course!.Start;
        // The typed 25 gains 5 from Equal and 1 from Equal with shift, making 31. Three presses of
        // F lead on to the heading, which Minus turns by 15°.
        Assert.Equal((31f, -15f), (start.X, start.Heading));
        Assert.Empty(Editing.Document.Errors);
        // Four changes were made, the typed value and three steps, so four undos return to zero.
        for (var i = 0; i < 4; i++) WithControl(Key.Z);
        Assert.Equal((0f, 0f), (Editing.Document.Course!.Start.X, Editing.Document.Course!.Start.Heading));
    }

    [Fact]
    public void A_look_colour_is_typed_in_hex_turned_round_the_wheel_and_a_wrong_one_refused()
    {
        for (var i = 0; i < 7; i++) Keys(Key.F);
        Assert.StartsWith("Ground: #5a8c46.", Label("Status"), StringComparison.Ordinal);

        Keys(Key.Enter, Key.A, Key.Zero, Key.B, Key.One, Key.C, Key.Two, Key.Enter);
        Assert.Equal("#a0b1c2", Editing.Document.Course!.Look.Ground);
        Keys(Key.Equal);
        // Turning the hue moves just the middle channel here: green goes from b1 (177) to ab
        // (171), while the lowest, red, and the highest, blue, stay, so strength and brightness
        // are kept.
        Assert.Equal("#a0abc2", Editing.Document.Course!.Look.Ground);
        Keys(Key.Enter, Key.One, Key.Two, Key.Enter);

        Assert.Equal("\"12\" is not a colour as rrggbb: nothing was changed.", Label("Status"));
        Assert.Equal("#a0abc2", Editing.Document.Course!.Look.Ground);
        // The refused entry left no step, so two undos cover the hue turn and the typed colour.
        WithControl(Key.Z);
        WithControl(Key.Z);
        Assert.Equal("#5a8c46", Editing.Document.Course!.Look.Ground);
    }

    /// <summary>
    /// Runs a frame after each key, so that keys are handled one by one and in order, as a typed
    /// number needs.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.Engine.Input.PressKey(key);
            host.RunFrames(1);
        }
    }

    private void Pad(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            host.Engine.Input.PressPad(button);
            host.RunFrames(1);
        }
    }

    private void Pointer(Vector2 at, bool held) => devices.Point(at, held);

    /// <summary>Where the editor's camera shows a point of the world, in pixels of the screen.</summary>
    private Vector2 OnScreen(Vector3 point)
    {
        var camera = Screen.view.Transform;
        // Turns the point into the camera's own axes: x to the right, y up and z forward. The
        // point must lie in front of the camera, since z divides below.
        var local = Vector3.Transform(point - camera.Position, Quaternion.Inverse(camera.Rotation));
        // Dividing by 360 instead of 180 halves the angle while turning degrees into radians. The
        // tangent is half the view's height at distance 1: a field of 90° gives 1.
        var half = MathF.Tan(Screen.view.GetComponent<ViewCamera>()!.FieldOfView * MathF.PI / 360f);
        var size = host.Engine.Ui.ScreenSize;
        // The field of view is vertical, so the width is scaled by the screen's aspect ratio. Both
        // coordinates run from -1 to 1 across the screen.
        var x = local.X / local.Z / (half * size.X / size.Y);
        var y = local.Y / local.Z / half;
        // Screen pixels count down from the top, so y is flipped: 1 becomes row 0, and a point
        // straight ahead lands in the middle.
        return new Vector2((x + 1f) * size.X / 2f, (1f - y) * size.Y / 2f);
    }

    private void WithControl(Key key)
    {
        // Stays held until cleared, so it is released after the key to keep later keys plain.
        host.Engine.Input.ControlHeld = true;
        Keys(key);
        host.Engine.Input.ControlHeld = false;
    }

    /// <summary>
    /// Fails if the label is hidden, so reading a text also checks that it is on show.
    /// </summary>
    private string Label(string name) => FindActive(name).RequireComponent<Label>().Text;

    /// <summary>
    /// Searches the scene's roots in order and throws when nothing matches, which names the missing
    /// object in the test's failure.
    /// </summary>
    private SceneObject FindActive(string name)
    {
        foreach (var root in host.Scene!.Roots)
            if (Find(root, name) is { } found) return found;
        throw new InvalidOperationException($"no active object named {name}");
    }

    private static SceneObject? Find(SceneObject obj, string name)
    {
        // An inactive object ends the search of its whole branch, so a hidden object with the same
        // name is passed over. A parent is tried before its children, and the first match wins.
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
            if (Find(child.Object, name) is { } found) return found;
        return null;
    }
}
