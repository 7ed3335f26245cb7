/*
 * Tests how a bad course file is refused, from the reader up to scene loading. Most cases take the
 * embedded text of one level, change it through CourseEdit and feed it to a new CourseCatalog
 * through a fake source, or straight to CourseLoader. They then check the CourseFileException: its
 * Errors list holds the problems in order, while Field and Message speak for the first one. The
 * exact wording is part of what is tested, so changing a validation message or the order of the
 * checks breaks tests here.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Loading;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

public sealed class CourseFileTests
{
    /// <summary>
    /// Index of the level whose text is replaced; it has to match the "level-03.json" in the
    /// expected messages.
    /// </summary>
    private const int Broken = 3;

    /// <summary>
    /// The reported field can differ from the edited path. An unknown name in a list is reported at
    /// its element, such as destinations[1].activation[0], and a first piece of length 10 is
    /// reported at track[0] as a whole. The third column is the field of the first error, as one
    /// edit may cause several.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFields => new()
    {
        // path to change, new JSON value, field named in the message
        { "level.totalTime", "0", "level.totalTime" },
        { "level.oneStarDeductionTime", "500", "level.oneStarDeductionTime" },
        { "level.twoStarDeductionTime", "90", "level.twoStarDeductionTime" },
        { "level.twoStarDeductionTime", "0.5", "level.twoStarDeductionTime" },
        { "level.isStartDelay", "\"yes\"", "level.isStartDelay" },
        { "level.levelStartActivation", "[\"Nowhere\"]", "level.levelStartActivation[0]" },
        { "play.objective", "\"\"", "play.objective" },
        { "track[1].radius", "2", "track[1].radius" },
        { "track[0].type", "\"loopTheLoop\"", "track[0].type" },
        { "track[2].length", "-5", "track[2].length" },
        { "track[0].length", "10", "track[0]" },
        { "destinations", "[]", "destinations" },
        { "destinations[0].place.piece", "99", "destinations[0].place.piece" },
        { "destinations[0].place.at", "9999", "destinations[0].place.at" },
        { "destinations[1].activation", "[\"Missing Bridge\"]", "destinations[1].activation[0]" },
        { "destinations[0].hintBoxDisplayTime", "0", "destinations[0].hintBoxDisplayTime" },
        { "look.skyTop", "\"blue\"", "look.skyTop" },
        { "racingLine", "[]", "racingLine" },
        { "checkpoints[0].piece", "-1", "checkpoints[0].piece" },
        // Values with no upper bound once grew the meshes without limit or loaded an endless clock.
        { "track[0].length", "1e300", "track[0].length" },
        { "track[2].length", "1e39", "track[2].length" },
        { "level.totalTime", "1e12", "level.totalTime" },
        { "track[1].radius", "1e6", "track[1].radius" },
        { "track[1].angle", "1e9", "track[1].angle" },
        { "track[3].length", "5000", "track[3].length" },
        { "track[3].drop", "1e20", "track[3].drop" },
        { "track[7].length", "1e5", "track[7].length" },
        { "track[2].width", "1e7", "track[2].width" },
        { "trackWidth", "1e30", "trackWidth" },
        { "start.x", "1e30", "start.x" },
        { "start.heading", "-1e9", "start.heading" },
        { "level.startDelayTime", "1e9", "level.startDelayTime" },
        { "level.changeBetweenObjectsTime", "-1", "level.changeBetweenObjectsTime" },
        { "play.playerHealth", "2147483647", "play.playerHealth" },
        { "play.endTime", "1e15", "play.endTime" },
        { "destinations[0].cash", "1e12", "destinations[0].cash" },
        { "destinations[0].delayTime", "1e9", "destinations[0].delayTime" },
        { "destinations[0].activationDuration", "1e9", "destinations[0].activationDuration" },
        { "destinations[0].fadeInOutTime", "1e9", "destinations[0].fadeInOutTime" },
        { "destinations[0].customVehicle", "{\"number\": 2147483647}", "destinations[0].customVehicle.number" },
        { "hurdles[0].place.offset", "1e6", "hurdles[0].place.offset" },
        { "props[1].place.height", "1e9", "props[1].place.height" },
        { "props[0].length", "1e9", "props[0].length" },
        { "props[0].priority", "2147483647", "props[0].priority" },
        { "racingLine[0].speed", "1e9", "racingLine[0].speed" },
        { "racingLine[1].offset", "-1e9", "racingLine[1].offset" },
        { "sequences", "{\"opening\": {\"effects\": [\"Bridge Cam\"], \"times\": [1e9]}}", "sequences.opening.times[0]" },
        { "track[1]", "null", "track[1]" },
        { "destinations", "[null]", "destinations[0]" },
        { "level.levelStartActivation", "[null]", "level.levelStartActivation[0]" },
        { "track", "null", "track" },
        { "play.objective", "null", "play.objective" },
    };

    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void A_wrong_value_names_the_file_and_the_field(string path, string value, string field)
    {
        // The catalog is built outside the assertion, so the exception has to come from asking for
        // the course and not from constructing the catalog.
        var courses = new CourseCatalog(new FakeCourseSource(Broken, Edit(path, value)));
        var error = Assert.Throws<CourseFileException>(() => courses.Course(Broken));
        Assert.Equal("level-03.json", error.FileName);
        Assert.Equal(field, error.Field);
        // Only the start is compared, because a count of further problems may follow the first
        // one.
        Assert.StartsWith($"Course file 'level-03.json', field '{field}': ", error.Message);
    }

    /// <summary>
    /// The cases are an unknown field inside level, text that ends too early, an array in place of
    /// an object, and no text at all. Only the first can name a field; the others have no course to
    /// point into and report "(file)".
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"x\", \"level\": { \"totalTime\": 100, \"bogus\": 1 } }", "level")]
    [InlineData("{ \"name\": \"x\", ", "(file)")]
    [InlineData("[1, 2]", "(file)")]
    [InlineData(null, "(file)")]
    public void A_file_that_is_no_course_is_reported(string? text, string fieldStart)
    {
        var courses = new CourseCatalog(new FakeCourseSource(Broken, text));
        var error = Assert.Throws<CourseFileException>(() => courses.Course(Broken));
        Assert.StartsWith(fieldStart, error.Field);
    }

    [Fact]
    public void A_broken_file_stops_the_gameplay_scene_with_one_message_and_keeps_the_current_scene()
    {
        var host = StuntDriveGame.CreateHeadlessHost(courses: new CourseCatalog(new FakeCourseSource(Broken, Edit("track[2].length", "0"))));
        // A scene has to be active before the failing load, otherwise there would be nothing to
        // keep.
        host.Load(SceneNames.MainMenu);

        // This load must not throw: the failure is expected in the log instead, in exactly one
        // line that carries the course error's full message.
        host.Load(SceneNames.GamePlay);

        Assert.Equal(SceneNames.MainMenu, host.Engine.Scenes.ActiveSceneName);
        var line = Assert.Single(host.Engine.Log.Lines, l => l.Contains("could not be built"));
        Assert.Contains("Scene 'GamePlay' could not be built: Course file 'level-03.json', field 'track[2].length': must be above 0 and at most 1000 m.", line);
    }

    [Fact]
    public void Every_error_of_a_file_is_reported_with_its_file_and_field()
    {
        // Three edits give six errors, since some have a second effect. The length 1e300 breaks
        // the limit of its piece and that of the whole track; the total time of -3 is out of range
        // and also below oneStarDeductionTime; the new name of props[1] is a duplicate and leaves
        // destinations[0].activation[1] pointing at the old name, "Bridge Arrow".
        var text = CourseEdit.Set(CourseEdit.Set(Edit("track[2].length", "1e300"), "level.totalTime", "-3"), "props[1].name", "\"Works Bridge\"");
        var courses = new CourseCatalog(new FakeCourseSource(Broken, text));

        var error = Assert.Throws<CourseFileException>(() => courses.Course(Broken));

        // The order is compared too: it follows the checks, not the order of the edits.
        Assert.Equal(
            [
                "level-03.json: props[1].name: the name \"Works Bridge\" is used twice.",
                "level-03.json: level.totalTime: must be above 0 and at most 3600 s.",
                "level-03.json: level.oneStarDeductionTime: must be less than totalTime.",
                "level-03.json: track[2].length: must be above 0 and at most 1000 m.",
                "level-03.json: track: the pieces together must be at most 20000 m long.",
                "level-03.json: destinations[0].activation[1]: names \"Bridge Arrow\", which is no prop of this course.",
            ],
            error.Errors.Select(e => e.ToString()));
        Assert.Equal(("props[1].name", "level-03.json"), (error.Field, error.FileName));
        Assert.EndsWith($"(and {error.Errors.Count - 1} more problems in this file)", error.Message);
    }

    [Fact]
    public void A_file_s_message_says_its_first_error_and_counts_the_others_and_a_file_of_null_holds_no_course()
    {
        var error = Assert.Throws<CourseFileException>(() => CourseLoader.Load("level-03.json", Edit("level.totalTime", "-3")));

        // The value -3 fails its own range and then the rule that oneStarDeductionTime is less
        // than totalTime, so one problem remains to be counted and the message uses the singular.
        Assert.Equal(2, error.Errors.Count);
        Assert.Equal("Course file 'level-03.json', field 'level.totalTime': must be above 0 and at most 3600 s. (and 1 more problem in this file)", error.Message);
        // An exception without errors is refused, because its field and message are taken from the
        // first one.
        Assert.Throws<ArgumentException>(() => new CourseFileException([]));
        // The text "null" is valid JSON that yields no object, so it needs an answer of its own
        // apart from the syntax errors.
        var empty = Assert.Throws<CourseFileException>(() => CourseLoader.Load("x.json", "null"));
        Assert.Equal(("(file)", "the file holds no course."), (empty.Field, empty.Problem));
    }

    /// <summary>
    /// These texts lack nearly everything a course needs, yet the first error is the repeated or
    /// null field, so the reader stops them before the missing parts are reported. By default the
    /// JSON serializer lets the last duplicate win, which would silently turn the length 30 into
    /// 1e300.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"x\", \"name\": \"y\" }", "name", "is given twice")]
    [InlineData("{ \"name\": \"x\", \"track\": [ { \"type\": \"straight\", \"length\": 30, \"length\": 1e300 } ] }", "track[0].length", "is given twice")]
    [InlineData("{ \"name\": \"x\", \"level\": null }", "level", "must not be null")]
    public void A_field_given_twice_or_null_is_refused_by_the_reader(string text, string field, string problem)
    {
        var error = Assert.Throws<CourseFileException>(() => CourseLoader.Load("level-03.json", text));
        Assert.Equal(field, error.Field);
        Assert.StartsWith(problem, error.Problem);
    }

    [Fact]
    public void A_name_from_the_file_cannot_break_the_log_line()
    {
        // The line break would split a log entry in two, and the 100,000 letters would swamp it.
        var name = "Bridge\n" + new string('x', 100_000);
        // Serializing escapes the line break, so the text stays valid JSON and the loader receives
        // the real character.
        var text = CourseEdit.Set(Original, "level.levelStartActivation", System.Text.Json.JsonSerializer.Serialize(new[] { name }));

        var error = Assert.Throws<CourseFileException>(() => CourseLoader.Load("level-03.json", text));

        Assert.DoesNotContain('\n', error.Message);
        // The upper bound proves that the name is cut; the lower one that a useful message is
        // left.
        Assert.InRange(error.Message.Length, 100, 600);
    }

    [Fact]
    public void Fixing_the_source_builds_again()
    {
        // A failed load must leave nothing behind that spoils the same level in another catalog.
        Assert.Throws<CourseFileException>(() => new CourseCatalog(new FakeCourseSource(Broken, "{")).Course(Broken));
        Assert.NotEmpty(new CourseCatalog(EmbeddedCourseSource.Instance).Course(Broken).Track);
    }

    private static string Original => EmbeddedCourseSource.Instance.Read(Broken)!;

    /// <summary>
    /// Starts from the unchanged text on every call, so several changes to one file are made by
    /// wrapping the result in CourseEdit.Set.
    /// </summary>
    private static string Edit(string path, string value) => CourseEdit.Set(Original, path, value);
}
