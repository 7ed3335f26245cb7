using System.Globalization;
using Xunit;

namespace StuntDrive.Logic.Tests.Bot;

/// <summary>
/// Once a level has started, its frames allocate nothing on the game's thread: the bot drives a course in a fresh
/// process (warm, as the course-bot benchmark drives it) and every step that allocated from the level's second
/// second up to the frame the level ends in is named: the behaviour, its object and the step, or the event handler.
/// The frame the level ends in keeps its result and is left out here; the benchmark counts it.
/// </summary>
public sealed class DriveAllocationTests
{
    /// <summary>A plain course, one with an opening sequence, one that types its story out, the heaviest, one with a closing sequence.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_course_driven_by_the_bot_allocates_nothing_in_its_frames_after_the_start(int level)
    {
        var output = DriveInChild(level);
        var lines = output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var last = lines.Single(l => l.StartsWith(DriveAllocationsChild.LastFrameLine + " ", StringComparison.Ordinal));
        var lastFrame = long.Parse(last[(DriveAllocationsChild.LastFrameLine.Length + 1)..], CultureInfo.InvariantCulture);
        var inPlay = lines.Where(l => l.StartsWith(DriveAllocationsChild.SiteLine + " ", StringComparison.Ordinal))
            .Where(l => long.Parse(l.Split(' ')[1], CultureInfo.InvariantCulture) < lastFrame)
            .ToArray();

        Assert.True(inPlay.Length == 0, $"Course {level} allocated in play (frame, bytes, step):\n{string.Join('\n', inPlay)}\n\n{output}");
    }

    private static string DriveInChild(int level) =>
        TestProgram.Output(TestProgram.StartInfo(Program.DriveAllocationsCommand, level.ToString(CultureInfo.InvariantCulture)));
}
