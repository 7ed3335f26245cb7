/*
 * Changes the reference's example course in one place per case and compares the error lines it
 * gives, word for word, with the expected ones. FieldFaults sets a field through CourseEdit,
 * TextFaults replaces raw text, and a third set puts values at the ends of their ranges. These
 * three end in AssertOnly, which gets the found lines from Errors. There the text goes through
 * CourseReader and then CourseValidator, and a reading failure gives its lines in the same form.
 * An empty expectation means the course must be valid.
 */
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>One fault each in the reference's example course, each found with its own message, and nothing else.</summary>
public sealed class BrokenCourseTests
{
    /// <summary>
    /// The name handed to the reader and the validator beside the text, and the prefix AssertOnly
    /// puts before each expected line, so both sides must use this one constant. Inside this class
    /// the plain name File means this string and hides System.IO.File, so code added here that
    /// touches the disk has to write that type out in full.
    /// </summary>
    private const string File = "example.json";

    /// <summary>
    /// Values are JSON text, so a string brings its own quotes. Some rows replace a whole object to
    /// keep other rules satisfied: a clock of 10 s comes with thresholds 6 and 3, leaving the 12.6
    /// s racing line as the one complaint. Where a value breaks two rules both lines are listed, as
    /// with totalTime 0, which the one-star threshold can no longer stay below. Many expected texts
    /// hold numbers taken from the example, such as the last piece index 6 or the 8 m start, so
    /// changing the example course means revisiting these rows.
    /// </summary>
    public static TheoryData<string, string, string, string> FieldFaults => new()
    {
        // fault, field to change, new JSON value, the error lines of the file (most faults have one)
        { "no destinations", "destinations", "[]", "destinations: must hold from 1 to 100 destinations." },
        { "no track", "track", "[]", "track: must hold from 1 to 200 pieces." },
        { "a NaN", "track[2].length", "\"NaN\"", "track[2].length: must be a number, not NaN." },
        { "a NaN in a place", "hurdles[0].place.offset", "\"NaN\"", "hurdles[0].place.offset: must be a number, not NaN." },
        { "a NaN in a list of numbers", "sequences", "{\"opening\": {\"effects\": [\"Opening Sequence\"], \"times\": [\"NaN\"]}}",
            "sequences.opening.times[0]: must be a number, not NaN." },
        { "an infinity", "look.fogDensity", "\"-Infinity\"", "look.fogDensity: must be from 0 to below 0.1." },
        { "a length out of range", "track[2].length", "5000", "track[2].length: must be above 0 and at most 1000 m." },
        { "a destination off the track", "destinations[0].place.offset", "9",
            "destinations[0].place.offset: the gate stands off the road: at most 6 m from its middle here." },
        { "a destination in a gap", "destinations[1].place", "{\"piece\": 4, \"at\": 4}", "destinations[1].place.piece: piece 4 is a gap: a gate stands on the road." },
        { "a destination out of reach", "destinations[0].place.height", "3", "destinations[0].place.height: the gate floats out of reach: at most 2 m above the road." },
        { "a destination behind the start", "destinations[0].place", "{\"piece\": 0, \"at\": 5}", "destinations[0].place: the first gate lies behind the start, 8 m into the first piece." },
        { "destinations out of order", "destinations[0].place", "{\"piece\": 6, \"at\": 50}",
            "destinations[1].place: lies before destinations[0] along the track; the gates are reached in order." },
        { "overlapping gates", "destinations[0].place", "{\"piece\": 6, \"at\": 38}",
            "destinations[1].place: its gate overlaps the gate of destinations[0], so both would be reached at once." },
        { "a checkpoint past the finish", "checkpoints[0]", "{\"piece\": 6, \"at\": 50}", "checkpoints[0]: lies past the last destination, where the level is already complete." },
        { "a checkpoint in a gap", "checkpoints[0]", "{\"piece\": 4, \"at\": 2}", "checkpoints[0].piece: piece 4 is a gap: a checkpoint stands on the road." },
        { "a checkpoint off the road", "checkpoints[0].offset", "-7", "checkpoints[0].offset: the checkpoint stands off the road: at most 6 m from its middle here." },
        { "a checkpoint out of reach", "checkpoints[0].height", "2.5", "checkpoints[0].height: the checkpoint floats out of reach: at most 2 m above the road." },
        { "a checkpoint behind the start", "checkpoints[0]", "{\"piece\": 0, \"at\": 3}",
            "checkpoints[0]: lies behind the start, 8 m into the first piece, where no car passes it." },
        { "overlapping danger zones", "dangerZones", "[{\"place\": {\"piece\": 2, \"at\": 0}, \"length\": 20}, {\"place\": {\"piece\": 2, \"at\": 15}, \"length\": 10}]",
            "dangerZones[1]: overlaps dangerZones[0]: leaving one would stop the hazard sound inside the other." },
        { "thresholds in the wrong order", "level.twoStarDeductionTime", "30", "level.twoStarDeductionTime: must be less than oneStarDeductionTime." },
        { "a one-medal threshold that leaves no time", "level.twoStarDeductionTime", "0.5", "level.twoStarDeductionTime: must be at least 1 second." },
        { "a two-medal threshold past the clock", "level.oneStarDeductionTime", "45", "level.oneStarDeductionTime: must be less than totalTime." },
        { "a clock shorter than the racing line", "level", "{\"totalTime\": 10, \"oneStarDeductionTime\": 6, \"twoStarDeductionTime\": 3}",
            "level.totalTime: the racing line at its own speeds takes 12.6 s from the start to the last gate, more than the clock's 10.0 s." },
        { "an unknown piece type", "track[1].type", "\"loop\"",
            "track[1].type: must be one of straight, curveLeft, curveRight, rampUp, rampDown, gap, beam, bankLeft, bankRight (line 1)." },
        { "an unknown field", "level.bonusTime", "10", "level.bonusTime: is not a field a course knows (line 1)." },
        { "a course without a name", "name", "\"  \"", "name: a course needs a name of 1 to 40 characters." },
        // Each rule of the validator, one bad case each (the messages are what a course's author reads).
        { "a name too long", "name", "\"Lakeside Loop Lakeside Loop Lakeside Loop\"", "name: a course needs a name of 1 to 40 characters." },
        { "a name of two lines", "name", "\"Lakeside\\nLoop\"", "name: must be one line of text, without control characters." },
        { "a prop without a name", "props", "[{\"name\": \" \"}]", "props[0].name: a prop needs a name." },
        { "a prop name used twice", "props", "[{\"name\": \"Slab\"}, {\"name\": \"Slab\"}]", "props[1].name: the name \"Slab\" is used twice." },
        { "a null prop", "props", "[null]", "props[0]: must not be null." },
        { "no clock", "level.totalTime", "0", "level.totalTime: must be above 0 and at most 3600 s.\nlevel.oneStarDeductionTime: must be less than totalTime." },
        { "a start delay too long", "level.startDelayTime", "61", "level.startDelayTime: must be from 0 to 60 s." },
        { "a start delay set without a time", "level.isStartDelay", "true", "level.startDelayTime: must be above 0 and at most 60 s when isStartDelay is set." },
        { "a wait between start groups too long", "level.changeBetweenObjectsTime", "61", "level.changeBetweenObjectsTime: must be from 0 to 60 s." },
        { "a first start group naming no prop", "level.startingEffectObjects", "[\"Nowhere\"]", "level.startingEffectObjects[0]: names \"Nowhere\", which is no prop of this course." },
        { "a second start group naming no prop", "level.startingEffectObjects2", "[\"Nowhere\"]", "level.startingEffectObjects2[0]: names \"Nowhere\", which is no prop of this course." },
        { "a start activation naming no prop", "level.levelStartActivation", "[\"Nowhere\"]", "level.levelStartActivation[0]: names \"Nowhere\", which is no prop of this course." },
        { "no objective", "play.objective", "\" \"", "play.objective: every level needs an objective text." },
        { "no health", "play.playerHealth", "0", "play.playerHealth: must be from 1 to 100." },
        { "too much health", "play.playerHealth", "101", "play.playerHealth: must be from 1 to 100." },
        { "an end wait too long", "play.endTime", "61", "play.endTime: must be from 0 to 60 s." },
        { "a game-over wait below 0", "play.gameOverDelay", "-1", "play.gameOverDelay: must be from 0 to 60 s." },
        { "a sky that is no colour", "look.skyTop", "\"blue\"", "look.skyTop: must be a colour written #rrggbb." },
        { "a horizon that is no colour", "look.skyHorizon", "\"#12345\"", "look.skyHorizon: must be a colour written #rrggbb." },
        { "a ground that is no colour", "look.ground", "\"\"", "look.ground: must be a colour written #rrggbb." },
        { "fog too thick", "look.fogDensity", "0.1", "look.fogDensity: must be from 0 to below 0.1." },
        { "fog below 0", "look.fogDensity", "-0.001", "look.fogDensity: must be from 0 to below 0.1." },
        { "a start far east", "start", "{\"x\": 10001}", "start.x: must be from -10000 to 10000 m." },
        { "a start far down", "start", "{\"y\": -1001}", "start.y: must be from -1000 to 1000 m." },
        { "a start far north", "start", "{\"z\": 10001}", "start.z: must be from -10000 to 10000 m." },
        { "a heading past a turn", "start", "{\"heading\": 361}", "start.heading: must be from -360 to 360 degrees." },
        { "no road width", "trackWidth", "0", "trackWidth: must be above 0 and at most 40 m." },
        { "a first piece that is no straight", "track[0].type", "\"beam\"", "track[0]: a course starts with a straight of at least 20 metres." },
        { "a piece too wide", "track[2].width", "41", "track[2].width: must be from 0 to 40 m." },
        { "a ramp too long", "track[3].length", "201", "track[3].length: must be above 0 and at most 200 m." },
        { "a flat ramp", "track[3].angle", "0", "track[3].angle: a ramp's slope must be above 0 and at most 40 degrees." },
        { "a ramp too steep", "track[5].angle", "41", "track[5].angle: a ramp's slope must be above 0 and at most 40 degrees." },
        { "a gap too long", "track[4].length", "101", "track[4].length: must be above 0 and at most 100 m." },
        { "a gap that ends the track", "track[6].type", "\"gap\"", "track[6].type: a gap needs road before and after it." },
        { "a gap below the road", "track[4].drop", "-1", "track[4].drop: must be from 0 to 100 m." },
        { "two gaps in a row", "track[5].type", "\"gap\"", "track[5].type: two gaps cannot follow each other." },
        { "a turn past a full circle", "track[1].angle", "361", "track[1].angle: a turn must be above 0 and at most 360 degrees." },
        { "a turn too wide", "track[1].radius", "501", "track[1].radius: must be more than half the road's width and at most 500 m." },
        { "a bank too steep", "track[1].bank", "46", "track[1].bank: must be from 0 to 45 degrees." },
        { "a prop too long", "props", "[{\"name\": \"Slab\", \"length\": 201}]", "props[0].length: must be from 0 to 200 m." },
        { "a prop colour that is no colour", "props", "[{\"name\": \"Slab\", \"color\": \"red\"}]", "props[0].color: must be a colour written #rrggbb." },
        { "a priority too high", "props", "[{\"name\": \"Slab\", \"priority\": 1001}]", "props[0].priority: must be from -1000 to 1000." },
        { "a prop off the track", "props", "[{\"name\": \"Slab\", \"place\": {\"piece\": 7}}]", "props[0].place.piece: must be a piece index from 0 to 6." },
        { "a camera looking off the track", "props", "[{\"name\": \"Cam\", \"kind\": \"camera\", \"lookAt\": {\"piece\": 7}}]", "props[0].lookAt.piece: must be a piece index from 0 to 6." },
        { "a camera looking nowhere", "props", "[{\"name\": \"Cam\", \"kind\": \"camera\"}]", "props[0].lookAt: a camera needs a place to look at." },
        { "a gate naming no prop to switch off", "destinations[0].deactivation", "[\"Nowhere\"]", "destinations[0].deactivation[0]: names \"Nowhere\", which is no prop of this course." },
        { "a gate naming no prop to show", "destinations[0].tempActivationObjects", "[\"Nowhere\"]", "destinations[0].tempActivationObjects[0]: names \"Nowhere\", which is no prop of this course." },
        { "a gate's switch wait too long", "destinations[0].delayTime", "61", "destinations[0].delayTime: must be from 0 to 60 s." },
        { "a hint box without a text", "destinations[0].isDisplayBox", "true", "destinations[0].messageToDisplay: a shown hint box needs a text." },
        { "a hint box shown for no time", "destinations[0].hintBoxDisplayTime", "0", "destinations[0].hintBoxDisplayTime: must be above 0 and at most 60 s." },
        { "a hint box wait below 0", "destinations[0].hintBoxDelayTime", "-1", "destinations[0].hintBoxDelayTime: must be from 0 to 60 s." },
        { "a fade too long", "destinations[0].fadeInOutTime", "11", "destinations[0].fadeInOutTime: must be above 0 and at most 10 s." },
        { "a temporary activation of nothing for no time", "destinations[0].isTempActivation", "true",
            "destinations[0].tempActivationObjects: a temporary activation needs objects to show.\ndestinations[0].activationDuration: must be above 0 and at most 60 s." },
        { "a temporary activation too long", "destinations[0].activationDuration", "61", "destinations[0].activationDuration: must be from 0 to 60 s." },
        { "a vehicle the game does not have", "destinations[0].customVehicle", "{\"number\": 7}", "destinations[0].customVehicle.number: must be a vehicle from 0 to 6." },
        { "a vehicle below 0", "destinations[0].customVehicle", "{\"number\": -1}", "destinations[0].customVehicle.number: must be a vehicle from 0 to 6." },
        { "a vehicle off the track", "destinations[0].customVehicle", "{\"number\": 1, \"place\": {\"piece\": 7}}", "destinations[0].customVehicle.place.piece: must be a piece index from 0 to 6." },
        { "cash below 0", "destinations[0].cash", "-1", "destinations[0].cash: must be from 0 to 100000." },
        { "a cash box shown for no time", "destinations[0].cashBoxDisplayTime", "0", "destinations[0].cashBoxDisplayTime: must be above 0 and at most 60 s." },
        { "a cash box wait too long", "destinations[0].cashBoxDelayTime", "61", "destinations[0].cashBoxDelayTime: must be from 0 to 60 s." },
        { "a checkpoint off the track", "checkpoints[0].piece", "7", "checkpoints[0].piece: must be a piece index from 0 to 6." },
        { "a hurdle past its piece", "hurdles[0].place.at", "61", "hurdles[0].place.at: must lie within the piece's length." },
        { "a hurdle far off the road", "hurdles[0].place.offset", "101", "hurdles[0].place.offset: must be from -100 to 100 m." },
        { "a hurdle below the road", "hurdles[0].place.height", "-1", "hurdles[0].place.height: must be from 0 to 500 m." },
        { "a danger zone off the track", "dangerZones", "[{\"place\": {\"piece\": 7}, \"length\": 10}]", "dangerZones[0].place.piece: must be a piece index from 0 to 6." },
        { "a danger zone of no length", "dangerZones", "[{\"place\": {\"piece\": 2}}]", "dangerZones[0].length: must be above 0 and at most 1000 m." },
        { "an opening of no effects", "sequences", "{\"opening\": {}}", "sequences.opening.effects: must hold from 1 to 200 effects." },
        { "an opening without its times", "sequences", "{\"opening\": {\"effects\": [\"Cam\"]}}", "sequences.opening.times: needs one time per effect.\nsequences.opening.effects[0]: names \"Cam\", which is no prop of this course." },
        { "an opening naming no prop", "sequences", "{\"opening\": {\"effects\": [\"Cam\"], \"times\": [1]}}", "sequences.opening.effects[0]: names \"Cam\", which is no prop of this course." },
        { "a closing effect shown for no time", "sequences", "{\"closing\": {\"effects\": [\"Closing Sequence\"], \"times\": [0]}}", "sequences.closing.times[0]: must be above 0 and at most 60 s." },
        { "an intro naming no prop", "sequences", "{\"intro\": {\"camera1\": \"Cam\", \"camera2\": \"Cam\", \"text1\": \"a\", \"text2\": \"b\", \"camTime\": 1}}", "sequences.intro.camera1: names \"Cam\", which is no prop of this course.\nsequences.intro.camera2: names \"Cam\", which is no prop of this course." },
        { "an intro naming a prop that is no camera", "sequences", "{\"intro\": {\"camera1\": \"Intro\", \"camera2\": \"Intro\", \"text1\": \"a\", \"text2\": \"b\", \"camTime\": 1}}", "sequences.intro.camera1: \"Intro\" is not a camera.\nsequences.intro.camera2: \"Intro\" is not a camera." },
        { "scenery of too many trees", "scenery.trees", "401", "scenery.trees: must be from 0 to 400." },
        { "scenery of rocks below 0", "scenery.rocks", "-1", "scenery.rocks: must be from 0 to 400." },
        { "scenery of too many buildings", "scenery.buildings", "101", "scenery.buildings: must be from 0 to 100." },
        { "scenery of too many hills", "scenery.hills", "61", "scenery.hills: must be from 0 to 60." },
        { "trees that are no colour", "scenery.treeColor", "\"green\"", "scenery.treeColor: must be a colour written #rrggbb." },
        { "hills that are no colour", "scenery.hillColor", "\"#gggggg\"", "scenery.hillColor: must be a colour written #rrggbb." },
        { "a racing line of one point", "racingLine", "[{\"piece\": 0, \"at\": 0, \"speed\": 22}]", "racingLine: must hold from 2 to 5000 points." },
        { "a racing line point off the track", "racingLine[8].piece", "7", "racingLine[8].piece: must be a piece index from 0 to 6." },
        { "a racing line point of no speed", "racingLine[2].speed", "0", "racingLine[2].speed: must be above 0 and at most 150 m/s." },
        { "a racing line out of order", "racingLine[1].at", "0", "racingLine[1]: the points must follow the track in order." },
    };

