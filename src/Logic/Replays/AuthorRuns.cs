using System.Globalization;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Simulation;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The author run of each shipped course: the course bot's run, recorded and checked in with the game
/// (<c>Content/Authors/level-NN.replay</c>, made by <c>--record-authors</c>). Its time is the course's time to beat;
/// verified, it is the ghost of a course the player has not finished yet. Read once, on first use.
/// </summary>
public static class AuthorRuns
{
    private static readonly Lazy<Replay?>[] Runs = Enumerable.Range(0, CourseCatalog.LevelCount)
        .Select(static level => new Lazy<Replay?>(() => Load(level), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication))
        .ToArray();

    /// <summary>The file name of a level's author run.</summary>
    public static string FileName(int gameplayLevel) => "level-" + gameplayLevel.ToString("00", CultureInfo.InvariantCulture) + ReplayFile.Extension;

    /// <summary>The author run of a gameplay level index, or null when there is none the game can read.</summary>
    public static Replay? Of(int gameplayLevel) => gameplayLevel is >= 0 and < CourseCatalog.LevelCount ? Runs[gameplayLevel].Value : null;

    /// <summary>Whether a run is a shipped course's author run, as the game read it.</summary>
    public static bool IsAuthorRun(Replay run) => !run.Course.IsCustom && ReferenceEquals(Of(run.Course.GameplayLevel), run);

    /// <summary>
    /// The author time of a shipped course as its run records it, when that run is of this simulation and of the
    /// course as shipped; null otherwise (the check that it reproduces comes before its ghost is shown, and in the tests).
    /// </summary>
    public static float? TimeOf(int gameplayLevel)
    {
        var run = Of(gameplayLevel);
        if (run is not { Result.Completed: true } || run.Simulation != SimulationVersion.Number) return null;
        return run.Course.ContentHash == CourseCatalog.Shipped.ContentHash(gameplayLevel) ? run.Result.Time : null;
    }

    private static Replay? Load(int level)
    {
        using var stream = typeof(AuthorRuns).Assembly.GetManifestResourceStream("Authors/" + FileName(level));
        if (stream is null) return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        try
        {
            return ReplayFormat.Read(bytes.ToArray());
        }
        catch (ReplayFormatException)
        {
            return null;
        }
    }
}
