using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Online;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// What becomes of the player's run when it ends: a completed run faster than the best of its course and vehicle is
/// kept as the new best, and with --record every run's replay is written to the named file. A replay that drives
/// the run is neither. With a leaderboard server set, a completed run is also sent to it (in the background).
/// </summary>
public sealed class RunKeeper : GameElements
{
    /// <summary>Raised once the ended run has been offered as the new best (and written with --record).</summary>
    public event Action<Replay>? Kept;

    /// <summary>
    /// Whether the run that just ended is the new best of its course and vehicle: null while that is decided in the
    /// background (the best it is compared with is still being checked).
    /// </summary>
    public bool? IsNewBest => offered is null ? false : GameSession.Of(Engine).Archive.Runs.IsNewBest(offered, Engine.Log);

    private RunRecorder? recorder;
    private Replay? offered;

    protected override void OnActivated()
    {
        recorder = game.controller.run;
        recorder.Finished += Keep;
        recorder.Began += Prepare;
        // The game's best runs are made with the scene, not by the first run that ends.
        _ = GameSession.Of(Engine).Archive.Runs;
    }

    protected override void OnDeactivated()
    {
        if (recorder is null) return;
        recorder.Finished -= Keep;
        recorder.Began -= Prepare;
    }

    /// <summary>What offering the run needs is made when it starts, so the frame it ends in makes none of it.</summary>
    private void Prepare(RunSlot slot)
    {
        if (recorder!.Playing is not null) return;
        var session = GameSession.Of(Engine);
        session.Archive.Runs.Prepare(slot, slot.Course.IsCustom ? session.Request.CustomCourse : null);
    }

    private void Keep(Replay run)
    {
        if (recorder!.Playing is null) Offer(run);
        Kept?.Invoke(run);
    }

    private void Offer(Replay run)
    {
        var session = GameSession.Of(Engine);
        session.Archive.Runs.Offer(run, run.Course.IsCustom ? session.Request.CustomCourse : null, Engine.Log);
        offered = run;
        Engine.Services.Get<LeaderboardClient>()?.Submit(run);
        if (session.Archive.RecordPath is not { } path) return;
        try
        {
            ReplayFile.Write(path, run);
            Engine.Log.Info($"The run's replay is in {LogText.Quote(path)} ({NumberText.Seconds(run.Result.Time)} s).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            session.Archive.RecordFailed = true;
            Engine.Log.Error($"The run's replay could not be written to {LogText.Quote(path)}: {LogText.Escape(e.Message)}");
        }
    }
}