    public static TheoryData<string, string, string, string> TextFaults => new()
    {
        // fault, text to replace in the example, what replaces it, the error lines of the file
        { "a NaN written bare", "\"totalTime\": 45", "\"totalTime\": NaN",
            "level.totalTime: must be written as a number: NaN and Infinity are not numbers in JSON (line 3)." },
        { "an infinity written bare", "\"totalTime\": 45", "\"totalTime\": -Infinity",
            "level.totalTime: must be written as a number: NaN and Infinity are not numbers in JSON (line 3)." },
        { "a piece type in capitals", "\"type\": \"gap\"", "\"type\": \"GAP\"", "" },
        { "malformed JSON", "{ \"type\": \"gap\", \"length\": 8 },", "{ \"type\": \"gap\", \"length\": 8 }", "track[5]: the file is not valid JSON (line 12)." },
        { "text that is no course", "{\n  \"name\"", "[\n  \"name\"", "(file): has a value of the wrong kind (line 1)." },
        { "an intro without its first text", Checkpoints, Intro(text1: " "), "sequences.intro.text1: the intro needs its first text." },
        { "an intro without its second text", Checkpoints, Intro(text2: ""), "sequences.intro.text2: the intro needs its second text." },
        { "an intro whose second shot never comes", Checkpoints, Intro(camTime: "0"), "sequences.intro.camTime: must be above 0 and at most 60 s." },
        { "an intro typed at no pace", Checkpoints, Intro(speed1: "0"), "sequences.intro.speed1: must be above 0 and at most 100." },
        { "an intro typed too slowly", Checkpoints, Intro(speed2: "101"), "sequences.intro.speed2: must be above 0 and at most 100." },
        { "a valid intro", Checkpoints, Intro(), "" },
    };

