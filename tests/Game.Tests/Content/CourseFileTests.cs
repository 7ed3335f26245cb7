using System.Text.Json.Nodes;
using StuntDrive.Logic;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Scenes;
using Xunit;

namespace StuntDrive.Game.Tests.Content;

public sealed class CourseFileTests
{
    private const int Broken = 3;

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
    };

    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void A_wrong_value_names_the_file_and_the_field(string path, string value, string field)
    {
        var courses = new CourseCatalog(new FakeCourseSource(Broken, Edit(path, value)));
        var error = Assert.Throws<CourseFileException>(() => courses.Course(Broken));
        Assert.Equal("level-03.json", error.FileName);
        Assert.Equal(field, error.Field);
        Assert.StartsWith($"Course file 'level-03.json', field '{field}': ", error.Message);
    }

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
        host.Load(SceneNames.MainMenu);

        host.Load(SceneNames.GamePlay);

        Assert.Equal(SceneNames.MainMenu, host.Engine.Scenes.ActiveSceneName);
        var line = Assert.Single(host.Engine.Log.Lines, l => l.Contains("could not be built"));
        Assert.Contains("Scene 'GamePlay' could not be built: Course file 'level-03.json', field 'track[2].length': must be greater than 0.", line);
    }

    [Fact]
    public void Fixing_the_source_builds_again()
    {
        Assert.Throws<CourseFileException>(() => new CourseCatalog(new FakeCourseSource(Broken, "{")).Course(Broken));
        Assert.NotEmpty(new CourseCatalog(EmbeddedCourseSource.Instance).Course(Broken).Track);
    }

    private static string Edit(string path, string value)
    {
        var root = JsonNode.Parse(EmbeddedCourseSource.Instance.Read(Broken)!)!;
        var parts = path.Split('.');
        var node = root;
        for (var i = 0; i < parts.Length - 1; i++) node = Step(node, parts[i])!;
        var last = parts[^1];
        var newValue = JsonNode.Parse(value);
        if (last.EndsWith(']')) Step(node, last[..last.IndexOf('[')])!.AsArray()[Index(last)] = newValue;
        else node.AsObject()[last] = newValue;
        return root.ToJsonString();
    }

    private static JsonNode? Step(JsonNode node, string part) =>
        part.EndsWith(']') ? node[part[..part.IndexOf('[')]]![Index(part)] : node[part];

    private static int Index(string part) => int.Parse(part[(part.IndexOf('[') + 1)..^1]);
}
