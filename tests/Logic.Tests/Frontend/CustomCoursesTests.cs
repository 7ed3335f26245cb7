/*
 * Writes course files into a CourseFolder and walks the menus from the mode selection to the list,
 * the garage and the drive. The files are variations of one example course, made with
 * CourseEdit.Set. The list scene reads the folder when it opens, so a test writes its files before
 * OpenList, or opens the scene again after a change. Results are looked up under keys that depend
 * on the file's content, apart from the keys of the shipped levels.
 */
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Options;
using StuntDrive.Logic.Tests.Content;
using StuntDrive.Logic.Tests.Core;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

/// <summary>The player's own course files: listed from the mode selection, played like a shipped course, kept apart in the results.</summary>
public sealed class CustomCoursesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// CourseFolder and disposes it at the end.
    /// </summary>
    private readonly CourseFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reaches the list through the button on the mode selection, as a player does, and runs one
    /// more frame before the test reads any text. Files passed here are handed to the library in
    /// addition to its folder.
    /// </summary>
    private MenuHost OpenList(params string[] files)
    {
        var game = new MenuHost(SceneNames.ModeSelection, courses: folder.Library(files));
        game.PressAndStep("CustomCourses");
        game.AssertScene(SceneNames.CustomCourses);
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>The example course with six fields out of range.</summary>
    private static string ManyErrors()
    {
        var text = CourseReference.Example;
        // Each pass edits the text that the last one returned, so the bad values gather in one
        // file and give more errors than the details list at once.
        foreach (var field in new[] { "track[0].length", "track[2].length", "track[6].length", "trackWidth", "level.changeBetweenObjectsTime", "look.fogDensity" })
            text = CourseEdit.Set(text, field, "1e9");
        return text;
    }

    /// <summary>
    /// FindActive gives null for a button that is hidden or missing, and the pattern turns that
    /// into false, so false can mean absent as well as disabled.
    /// </summary>
    private static bool Pressable(MenuHost game, string button) => game.Host.Engine.Ui.FindActive<Button>(button) is { Interactable: true };

    [Fact]
    public void A_written_course_is_listed_driven_by_the_bot_and_its_best_time_kept_under_its_own_keys_with_no_cash_shown_or_paid()
    {
        var path = folder.Write("lakeside.json", CourseReference.Example);
        // The keys follow the file's content, so they are worked out after the write.
        var (medalKey, timeKey) = CourseFolder.KeysOf(path);
        var game = OpenList();
        Assert.Equal(("Lakeside Loop", CustomCourseSelection.NoTime), (game.Text("Name1"), game.Text("BestTime1")));

        game.PressAndStep("Play");
        game.AssertScene(SceneNames.VehicleSelection);
        Assert.Equal((LevelChoice.CustomTitle, "Lakeside Loop"), (game.Text("ModeName"), game.Text("ChosenLevel")));
        game.PressAndStep("Play");
        // Waits for the scene and the button together, because Ok can only be pressed once the
        // drive has loaded and shows its objective.
        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.GamePlay && Pressable(game, "Ok"), 5f));
        Assert.Equal("Custom course  |  Lakeside Loop", game.Text("ObjectiveLevel"));
        Assert.Equal("Take the bend, jump the inlet and reach both gates.", game.Text("ObjectiveText"));
        game.Press("Ok");
        game.Host.RunFrames(1);
        Assert.False(game.IsShown("CashBar"));
        CourseBot.AttachTo(game.Host.Scene!);
        // Next becomes pressable when the run is over, so it serves as the finish signal, with 60
        // seconds as the limit.
        Assert.True(game.Host.RunUntil(() => Pressable(game, "Next"), 60f), "The bot did not finish the course.");

        var best = game.Settings.GetInt(timeKey);
        // The lower bound proves that a time was written, since a key that was never set reads as
        // 0.
        Assert.InRange(best, 1, 45);
        Assert.InRange(game.Settings.GetInt(medalKey), 1, 3);
        // A custom run must leave the results, progress and cash of the shipped game untouched.
        Assert.All(StoredKeys.AllResultKeys(), k => Assert.Equal(0, game.Settings.GetInt(k)));
        Assert.Equal(0, game.Settings.GetInt("Level"));
        Assert.Equal(0, game.Settings.GetInt("Cash"));
        Assert.Empty(game.Errors);

        // The panel's text has to be read before Next leaves the drive scene.
        var panelTime = game.Text("UsedTime");
        game.PressAndStep("Next");
        game.AssertScene(SceneNames.CustomCourses);
        game.Host.RunFrames(1);
        // The stored time is in whole seconds while the panel adds a fraction after a point, so
        // only the part before it is compared. A stored 42 is split into 0 minutes and 42 seconds.
        Assert.StartsWith(NumberText.Clock(best / 60, best % 60) + ".", panelTime);
        Assert.Equal(panelTime, game.Text("BestTime1"));
    }

    [Fact]
    public void A_file_changed_after_its_results_were_stored_starts_afresh_under_new_keys()
    {
        var path = folder.Write("lakeside.json", CourseReference.Example);
        var before = CustomCourseReader.Read(path).Id;
        var game = OpenList();
        // The results are put straight under the keys of the unchanged file, so no drive is needed
        // to have something to lose.
        game.Settings.SetInt(before.MedalKey, 3);
        game.Settings.SetInt(before.BestTimeKey, 17);

        // The path stays the same and one value changes, which is enough to give the course a new
        // Id and so new keys.
        File.WriteAllText(path, CourseEdit.Set(CourseReference.Example, "level.totalTime", "50"));
        game.Open(SceneNames.CustomCourses);

        var after = CustomCourseReader.Read(path).Id;
        Assert.NotEqual(before.MedalKey, after.MedalKey);
        Assert.NotEqual(before.BestTimeKey, after.BestTimeKey);
        Assert.Equal((CourseFolder.KeysOf(path).Medals, CourseFolder.KeysOf(path).Time), (after.MedalKey, after.BestTimeKey));
        Assert.Equal(CustomCourseSelection.NoTime, game.Text("BestTime1"));
        // Child 0 of the medal holder is the row for no medals, so the three stored medals do not
        // carry over.
        Assert.True(game.Object("Medals1").Transform.GetChild(0).Object.ActiveSelf);
    }

    [Fact]
    public void A_broken_file_is_listed_with_its_errors_and_cannot_be_started()
    {
        // Two rules are broken, a length above 1000 m and an empty destination list, so the
        // details must hold exactly two lines. The file is still readable JSON, which lets the
        // list show its name.
        var broken = CourseEdit.Set(CourseEdit.Set(CourseReference.Example, "track[2].length", "5000"), "destinations", "[]");
        folder.Write("a-broken.json", CourseEdit.Set(broken, "name", "\"Washed Out\""));
        folder.Write("b-good.json", CourseReference.Example);
        var game = OpenList();

        Assert.Equal(("Washed Out", "Broken", "Lakeside Loop"), (game.Text("Name1"), game.Text("Broken1"), game.Text("Name2")));
        Assert.Equal("a-broken.json cannot be played", game.Text("DetailTitle"));
        Assert.Equal("track[2].length: must be above 0 and at most 1000 m.\ndestinations: must hold from 1 to 100 destinations.", game.Text("DetailText"));
        Assert.False(Pressable(game, "Play"));
        // Looking disabled is not enough: the click itself must be refused, and a frame later
        // neither the scene nor the requested course may have changed.
        Assert.False(game.Host.Engine.Ui.Click("Play"));
        game.Host.RunFrames(1);
        game.AssertScene(SceneNames.CustomCourses);
        Assert.Null(GameSession.Of(game.Host.Engine).Request.CustomCourse);

        game.Press("Course2");
        Assert.True(Pressable(game, "Play"));
        Assert.StartsWith("Lakeside Loop  |  b-good.json", game.Text("DetailTitle"));
    }

    [Fact]
    public void A_file_with_many_errors_shows_the_first_and_counts_the_rest()
    {
        var course = CustomCourseReader.Read(folder.Write("many.json", ManyErrors()));

        var lines = CustomCourseSelection.Problems(course).Split('\n');

        // The one extra line is the count of the errors left out, which is the total less
        // ShownErrors.
        Assert.Equal(CustomCourseSelection.ShownErrors + 1, lines.Length);
        Assert.Equal($"... and {course.Errors.Count - CustomCourseSelection.ShownErrors} more problems.", lines[^1]);
    }

    [Theory]
    [InlineData(100, 4)]
    [InlineData(150, 2)]
    [InlineData(200, 1)]
    public void A_broken_files_details_show_fewer_errors_as_the_text_grows_and_count_the_rest(int textSize, int shown)
    {
        folder.Write("many.json", ManyErrors());
        var settings = new Platform.Settings.SettingsStore();
        // The size is stored before the host is built, so the list is laid out with it from the
        // start.
        settings.SetInt(GameOptions.TextSize.Key, textSize);
        var game = new MenuHost(SceneNames.ModeSelection, settings, courses: folder.Library());
        game.PressAndStep("CustomCourses");
        game.Host.RunFrames(1);

        var lines = game.Text("DetailText").Split('\n');

        // The count line comes on top of the shown errors: at size 100 four errors make five
        // lines, at 200 one error makes two.
        Assert.Equal(shown + 1, lines.Length);
        Assert.StartsWith("... and ", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_named_like_a_shipped_course_is_a_course_of_its_own_and_leaves_the_shipped_level_as_it_is()
    {
        var renamed = CourseEdit.Set(CourseReference.Example, "name", "\"My Level 4\"");
        var path = folder.Write("level-03.json", renamed);
        var game = OpenList();
        Assert.Equal("My Level 4", game.Text("Name1"));

        // The level argument counts from zero, so 3 is the level shown as Level 4 below, the one
        // whose number the custom file's name borrows.
        var general = CourseBotDrive.Start(game.Host, 3, 0);

        Assert.Equal(Logic.Content.CourseCatalog.Shipped.Course(3).Play.Objective, general.objText.Text);
        Assert.Equal("Rodi Ruze Mode  |  Level 4", general.objLevelText.Text);
        Assert.DoesNotContain(CourseFolder.KeysOf(path).Medals, StoredKeys.AllResultKeys());
    }

    [Fact]
    public void Back_from_the_garage_returns_to_the_list_and_a_shipped_level_choice_clears_the_custom_course()
    {
        folder.Write("lakeside.json", CourseReference.Example);
        var game = OpenList();
        game.PressAndStep("Play");
        game.PressAndStep("Back");
        game.AssertScene(SceneNames.CustomCourses);
        game.PressAndStep("Back");
        game.AssertScene(SceneNames.ModeSelection);
        // Leaving the list does not drop the chosen course; the request keeps it until a shipped
        // level is selected.
        Assert.NotNull(GameSession.Of(game.Host.Engine).Request.CustomCourse);

        game.PressAndStep("Continue");
        game.PressAndStep("Select");
        game.AssertScene(SceneNames.VehicleSelection);

        Assert.Null(GameSession.Of(game.Host.Engine).Request.CustomCourse);
        Assert.Equal("Level 1", game.Text("ChosenLevel"));
        game.PressAndStep("Back");
        // The garage's Back depends on the request: with the custom course cleared it leads to the
        // level selection, where earlier it led to the course list.
        game.AssertScene(SceneNames.LevelSelection);
    }

    [Fact]
    public void An_empty_folder_says_where_course_files_go_and_offers_nothing_to_play()
    {
        var game = OpenList();

        Assert.Equal("Course files in " + folder.Courses, game.Text("Folder"));
        Assert.Equal("No course files yet", game.Text("DetailTitle"));
        Assert.False(Pressable(game, "Play"));
    }

    [Fact]
    public void The_list_reads_the_folder_in_name_order_then_the_named_files_and_skips_author_records()
    {
        // This file lies outside folder.Courses, so it can be listed only because its path is
        // named.
        var outside = Path.Combine(folder.Root, "outside.json");
        File.WriteAllText(outside, CourseEdit.Set(CourseReference.Example, "name", "\"Outside\""));
        // The upper-case name and extension test that case is ignored: a plain character-code
        // order would put "B" before "a".
        folder.Write("B.JSON", CourseEdit.Set(CourseReference.Example, "name", "\"Bee\""));
        folder.Write("a.json", CourseEdit.Set(CourseReference.Example, "name", "\"Ay\""));
        folder.Write("a.author.json", "{}");
        folder.Write("notes.txt", "not a course");

        // The path of a.json is passed although the folder scan finds it too, so the three
        // expected names also show that a course is listed once.
        var courses = folder.Library(outside, Path.Combine(folder.Courses, "a.json")).Scan();

        Assert.Equal(["Ay", "Bee", "Outside"], courses.Select(static c => c.Name));
    }
}