    /// <summary>
    /// Serves as the anchor for the intro rows, so it must match the example character for
    /// character, spaces and closing comma included. Intro repeats it first, then adds props and
    /// sequences and ends with a comma again, so the field that follows in the example still
    /// parses. Its camera is given a lookAt because a camera without one is an error of its own.
    /// Both shots may use the same camera. The texts are placed inside quotes, but camTime and the
    /// speeds go in bare and must be passed as JSON numbers.
    /// </summary>
    private const string Checkpoints = "\"checkpoints\": [ { \"piece\": 2, \"at\": 30 } ],";

    /// <summary>The example's checkpoints followed by a camera and an intro shot from it, with the given values.</summary>
    private static string Intro(string text1 = "Over the inlet", string text2 = "Go", string camTime = "2", string speed1 = "1", string speed2 = "1.5") =>
        Checkpoints + " \"props\": [{\"name\": \"Cam\", \"kind\": \"camera\", \"lookAt\": {\"piece\": 2}}], \"sequences\": {\"intro\": {\"camera1\": \"Cam\", "
        + $"\"camera2\": \"Cam\", \"text1\": \"{text1}\", \"text2\": \"{text2}\", \"camTime\": {camTime}, \"speed1\": {speed1}, \"speed2\": {speed2}}}}},";

