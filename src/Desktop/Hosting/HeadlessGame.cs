using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Logging;
using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// The game without a window (--headless --bot), for CI and tools: the player's data folder as the window has it
/// (its settings, best runs and log), no sound, and the headless host's fixed frames. The bot drives the level until
/// it ends and says how in one line: "complete: 32.57 s", "time up: 90.00 s", "failed: 12.30 s" (exit 0 only for a
/// completed level whose replay, with --record, was written).
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>Seconds past the level's clock (and its start delay) after which a drive that has not ended is called stuck.</summary>
    private const float SpareSeconds = 30f;

    /// <summary>Frames after which a run with no level that ends gives up: half an hour of game time.</summary>
    private const int MostFrames = 60 * 60 * 30;

    private readonly DesktopOptions options;

    public HeadlessGame(DesktopOptions options) => this.options = options;

    public int Run(TextWriter output, TextWriter errors)
    {
        var folder = DataFolder.Resolve(options.DataDirectory);
        using var folderLock = DataFolderLock.TryTake(folder);
        if (folderLock is null)
        {
            errors.WriteLine(DataFolderLock.AlreadyRunning);
            return 1;
        }
        var log = new GameLog();
        DesktopLog.Attach(log, new LogFile(folder), options.Verbose, errors);
        if (folderLock.Problem is { } problem) log.Warning(problem);
        var start = options.Scene ?? SceneNames.GamePlay;
        if (!SessionComposition.StartCourse(options, start, errors, out var course)) return 1;
        var host = Compose(folder, log, course);
        if (!host.Engine.Scenes.IsRegistered(start))
        {
            errors.WriteLine($"StuntDrive: unknown scene '{start}' for a run without a window");
            return 2;
        }
        host.Load(start);
        var code = Drive(host, output);
        host.Engine.FindObjectOfType<RunRecorder>()?.FinishNow();
        var session = GameSession.Of(host.Engine);
        session.Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(10));
        host.Engine.Services.Get<Logic.Online.LeaderboardClient>()?.WaitForWrites(TimeSpan.FromSeconds(10));
        host.Settings.Flush();
        return session.Archive.RecordFailed ? 1 : code;
    }

    private HeadlessHost Compose(string folder, GameLog log, CustomCourse? course) =>
        StuntDriveGame.CreateHeadlessHost(new SettingsStore(new SettingsFile(folder, log)), compose: services => services
            .Set(log)
            .Set(SessionComposition.Session(options, folder, course, raceRivals: false))
            .Set(new Logic.Online.LeaderboardOptions(folder, options.Server, options.Player)));

    /// <summary>The bot drives each gameplay visit; the first that ends, ends the run.</summary>
    private static int Drive(HeadlessHost host, TextWriter output)
    {
        var starter = new CourseBotStarter();
        var engine = host.Engine;
        var frames = 0;
        while (frames < MostFrames)
        {
            host.RunFrames(1);
            starter.AfterFrame(engine);
            frames++;
            var general = engine.FindObjectOfType<GeneralModel>();
            if (general is null) continue;
            var used = NumberText.Seconds(general.timer.TimeConsumeInLevel);
            if (general.isLevelComplete)
            {
                output.WriteLine($"complete: {used} s");
                return 0;
            }
            if (general.isGameOver && engine.Time.Scale == 0f)
            {
                output.WriteLine($"{(general.isTimeUpReward ? "time up" : "failed")}: {used} s");
                return 1;
            }
            var level = general.game.model.level.CurrentLevelInfo;
            if (level is not null && frames * host.FrameTime > level.TotalTime + level.StartDelayTime + SpareSeconds)
            {
                output.WriteLine($"stuck: {used} s");
                return 1;
            }
        }
        output.WriteLine("stuck: no level ended");
        return 1;
    }
}
