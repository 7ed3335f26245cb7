using System.Diagnostics;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Editor;
using StuntDrive.Logic.Editor.Screen;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

/// <summary>The editor scene driven as a player drives it: keys, buttons, a test drive and the bot's proof.</summary>
public sealed class CourseEditorSceneTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-editor-").FullName;
    private readonly HeadlessHost host;

    public CourseEditorSceneTests()
    {
        host = StuntDriveGame.CreateHeadlessHost(customCourses: new CustomCourseLibrary(folder, []));
        host.Load(SceneNames.CourseEditor);
        host.RunFrames(2);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private CourseEditing Editing => GameSession.Of(host.Engine).Editing!;

    private CourseEditorScreen Screen => host.Engine.FindObjectOfType<CourseEditorScreen>()!;

    [Fact]
    public void A_course_is_built_with_keys_undone_redone_and_saved_where_the_custom_courses_are()
    {
        Keys(Key.Three, Key.Up);

        Assert.Equal("Piece 2 of 8: right curve, 105° at 40 m", Label("Piece"));
        Assert.Contains("(unsaved)", Label("Title"), StringComparison.Ordinal);
        WithControl(Key.Z);
        Assert.Equal("Piece 2 of 8: right curve, 90° at 40 m", Label("Piece"));
        WithControl(Key.Y);
        WithControl(Key.S);

        var saved = CourseReader.Read("saved", File.ReadAllText(Path.Combine(folder, "my-course.json")));
        Assert.Equal((TrackPieceType.CurveRight, 105f), (saved.Track[1].Type, saved.Track[1].Angle));
        Assert.DoesNotContain("(unsaved)", Label("Title"), StringComparison.Ordinal);
        Assert.Single(new CustomCourseLibrary(folder, []).Scan(), c => c.IsPlayable);
    }

    [Fact]
    public void An_exact_value_is_typed_in_for_the_piece_and_escape_gives_up_on_one()
    {
        Keys(Key.Enter, Key.Four, Key.Two, Key.Period, Key.Five, Key.Enter);
        Assert.Equal(42.5f, Editing.Document.Course!.Track[0].Length);

        Keys(Key.Enter, Key.Nine, Key.Escape);
        Assert.Equal(42.5f, Editing.Document.Course!.Track[0].Length);
        Assert.Equal(GameSession.Of(host.Engine).Editing, Editing);
        Assert.Equal(SceneNames.CourseEditor, host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Gates_are_placed_in_course_order_and_the_clock_moves_its_medal_times_with_it()
    {
        Keys(Key.Right, Key.Right, Key.G, Key.RightBracket);

        var course = Editing.Document.Course!;
        Assert.Equal([2, 6], course.Destinations.Select(static g => g.Place.Piece));
        Assert.Equal((65f, 32f, 16f), (course.Level.TotalTime, course.Level.OneStarDeductionTime, course.Level.TwoStarDeductionTime));
        Assert.EndsWith(", gate", Label("Piece"), StringComparison.Ordinal);
        Keys(Key.G);
        Assert.Equal([6], Editing.Document.Course!.Destinations.Select(static g => g.Place.Piece));
        Assert.Empty(Editing.Document.Errors);
    }

    [Fact]
    public void An_error_is_listed_in_the_validator_s_words_and_its_button_goes_to_its_piece()
    {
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
        Assert.Equal("Checks: no problems. Drive it (F5) or prove it (P).", Label("ChecksTitle"));
    }

    [Fact]
    public void A_test_drive_plays_the_unsaved_course_and_its_key_comes_back_to_the_same_place()
    {
        Keys(Key.End, Key.One);
        var text = Editing.Document.Text;

        Keys(Key.F5);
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
    public void With_shift_the_test_drive_starts_from_the_cursor_s_piece_after_a_run_up()
    {
        Keys(Key.Right, Key.Right, Key.Right);
        host.Engine.Input.ShiftHeld = true;
        Keys(Key.F5);
        host.Engine.Input.ShiftHeld = false;
        host.RunFrames(3);

        var driven = GameSession.Of(host.Engine).Request.CustomCourse!.Course!;
        Assert.Equal(SceneNames.GamePlay, host.Engine.Scenes.ActiveSceneName);
        Assert.Equal((5, TrackPieceType.Straight, TrackPieceType.RampUp), (driven.Track.Count, driven.Track[0].Type, driven.Track[1].Type));
        Assert.Equal([4], driven.Destinations.Select(static g => g.Place.Piece));
    }

    [Fact]
    public void A_shipped_course_is_taken_as_a_starting_point_and_undo_goes_back()
    {
        var before = Editing.Document.Text;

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
        while (Screen.IsProving && waiting.Elapsed < TimeSpan.FromMinutes(2))
        {
            host.RunFrames(1);
            Thread.Sleep(5);
        }
        host.RunFrames(1);

        Assert.StartsWith("Proven: ", Label("Status"), StringComparison.Ordinal);
        var course = Assert.Single(new CustomCourseLibrary(folder, []).Scan());
        Assert.NotNull(course.Author);
        Assert.True(File.Exists(AuthorRecordFile.ReplayPathFor(course.Path)));
    }

    private void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.Engine.Input.PressKey(key);
            host.RunFrames(1);
        }
    }

    private void WithControl(Key key)
    {
        host.Engine.Input.ControlHeld = true;
        Keys(key);
        host.Engine.Input.ControlHeld = false;
    }

    private string Label(string name) => FindActive(name).RequireComponent<Label>().Text;

    private SceneObject FindActive(string name)
    {
        foreach (var root in host.Scene!.Roots)
            if (Find(root, name) is { } found) return found;
        throw new InvalidOperationException($"no active object named {name}");
    }

    private static SceneObject? Find(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
            if (Find(child.Object, name) is { } found) return found;
        return null;
    }
}
