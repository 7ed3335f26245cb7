using StuntDrive.Logic.Content.Loading;
using Xunit;

namespace StuntDrive.Game.Tests.Content;

/// <summary>One fault each in the reference's example course, each found with its own message, and nothing else.</summary>
public sealed class BrokenCourseTests
{
    private const string File = "example.json";

    public static TheoryData<string, string, string, string> FieldFaults => new()
    {
        // fault, field to change, new JSON value, the one error line
        { "no destinations", "destinations", "[]", "destinations: must hold from 1 to 100 destinations." },
        { "no track", "track", "[]", "track: must hold from 1 to 200 pieces." },
        { "a NaN", "track[2].length", "\"NaN\"", "track[2].length: must be a number, not NaN." },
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
    };

    public static TheoryData<string, string, string, string> TextFaults => new()
    {
        // fault, text to replace in the example, what replaces it, the one error line
        { "a NaN written bare", "\"totalTime\": 45", "\"totalTime\": NaN",
            "level.totalTime: must be written as a number: NaN and Infinity are not numbers in JSON (line 3)." },
        { "malformed JSON", "{ \"type\": \"gap\", \"length\": 8 },", "{ \"type\": \"gap\", \"length\": 8 }", "track[5]: the file is not valid JSON (line 12)." },
        { "text that is no course", "{\n  \"name\"", "[\n  \"name\"", "(file): has a value of the wrong kind (line 1)." },
    };

    [Theory]
    [MemberData(nameof(FieldFaults))]
    public void A_fault_in_a_field_is_the_one_error_of_the_file(string fault, string field, string value, string error) =>
        AssertOnly(fault, error, CourseEdit.Set(CourseReference.Example, field, value));

    [Theory]
    [MemberData(nameof(TextFaults))]
    public void A_fault_in_the_text_is_the_one_error_of_the_file(string fault, string text, string replacement, string error)
    {
        Assert.Contains(text, CourseReference.Example);
        AssertOnly(fault, error, CourseReference.Example.Replace(text, replacement, StringComparison.Ordinal));
    }

    private static void AssertOnly(string fault, string error, string text)
    {
        var found = Errors(text).ToList();
        Assert.True(found.SequenceEqual([$"{File}: {error}"]), $"{fault}: expected \"{File}: {error}\" alone, found [{string.Join(" / ", found)}]");
    }

    private static IEnumerable<string> Errors(string text)
    {
        try
        {
            return CourseValidator.Check(File, CourseReader.Read(File, text)).Select(static e => e.ToString());
        }
        catch (CourseFileException e)
        {
            return e.Errors.Select(static x => x.ToString());
        }
    }
}
