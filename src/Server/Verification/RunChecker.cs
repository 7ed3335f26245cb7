using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Simulation;
using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Verification;

/// <summary>
/// Decides a run: it is re-simulated by the game's own simulation on the course its hash names (a shipped course or
/// a shared one this server holds), and it is verified only when it reproduces, step by step, a completed run. What
/// the replay says of its time and medals counts only once it has been reproduced. At most as many re-simulations
/// run at once as there are workers, each within its step and time budgets.
/// </summary>
public sealed class RunChecker(ServerSettings settings, CourseStore courses, ILogger<RunChecker> log)
{
    /// <summary>How the refusal of a run whose re-simulation ran past the time budget begins.</summary>
    public const string OverBudget = "its re-simulation took longer than this server allows";

    private readonly SemaphoreSlim slots = new(settings.Workers, settings.Workers);

    /// <summary>The outcome of a replay file's bytes.</summary>
    public async Task<RunStatus> CheckAsync(byte[] bytes, CancellationToken cancel = default)
    {
        Replay replay;
        try
        {
            replay = ReplayFormat.Read(bytes);
        }
        catch (ReplayFormatException e)
        {
            return Refused("the file is not a replay: " + e.Message);
        }
        CustomCourse? custom = null;
        if (replay.Course.IsCustom)
        {
            var file = await courses.FileAsync(replay.Course.ContentHash).ConfigureAwait(false);
            if (file is null) return Refused("it was driven on a course this server does not hold");
            custom = CustomCourseReader.Read(file, replay.Course.ContentHash);
        }
        return await CheckAsync(replay, custom, cancel).ConfigureAwait(false);
    }

    /// <summary>The outcome of a replay of a shipped course, or of <paramref name="custom"/>.</summary>
    public async Task<RunStatus> CheckAsync(Replay replay, CustomCourse? custom, CancellationToken cancel = default)
    {
        if (replay.Simulation != SimulationVersion.Number)
            return Refused($"it was recorded on simulation version {replay.Simulation}; this server runs version {SimulationVersion.Number}");
        if (replay.Steps > settings.MaxSteps) return Refused($"it runs {replay.Steps} steps, more than this server re-simulates ({settings.MaxSteps})");
        if (!replay.Result.Completed) return Refused("it did not finish its course");
        if (!replay.Course.IsCustom && (replay.Course.GameplayLevel is < 0 or >= CourseCatalog.LevelCount
            || replay.Course.ContentHash != CourseCatalog.Shipped.ContentHash(replay.Course.GameplayLevel)))
            return Refused("it was driven on a course this server does not hold");
        await slots.WaitAsync(cancel).ConfigureAwait(false);
        var verifying = Task.Run(() => ReplayVerifier.Verify(replay, CourseCatalog.Shipped, custom), CancellationToken.None);
        try
        {
            var verification = await verifying.WaitAsync(settings.TimeBudget, cancel).ConfigureAwait(false);
            return verification.Reproduced
                ? new RunStatus(RunStatus.Verified, replay.Result.Time, null)
                : Refused(verification.Problem);
        }
        catch (TimeoutException)
        {
            log.OverBudget(replay.Steps, settings.TimeBudget.TotalSeconds);
            return Refused($"{OverBudget} ({settings.TimeBudget.TotalSeconds:0} s)");
        }
        finally
        {
            // The slot is free only once the simulation has stopped, so runs past their budget cannot pile up.
            _ = verifying.ContinueWith(_ => slots.Release(), TaskScheduler.Default);
        }
    }

    private static RunStatus Refused(string reason) => new(RunStatus.Refused, null, reason);
}