    /// <summary>
    /// Vehicle numbers start at 0, so the last one is the catalog's count less one. This ties the
    /// constant in the course data to the catalog: adding a vehicle to one without the other fails
    /// here. The fault rows above also spell the range out, 0 to 6 with 7 and -1 refused, so a
    /// change in the number of vehicles concerns them too.
    /// </summary>
    [Fact]
    public void A_course_may_hand_the_player_every_vehicle_of_the_game_and_no_other() =>
        Assert.Equal(CustomVehicleData.LastNumber, VehicleCatalog.All.Count - 1);

    /// <summary>
    /// Each value is the last one allowed, and FieldFaults holds a neighbour just outside it, so
    /// the two together fix the limit from both sides: a slope of 40 passes and 41 fails, a bank of
    /// 45 passes and 46 fails, 400 trees pass and 401 fail, a two-star threshold of 1 passes and
    /// 0.5 fails. Moving a limit therefore means changing both places. Fog has just its lower end
    /// here, because its upper end, 0.1, is itself refused. The edited course must also pass every
    /// other rule, since the expected error text is empty.
    /// </summary>
    [Theory]
    [InlineData("track[3].angle", "40")]
    [InlineData("track[1].bank", "45")]
    [InlineData("scenery.trees", "400")]
    [InlineData("scenery.rocks", "0")]
    [InlineData("scenery.buildings", "100")]
    [InlineData("play.playerHealth", "100")]
    [InlineData("look.fogDensity", "0")]
    [InlineData("level.twoStarDeductionTime", "1")]
    [InlineData("destinations[0].customVehicle", "{\"number\": 0}")]
    public void A_value_at_the_end_of_its_range_is_valid(string field, string value) =>
        AssertOnly(field + " = " + value, "", CourseEdit.Set(CourseReference.Example, field, value));

