using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Server.Tests;

/// <summary>The shipped courses' author runs as the repository holds them, and copies of them tampered with.</summary>
public static class AuthorReplays
{
    public static IReadOnlyList<Replay> All { get; } =
        [.. Enumerable.Range(0, CourseCatalog.LevelCount).Select(static level => AuthorRuns.Of(level) ?? throw new InvalidOperationException($"level {level} has no author run"))];

    /// <summary>The board query of a run's course and vehicle.</summary>
    public static string BoardOf(Replay run) =>
        $"mode={run.Course.GameplayLevel / 10}&level={run.Course.GameplayLevel % 10}&vehicle={run.Vehicle}";

    /// <summary>The file with one bit of a byte in its middle turned over.</summary>
    public static byte[] FlippedByte(Replay run)
    {
        var bytes = ReplayFormat.Write(run);
        bytes[bytes.Length / 2] ^= 0x10;
        return bytes;
    }

    /// <summary>The run claiming a second less, written out again with a good checksum.</summary>
    public static byte[] ForgedTime(Replay run) =>
        ReplayFormat.Write(new Replay(run.Simulation, run.Course, run.Vehicle, run.Inputs, run.Checks, run.Events, run.Result with { Time = run.Result.Time - 1f }));

    /// <summary>The run's controls claiming to be a run of the next shipped course, named by its hash.</summary>
    public static byte[] OnAnotherCourse(Replay run)
    {
        var other = (run.Course.GameplayLevel + 1) % CourseCatalog.LevelCount;
        return With(run, RunCourse.Shipped(other, CourseCatalog.Shipped.ContentHash(other)), run.Simulation);
    }

    /// <summary>The run with another course or simulation version written into it.</summary>
    public static byte[] With(Replay run, RunCourse course, int simulation) =>
        ReplayFormat.Write(new Replay(simulation, course, run.Vehicle, run.Inputs, run.Checks, run.Events, run.Result));
}
