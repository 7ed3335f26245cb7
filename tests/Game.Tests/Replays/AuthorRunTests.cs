using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;
using Xunit;

namespace StuntDrive.Game.Tests.Replays;

/// <summary>
/// Every shipped course's author run, as checked in, reproduces its result on this simulation: its time is the
/// course's time to beat. After a change of the simulation, re-record them with
/// <c>dotnet run --project src/Desktop -- --record-authors src/Game/Content/Authors</c>.
/// </summary>
public sealed class AuthorRunTests
{
    public static TheoryData<int> Courses()
    {
        var data = new TheoryData<int>();
        for (var level = 0; level < CourseCatalog.LevelCount; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Every_course_s_author_run_reproduces_its_completed_run_and_gives_the_time_to_beat(int level)
    {
        var run = AuthorRuns.Of(level);

        Assert.NotNull(run);
        var check = ReplayVerifier.Verify(run, CourseCatalog.Shipped);
        Assert.True(check.Reproduced, $"{AuthorRuns.FileName(level)}: {ReplayCommands.Line(check)}. Re-record the author runs: "
            + "dotnet run --project src/Desktop -- --record-authors src/Game/Content/Authors");
        Assert.True(run.Result.Completed);
        Assert.Equal(run.Result.Time, AuthorRuns.TimeOf(level));
    }
}