    /// <summary>
    /// Each row starts again from the unchanged example, so rows do not build on each other and
    /// their order does not matter. The field path is written the way the messages write it, with
    /// indexes from 0, but the two can differ: a row may set destinations[0].place and expect the
    /// error at destinations[1].place, because the rule compares neighbours. Rows whose expected
    /// text holds a line break demand more than one error.
    /// </summary>
    [Theory]
    [MemberData(nameof(FieldFaults))]
    public void A_fault_in_a_field_is_the_one_error_of_the_file(string fault, string field, string value, string error) =>
        AssertOnly(fault, error, CourseEdit.Set(CourseReference.Example, field, value));

    /// <summary>
    /// Works like the field test but on the text itself, so the result need not be JSON at all. The
    /// ordinal replacement changes every place where the text occurs, so a search text should occur
    /// once in the example if the row is to stand for a single fault.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextFaults))]
    public void A_fault_in_the_text_is_the_one_error_of_the_file(string fault, string text, string replacement, string error)
    {
        // Replace returns the text unchanged when it finds nothing. Without this check, a search
        // text that no longer matches the example would leave the course valid: the rows expecting
        // an error would fail with a misleading message, and the two rows expecting none would
        // pass without having tested anything.
        Assert.Contains(text, CourseReference.Example);
        AssertOnly(fault, error, CourseReference.Example.Replace(text, replacement, StringComparison.Ordinal));
    }

