using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>What the child process of the kill test does: two replays written in turn over one file until it is killed.</summary>
public static class ReplayWritingChild
{
    /// <summary>The two runs written in turn.</summary>
    public static Replay[] Runs => [AuthorRuns.Of(0)!, AuthorRuns.Of(1)!];

    public static void WriteUntilKilled(string path)
    {
        var runs = Runs;
        for (var i = 0; ; i++) ReplayFile.Write(path, runs[i % runs.Length]);
    }
}
