/*
 * Checks what the game reports to analytics: the event names and parameters, the log file they are
 * written to, and the moment each scene announces itself. Reports go through the one
 * PulsarHandler, which arrives with the first scene and survives later loads; without it they are
 * dropped. Tests on AdsHost read the events kept in memory, and one test writes to a real folder.
 * Timing matters, because a scene's own screen view follows a second after opening and would mix
 * with events sent by hand.
 */
using System.Text.Json;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Tests.Ads;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Logic.Tests.Analytics;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The newest event. The index fails on an empty list, so a report that sent nothing as the
    /// first event also breaks the test.
    /// </summary>
    private static PulsarEvent Last(AdsHost world) => world.Engine.Analytics.Events[^1];

    /// <summary>
    /// Times up and game over share one event name, as do the two rewards; only the item name tells
    /// them apart. The parameter order, level first, is checked as well.
    /// </summary>
    [Theory]
    [InlineData("completed", PulsarNames.EventLevelEnd, "level_completed")]
    [InlineData("timesUp", PulsarNames.EventLevelUp, "times_up")]
    [InlineData("gameOver", PulsarNames.EventLevelUp, "game_over")]
    [InlineData("attempt", PulsarNames.EventSelectPromotion, "watch_video_attempt")]
    [InlineData("rewarded", PulsarNames.EventAdImpression, "timer_rewarded")]
    [InlineData("rewarded", PulsarNames.EventAdImpression, "health_rewarded")]
    public void Each_level_report_sends_its_predefined_event_with_the_level_name_then_the_item_name(string report, string expectedEvent, string location)
    {
        var world = new AdsHost();
        var handler = PulsarHandler.Instance!;
        // Any other word falls to the rewarded report, so a misspelt case in the data above would
        // be sent as a reward.
        Action<string, string> send = report switch
        {
            "completed" => handler.LogEventLevelCompleted,
            "timesUp" => handler.LogEventTimesUp,
            "gameOver" => handler.LogEventGameOver,
            "attempt" => handler.LogEventWatchVideoAttempt,
            _ => handler.LogEventRewarded,
        };

        send("level_4", location);

        Assert.Equal(expectedEvent, Last(world).Name);
        Assert.Equal([new PulsarParameter(PulsarNames.ParameterLevelName, "level_4"), new PulsarParameter(PulsarNames.ParameterItemName, location)],
            Last(world).Parameters);
    }

    [Fact]
    public void Screen_views_and_custom_events_carry_their_single_parameter()
    {
        var world = new AdsHost();

        PulsarHandler.Instance!.LogEventScreenName("Garage");
        Assert.Equal(PulsarNames.EventScreenView, Last(world).Name);
        Assert.Equal([new PulsarParameter(PulsarNames.ParameterScreenName, "Garage")], Last(world).Parameters);

        PulsarHandler.Instance.CallingCustomEvent("nitro_used", "amount", "3");
        Assert.Equal("nitro_used", Last(world).Name);
        Assert.Equal("3", Last(world)["amount"]);
    }

    [Fact]
    public void Every_event_is_appended_as_one_json_line_to_the_log_in_the_data_folder()
    {
        // A fresh name for each run keeps parallel or repeated runs from adding lines to each
        // other's file; the finally block removes the folder.
        var folder = Path.Combine(Path.GetTempPath(), "stuntdrive-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var settings = new SettingsStore(new SettingsFile(folder, new Platform.Logging.GameLog()));
            var host = StuntDriveGame.CreateHeadlessHost(settings);
            host.Load(SceneNames.MainMenu);
            // One frame is well short of the second after which the main menu reports itself, so
            // the file holds only the two events sent below.
            host.RunFrames(1);

            PulsarHandler.Instance!.LogEventTimesUp("level_2", "times_up");
            // Quotes, a line break and a non-ASCII letter test the escaping. An unescaped break
            // would split the event and make the line count 3 instead of 2.
            PulsarHandler.Instance.CallingCustomEvent("odd \"name\"", "line\nbreak", "ü");

            var lines = File.ReadAllLines(Path.Combine(folder, PulsarClient.FileName));
            Assert.Equal(2, lines.Length);
            using var first = JsonDocument.Parse(lines[0]);
            Assert.Equal("level_up", first.RootElement.GetProperty("event").GetString());
            var parameters = first.RootElement.GetProperty("parameters").EnumerateObject().Select(p => (p.Name, p.Value.GetString())).ToList();
            Assert.Equal([("level_name", "level_2"), ("item_name", "times_up")], parameters);
            using var second = JsonDocument.Parse(lines[1]);
            Assert.Equal("odd \"name\"", second.RootElement.GetProperty("event").GetString());
            Assert.Equal("ü", second.RootElement.GetProperty("parameters").GetProperty("line\nbreak").GetString());
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Null forces nothing and the check succeeds. A forced failure is logged as an error, but
    /// events are sent all the same.
    /// </summary>
    [Theory]
    [InlineData(null, "Pulsar Inititalized.... !!!!", false)]
    [InlineData(PulsarDependencyStatus.UnavailableOther, "Could not resolve all Pulsar dependencies: UnavailableOther", true)]
    public void The_dependency_check_reports_its_outcome_and_events_are_sent_whatever_it_found(PulsarDependencyStatus? forced, string line, bool isError)
    {
        var world = new AdsHost(beforeStart: engine => engine.Analytics.ForcedDependencyStatus = forced);

        Assert.Contains(line, world.Log);
        Assert.Equal(isError, world.Errors.Contains(line));
        PulsarHandler.Instance!.LogEventScreenName("MainMenu");
        Assert.Equal("MainMenu", Last(world)[PulsarNames.ParameterScreenName]);
    }

    [Fact]
    public void A_second_handler_brought_by_a_reloaded_scene_removes_itself()
    {
        var world = new AdsHost();
        var first = PulsarHandler.Instance;

        // The reloaded scene brings its own handler, which must give way so that the static
        // instance and the only live one stay the same object.
        world.ReturnToFirstScene();

        Assert.Same(first, PulsarHandler.Instance);
        Assert.Same(first, Assert.Single(world.Live<PulsarHandler>()));
        Assert.Null(world.Engine.Scenes.Active!.Find("PulsarHandler"));
    }

    /// <summary>
    /// Each activation starts its own one-second wait, and switching the object off does not cancel
    /// a wait already running.
    /// </summary>
    [Fact]
    public void A_scene_name_reporter_reports_one_second_after_each_activation()
    {
        var world = new AdsHost();
        world.Engine.Scenes.Register("ReportStage", scene => scene.CreateObject("Reporter").AddComponent<LogSceneName>().SceneName = "Stage");
        world.Host.Load("ReportStage");
        var reporter = world.Engine.Scenes.Active!.Find("Reporter")!;
        int Reports() => world.Engine.Analytics.Events.Count(e => e[PulsarNames.ParameterScreenName] == "Stage");

        world.Host.RunSeconds(0.5f);
        // Reactivated at 0.5 s, the object has reports due at 1.0 s and 1.5 s. The readings at
        // 0.5, 1.05 and 1.55 s therefore give 0, 1 and 2.
        reporter.SetActive(false);
        reporter.SetActive(true);
        Assert.Equal(0, Reports());
        world.Host.RunSeconds(0.55f);
        Assert.Equal(1, Reports());
        world.Host.RunSeconds(0.5f);
        Assert.Equal(2, Reports());
    }

    [Fact]
    public void Reports_made_without_a_handler_are_dropped()
    {
        // A plain host goes straight to the test scene. The first scene, which would bring the
        // handler, is never loaded, so the report due after one second has nowhere to go.
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Engine.Scenes.Register("ReportStage", scene => scene.CreateObject("Reporter").AddComponent<LogSceneName>().SceneName = "Stage");
        host.Load("ReportStage");

        host.RunSeconds(1.5f);

        Assert.Empty(host.Engine.Analytics.Events);
    }

    [Fact]
    public void The_notification_hook_logs_the_registration_token_and_each_message_sender()
    {
        var world = new AdsHost();
        var messaging = world.Engine.Analytics.Messaging;

        // The token must be logged exactly once during start-up. A message is logged only after a
        // frame has run.
        Assert.Single(world.Log, "Received Registration Token: " + messaging.Token);
        messaging.Receive("garage-news");
        world.Host.RunFrames(1);

        Assert.Equal("Received a new message from: garage-news", world.Log[^1]);
    }

    /// <summary>
    /// Taken from the game's own list of scene builders, so a scene added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> EveryScene => new(StuntDriveGame.Builders(CourseMeshCache.Shipped).Select(b => b.SceneName));

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_scene_reports_its_name_a_second_after_it_opens(string scene)
    {
        var world = new AdsHost();
        // Five seconds outlast the 1.1 seconds run below, so a background load cannot replace the
        // scene before it has reported.
        world.Engine.Scenes.BackgroundLoadSeconds = 5f;
        world.Host.Load(scene);
        // A level opens behind its "Ok" button, which is pressed first so that the time below runs
        // in the started level.
        if (scene == SceneNames.GamePlay)
        {
            world.Host.RunFrames(2);
            world.Host.Press("Ok");
        }

        world.Host.RunSeconds(1.1f);

        Assert.Contains(world.Engine.Analytics.Events, e => e.Name == PulsarNames.EventScreenView && e[PulsarNames.ParameterScreenName] == scene);
    }

    /// <summary>
    /// The same level index in either mode gives the same name, "level_3"; the mode is not part of
    /// the report.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Both_modes_report_a_level_by_its_per_mode_index(int mode)
    {
        var world = new AdsHost();
        var visit = Gameplay.GamePlayVisit.Play(mode: mode, level: 3, host: world.Host);

        // With no time left on the clock, the next frame ends the level, and exactly one times-up
        // event must follow.
        visit.General.timer.timeStart = 0f;
        visit.Host.RunFrames(1);

        var timesUp = Assert.Single(world.Engine.Analytics.Events, e => e[PulsarNames.ParameterItemName] == "times_up");
        Assert.Equal(PulsarNames.EventLevelUp, timesUp.Name);
        Assert.Equal("level_3", timesUp[PulsarNames.ParameterLevelName]);
    }
}
