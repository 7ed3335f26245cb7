using System.Diagnostics;
using System.Globalization;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The replay commands, without a window: re-simulating a replay file (--verify-replay) and recording the course
/// bot's author run of every shipped course (--record-authors), each with its lines on the output and an exit code.
/// </summary>
public static class ReplayCommands
{
    /// <summary>
    /// Re-simulates a replay: "replay ok: TIME s" and 0 when it reproduces its run, else the first step where it went
    /// another way (or what else is wrong) and 1. A player's course is looked for among <paramref name="courses"/> by its content.
    /// </summary>
    public static int Verify(string path, CustomCourseLibrary courses, TextWriter output)
    {
        Replay replay;
        try
        {
            replay = ReplayFile.Read(path);
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"replay not verified: {LogText.Quote(path)} cannot be read: {LogText.Escape(e.Message)}");
            return 1;
        }
        var custom = replay.Course.IsCustom ? courses.Scan().FirstOrDefault(c => c.IsPlayable && c.Hash == replay.Course.ContentHash) : null;
        var result = ReplayVerifier.Verify(replay, CourseCatalog.Shipped, custom);
        output.WriteLine(Line(result));
        return result.Reproduced ? 0 : 1;
    }

    /// <summary>What a verification comes to, in one line.</summary>
    public static string Line(Verification result)
    {
        if (result.Reproduced) return "replay ok: " + Seconds(result.Replay.Result.Time) + " s";
        if (result.DivergedAt < 0) return "replay not verified: " + result.Problem;
        var at = Seconds(result.DivergedAt * Platform.Time.GameTime.FixedStep);
        return $"replay diverged at step {result.DivergedAt.ToString(CultureInfo.InvariantCulture)} ({at} s into the run): {result.Problem}";
    }

    /// <summary>
    /// Lets the course bot drive every shipped course in the first car and writes each run into the folder as the
    /// course's author run (<c>level-NN.replay</c>), checked by re-simulating it; 0 when every course was completed
    /// and reproduced. Re-run it whenever the simulation version changes.
    /// </summary>
    public static int RecordAuthors(string folder, TextWriter output)
    {
        var failures = 0;
        for (var level = 0; level < CourseCatalog.LevelCount; level++)
        {
            var host = StuntDriveGame.CreateHeadlessHost();
            var drive = CourseBotDrive.Run(host, level, 0);
            var run = host.Engine.FindObjectOfType<RunRecorder>()?.Run;
            var name = AuthorRuns.FileName(level);
            if (!drive.Completed || run is not { Result.Completed: true })
            {
                output.WriteLine($"{name}: not written: the bot did not complete the course ({drive.Outcome})");
                failures++;
                continue;
            }
            var watch = Stopwatch.StartNew();
            var check = ReplayVerifier.Verify(ReplayFormat.Read(ReplayFormat.Write(run)), CourseCatalog.Shipped);
            if (!check.Reproduced)
            {
                output.WriteLine($"{name}: not written: {Line(check)}");
                failures++;
                continue;
            }
            var path = Path.Combine(folder, name);
            ReplayFile.Write(path, run);
            var bytes = new FileInfo(path).Length;
            output.WriteLine($"{name}: {Seconds(run.Result.Time)} s, {run.Result.Medals} medals, {bytes.ToString(CultureInfo.InvariantCulture)} bytes "
                + $"({(bytes / (run.DrivenSeconds / 60f)).ToString("0", CultureInfo.InvariantCulture)} per minute), verified in {watch.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture)} ms");
        }
        output.WriteLine(failures == 0 ? "every author run written" : $"{failures.ToString(CultureInfo.InvariantCulture)} courses without an author run");
        return failures == 0 ? 0 : 1;
    }

    private static string Seconds(float s) => NumberText.Seconds(s);
}