    /// <summary>The file's errors are the given lines (one a line) and no others.</summary>
    private static void AssertOnly(string fault, string errors, string text)
    {
        // Dropping empty entries is what makes an empty string mean no errors: a plain split would
        // give one empty entry and so demand a line holding just the file name. The text for
        // totalTime 0 splits into two entries, each given the prefix "example.json: ", which is
        // how the errors' own text begins.
        var expected = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static e => $"{File}: {e}").ToList();
        // Errors returns a query that has not yet produced its lines, so they are gathered once
        // here; the list is then both compared and printed.
        var found = Errors(text).ToList();
        // SequenceEqual compares count, order and exact wording, so an additional error, a missing
        // one or two in swapped order all fail. A row with two lines must therefore list them in
        // the order they are reported. The message prints the fault's name and both whole lists,
        // so a failing row can be put right from the test output alone.
        Assert.True(found.SequenceEqual(expected), $"{fault}: expected [{string.Join(" / ", expected)}] alone, found [{string.Join(" / ", found)}]");
    }

    /// <summary>
    /// Joins the two ways a course can be refused into one list of lines. When reading throws there
    /// is no course to check, so the list holds the reader's errors alone; when it succeeds, the
    /// list holds whatever the validator finds, which is nothing for a valid course.
    /// </summary>
    private static IEnumerable<string> Errors(string text)
    {
        try
        {
            // Read is evaluated first, as an argument of Check, so its exception is raised inside
            // this try and reaches the catch below. Only the turning of errors into text is put
            // off until the caller walks the result. Making this method an iterator with yield
            // would not work as it stands, since C# does not allow a yield return in a try block
            // that has a catch.
            return CourseValidator.Check(File, CourseReader.Read(File, text)).Select(static e => e.ToString());
        }
        catch (CourseFileException e)
        {
            // The exception carries a collection of errors, not just one message, and they become
            // text the same way as the validator's. That is why a row need not say which of the
            // two stages finds its fault, and why a rule can move between them without changing a
            // row, so long as its wording and order stay the same.
            return e.Errors.Select(static x => x.ToString());
        }
    }
}
