using System.Diagnostics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Simulation;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// Re-simulates a replay in an engine of its own, without a window, as a player's run is played: the gameplay scene
/// of its course and vehicle, "Ok", then its recorded controls, resets and second chances step by step. It is
/// trusted only when every step's check and the result come out as recorded, on the simulation version it was
/// recorded on and the very course file. Runs on any thread; the window verifies in the background while it plays.
/// </summary>
public static class ReplayVerifier
{
    /// <summary>Frames the run may stand stopped (on a second-chance offer) before the replay is taken to have gone astray.</summary>
    private const int StoppedFramesAllowed = 30;

    /// <summary>
    /// Verifies a replay of a course of <paramref name="catalog"/>, or of <paramref name="custom"/> when it is a
    /// player's course; <paramref name="track"/> keeps the vehicle's path for a ghost.
    /// </summary>
    public static Verification Verify(Replay replay, CourseCatalog catalog, CustomCourse? custom = null, bool track = false)
    {
        if (replay.Simulation != SimulationVersion.Number)
            return Verification.Refused(replay, $"it was recorded on simulation version {replay.Simulation}; this game runs version {SimulationVersion.Number}");
        if (replay.Vehicle is < 0 or >= 6) return Verification.Refused(replay, $"it names vehicle {replay.Vehicle}, which the game does not have");
        var course = replay.Course;
        if (course.IsCustom && custom is not { IsPlayable: true }) return Verification.Refused(replay, "its course file is not here to drive");
        if (!course.IsCustom && course.GameplayLevel is < 0 or >= CourseCatalog.LevelCount)
            return Verification.Refused(replay, $"it names level {course.GameplayLevel}, which the game does not have");
        var watch = Stopwatch.StartNew();
        try
        {
            // Inside the try: a course the catalog cannot name is refused like any other that cannot be driven.
            var hash = course.IsCustom ? custom!.Hash : catalog.ContentHash(course.GameplayLevel);
            var (run, diverged, stoppedAt, path) = Resimulate(replay, catalog, custom, track);
            var edited = hash != course.ContentHash;
            var problem = diverged >= 0 ? "its run went another way"
                : stoppedAt >= 0 ? $"the run stopped at step {stoppedAt}, where the replay goes on"
                : run is null ? "the run did not end where the replay does"
                : !run.Result.SameAs(replay.Result) ? "it reproduced every step but not its result"
                : !SameEvents(run, replay) ? "its resets and second chances came out otherwise"
                : "";
            if (edited) problem = (problem.Length > 0 ? problem + "; " : "") + "its course file has changed since it was recorded";
            return new Verification(replay, problem.Length == 0, diverged, problem, problem.Length == 0 ? path : null, watch.Elapsed);
        }
        catch (Exception e) when (e is InvalidOperationException or CourseFileException or ArgumentException or IndexOutOfRangeException)
        {
            return new Verification(replay, false, -1, "it could not be re-simulated: " + e.Message, null, watch.Elapsed);
        }
    }

    private static (Replay? Run, int Diverged, int StoppedAt, PoseTrack? Track) Resimulate(Replay replay, CourseCatalog catalog, CustomCourse? custom, bool track)
    {
        var host = StuntDriveGame.CreateHeadlessHost(courses: catalog);
        var request = GameSession.Of(host.Engine).Request;
        request.ChooseLevel(LevelChoice.OfGameplayLevel(replay.Course.GameplayLevel));
        request.ChooseCustomCourse(replay.Course.IsCustom ? custom : null);
        request.ChooseVehicle(replay.Vehicle);
        host.Load(SceneNames.GamePlay);
        host.RunFrames(1);
        var recorder = host.Engine.FindObjectOfType<RunRecorder>() ?? throw new InvalidOperationException("the gameplay scene has no run recorder");
        recorder.Play(replay);
        if (track) recorder.Track = new PoseTrack(replay.Steps);
        host.Press("Ok");
        var stopped = 0;
        while (recorder.Run is null && recorder.DivergedAt < 0 && stopped < StoppedFramesAllowed)
        {
            var before = recorder.Steps;
            host.RunFrames(1);
            stopped = recorder.Steps == before ? stopped + 1 : 0;
        }
        return (recorder.Run, recorder.DivergedAt, recorder.Run is null && recorder.DivergedAt < 0 ? recorder.Steps : -1, recorder.Track);
    }

    private static bool SameEvents(Replay run, Replay replay) => run.Events.SequenceEqual(replay.Events);
}
