/*
 * Races the course bot against a rival run in headless games and checks the ghost car, the split
 * times and the ghost setting. Race builds a game whose archive offers rivals, starts the level
 * and waits for the background check of the rival, since the rival is available once that check is
 * done. The tests then step the game frame by frame and compare what the scene shows with the
 * rival's track and with the results of the recorded runs. The bot drives another vehicle than the
 * author unless a test asks for the author's own.
 */
using System.Numerics;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Tests.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// The race against the rival run: where the player has no best run of a course, the author run is the ghost and
/// the split times are against it. The ghost is a picture: the run beside it goes exactly as it would without it.
/// </summary>
public sealed class RaceTests
{
    /// <summary>The second car, so the bot's run is not the author run it races.</summary>
    private const int Vehicle = 1;

    [Fact]
    public void The_ghost_has_no_body_and_the_run_beside_it_ends_as_it_would_without_it()
    {
        var (host, raced) = Race();
        var ghost = host.Engine.FindObjectOfType<GhostCar>()!;
        var shown = 0;
        // The bound on game time ends the loop if the bot gets stuck; the recorder's Run is read
        // after it, once the level is complete.
        while (!raced.isLevelComplete && host.Engine.Time.Now < 120)
        {
            host.RunFrames(1);
            if (ghost.ShownVehicle >= 0) shown++;
        }
        var bodies = new List<PhysicsComponent>();
        ghost.Object.GetComponentsInChildren(bodies, includeInactive: true);
        var withGhost = host.Engine.FindObjectOfType<RunRecorder>()!.Run!;

        // The comparison run uses a game without the racing archive, but the same course, vehicle
        // and bot, so the ghost is what differs between the two.
        var alone = StuntDriveGame.CreateHeadlessHost();
        CourseBotDrive.Run(alone, 0, Vehicle);
        var withoutGhost = alone.Engine.FindObjectOfType<RunRecorder>()!.Run!;

        // Counts frames with a ghost on show against half the run's steps, so that a ghost which
        // hardly appeared cannot make the equal results look meaningful.
        Assert.True(shown > withGhost.Steps / 2, "the ghost drives beside the run");
        Assert.Empty(bodies);
        Assert.True(withGhost.Result.SameAs(withoutGhost.Result), "the run with the ghost ends as the run without");
    }

    [Fact]
    public void The_ghost_stands_where_the_author_run_stood_after_the_same_step_and_the_setting_hides_it()
    {
        var (host, _) = Race();
        host.RunSeconds(8f);
        var ghost = host.Engine.FindObjectOfType<GhostCar>()!;
        var rival = host.Engine.FindObjectOfType<Rival>()!;
        // Steps counts the steps taken, while the track is indexed from zero: after 480 steps the
        // ghost stands at entry 479.
        var step = host.Engine.FindObjectOfType<RunRecorder>()!.Steps - 1;
        // The ghost's children are ordered by vehicle number, so the shown vehicle is also the
        // index of its model.
        var ghostModel = ghost.Object.Transform.GetChild(ghost.ShownVehicle).Object;

        Assert.Equal(ReplayRuns.Author.Vehicle, ghost.ShownVehicle);
        Assert.Equal([ReplayRuns.Author.Vehicle], ActiveModels(ghost));
        Assert.Equal(rival.Run!.Track![step].Position, ghostModel.Transform.Position);
        // The expected opacity depends on where the bot's car happens to be: within 4 units of the
        // ghost it is 0.2, further away the usual one. Working it out here keeps the test valid
        // wherever the two cars are after 8 seconds.
        var near = Vector3.Distance(host.Engine.FindObjectOfType<GeneralModel>()!.game.controller.car.vc!.Transform.Position, ghostModel.Transform.Position) < 4f;
        Assert.All(Looks(ghostModel), look => Assert.Equal((near ? 0.2f : GhostCar.Opacity, true), look));
        // The picture draws it between its last two poses as far as the frame runs ahead of the simulation.
        var drawn = new List<Vector3>();
        // The two ends of the range: -1 draws the pose of the step before and 1 that of the latest
        // step. Each BeginDrawing is closed by its EndDrawing before the next one, so one drawn
        // pose does not leak into the other.
        foreach (var ahead in new[] { -1f, 1f })
        {
            host.Engine.BeginDrawing(ahead);
            drawn.Add(ghostModel.Transform.Position);
            host.Engine.EndDrawing();
        }
        Assert.Equal([rival.Run.Track[step - 1].Position, rival.Run.Track[step].Position], drawn);
        // A ghost that stood still would satisfy the comparison above without any blending, so the
        // two poses must differ.
        Assert.NotEqual(drawn[0], drawn[1]);

        host.Settings.SetInt(SettingsKeys.HideGhost, 1);
        host.RunFrames(1);
        // -1 stands for no vehicle shown; one frame is enough for the setting to take effect in
        // the middle of a run.
        Assert.Equal(-1, ghost.ShownVehicle);
        Assert.Empty(ActiveModels(ghost));
    }

    [Fact]
    public void The_ghost_is_fainter_while_the_player_s_car_stands_inside_it_and_clearer_once_it_has_driven_away()
    {
        var (host, _) = Race(driven: false);
        var ghost = host.Engine.FindObjectOfType<GhostCar>()!;
        while (ghost.ShownVehicle < 0 && host.Engine.Time.Now < 10) host.RunFrames(1); // it shows once the countdown is over
        var model = ghost.Object.Transform.GetChild(ReplayRuns.Author.Vehicle).Object;
        // Looks copies the values out of the renderers, so this list keeps the look at the start
        // although the same model is read again after 8 seconds.
        var atStart = Looks(model);

        host.RunSeconds(8f);

        Assert.Equal(ReplayRuns.Author.Vehicle, ghost.ShownVehicle);
        Assert.All(atStart, static look => Assert.Equal((0.2f, true), look));
        Assert.All(Looks(model), static look => Assert.Equal((GhostCar.Opacity, true), look));
    }

    [Fact]
    public void On_a_player_s_course_the_ghost_is_the_course_s_author_record_and_its_time_the_time_to_beat()
    {
        using var courses = new CourseFolder();
        var path = courses.Write("lakeside.json", CourseReference.Example);
        // The check has to come before the two reads below: it drives the course in vehicle 0, and
        // the author time and the replay file beside the course are expected once it has returned
        // 0.
        Assert.Equal(0, CourseFileCheck.Run([path], drive: true, vehicle: 0, TextWriter.Null));
        var course = CustomCourseReader.Read(path);
        var record = ReplayFile.Read(AuthorRecordFile.ReplayPathFor(path));
        var host = RacingHost();
        CourseBotDrive.Load(host, course, Vehicle);
        CourseBotDrive.Confirm(host);
        GameSession.Of(host.Engine).Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(60));
        // The rival is picked up by a frame that runs after its check has finished, hence the wait
        // first and then one frame.
        host.RunFrames(1);

        var rival = host.Engine.FindObjectOfType<Rival>()!;

        Assert.Equal(course.Author!.Time, rival.AuthorTime);
        // Rules out that the time to beat was taken from shipped course 0 instead of from the
        // player's course.
        Assert.NotEqual(AuthorRuns.TimeOf(0), rival.AuthorTime);
        Assert.Equal(RunCourse.Custom(course.Hash), rival.Run!.Replay.Course);
        Assert.Equal(record.Inputs, rival.Run.Replay.Inputs);
        Assert.Equal(record.Result.Time, rival.Time);
        var gates = record.Result.Destinations;
        // Gates are counted from zero, so the last of three is 2, and asking for 3 gives null
        // rather than a clock.
        Assert.Equal(gates[^1].Clock, rival.ClockAt(gates.Count - 1));
        Assert.Null(rival.ClockAt(gates.Count));
    }

    /// <summary>The opacity and glow of each piece of a model.</summary>
    private static List<(float Opacity, bool Emissive)> Looks(SceneObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        // Assert.All passes on an empty list, so a model without renderers has to fail here.
        Assert.NotEmpty(renderers);
        return renderers.Select(static r => (r.Color.W, r.Emissive)).ToList();
    }

    /// <summary>The vehicles whose ghost model is active (the ghost has one model of each vehicle).</summary>
    private static List<int> ActiveModels(GhostCar ghost)
    {
        // One child for each vehicle is what allows a child's index to be read as a vehicle
        // number.
        Assert.Equal(VehicleCatalog.All.Count, ghost.Object.Transform.ChildCount);
        return Enumerable.Range(0, VehicleCatalog.All.Count).Where(i => ghost.Object.Transform.GetChild(i).Object.ActiveSelf).ToList();
    }

    [Fact]
    public void Each_destination_shows_the_split_against_the_author_run_and_the_end_panel_lists_them_with_the_author_time()
    {
        var (host, raced) = Race();
        var board = host.Engine.FindObjectOfType<SplitBoard>()!;
        var author = ReplayRuns.Author.Result;
        host.RunFrames(1);
        Assert.False(board.popup.ActiveSelf || board.newBest.ActiveSelf, "nothing shows before the first gate");
        Assert.DoesNotContain(board.chips, static c => c.Object.ActiveSelf);
        var shownSplits = new List<(string Caption, string Text, bool Green)>();
        var reached = raced.game.model.level.CurrentLevelInfo.currentDestination;
        var (reachedAt, longestShown) = (0.0, 0.0);
        while (!raced.isLevelComplete && host.Engine.Time.Now < 120)
        {
            host.RunFrames(1);
            // A gate is noticed by the change of the current destination. The popup is read in
            // that same frame, before a later gate can replace its text; the last gate is caught
            // too, because the loop tests for completion after its body has run.
            if (raced.game.model.level.CurrentLevelInfo.currentDestination != reached)
            {
                reached = raced.game.model.level.CurrentLevelInfo.currentDestination;
                reachedAt = host.Engine.Time.Now;
                Assert.True(board.popup.ActiveSelf);
                shownSplits.Add((board.popupCaption.Text, board.popupSplit.Text, board.popupSplit.Color == Palette.Green));
            }
            // Measured from the latest gate, so a popup that is still up when the next gate comes
            // starts counting anew.
            if (board.popup.ActiveSelf) longestShown = Math.Max(longestShown, host.Engine.Time.Now - reachedAt);
        }
        var run = host.Engine.FindObjectOfType<RunRecorder>()!.Run!.Result;

        // The player's clock minus the author's: 7.50 against 8.00 gives -0.50, which is ahead and
        // green. Zero counts as green as well.
        var expected = run.Destinations.Select((d, i) => d.Clock - author.Destinations[i].Clock).ToList();
        Assert.Equal(expected.Select((s, i) => ("Gate " + (i + 1), NumberText.Split(s), s <= 0f)), shownSplits);
        // The tolerance of 0.05 s is three frames, because the popup is sampled once a frame.
        Assert.InRange(longestShown, SplitBoard.ShownSeconds - 0.05, SplitBoard.ShownSeconds + 0.05);
        Assert.Equal(NumberText.Precise(author.Time), board.toBeat.Text);
        var rows = run.Destinations.Count;
        // At least two gates are needed to test the spacing, and at least one chip must be left
        // over to test that unused chips are hidden.
        Assert.InRange(rows, 2, board.chips.Count - 1);
        for (var i = 0; i < board.chips.Count; i++) Assert.Equal(i < rows, board.chips[i].Object.ActiveSelf);
        for (var i = 0; i < rows; i++)
        {
            // The row is centred on zero: three chips stand at -1, 0 and 1 times the spacing, two
            // at -0.5 and 0.5.
            Assert.Equal((i - (rows - 1) / 2f) * board.chipSpacing, board.chips[i].AnchoredPosition.X, 3);
            Assert.Equal(NumberText.Precise(run.Destinations[i].Clock), board.times[i].Text);
            Assert.Equal(NumberText.Split(expected[i]), board.splits[i].Text);
            Assert.Equal(expected[i] <= 0f ? Palette.Green : Palette.Red, board.splits[i].Color);
        }
        // The mark comes once the run is known to be the best: its check runs in the background.
        GameSession.Of(host.Engine).Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(60));
        host.RunFrames(1);
        Assert.True(board.newBest.ActiveSelf, "a first completed run is the player's best");
    }

    [Fact]
    public void The_author_s_own_drive_ties_it_at_every_gate_and_each_split_shows_as_a_green_nought()
    {
        // With the author's own vehicle the bot repeats the author run, so every clock is equal
        // and the split is exactly zero.
        var (host, raced) = Race(vehicle: ReplayRuns.Author.Vehicle);
        var board = host.Engine.FindObjectOfType<SplitBoard>()!;
        var popups = new List<(string Split, bool Green)>();
        var reached = raced.game.model.level.CurrentLevelInfo.currentDestination;
        while (!raced.isLevelComplete && host.Engine.Time.Now < 120)
        {
            host.RunFrames(1);
            // The current destination changes once for each gate reached, so the frames between
            // gates add nothing to the list.
            if (raced.game.model.level.CurrentLevelInfo.currentDestination == reached) continue;
            reached = raced.game.model.level.CurrentLevelInfo.currentDestination;
            popups.Add((board.popupSplit.Text, board.popupSplit.Color == Palette.Green));
        }

        var gates = ReplayRuns.Author.Result.Destinations.Count;
        Assert.Equal(Enumerable.Repeat(("+0.00", true), gates), popups);
        for (var i = 0; i < gates; i++) Assert.Equal(("+0.00", Palette.Green), (board.splits[i].Text, board.splits[i].Color));
    }

    [Fact]
    public void The_pause_panel_s_ghost_switch_keeps_the_choice_and_says_it()
    {
        var (host, _) = Race();
        host.RunSeconds(4f);
        host.Press("Pause");
        host.RunFrames(1);
        var caption = host.Engine.FindObjectOfType<GhostSetting>()!.caption;
        var before = caption.Text;

        // The first press stores 1 for hidden, the second 0 for shown; the tuple keeps the state
        // between them.
        host.Press("GhostSwitch");
        var hidden = (host.Settings.GetInt(SettingsKeys.HideGhost), caption.Text);
        host.Press("GhostSwitch");

        Assert.Equal(GhostSetting.Shown, before);
        Assert.Equal((1, GhostSetting.Hidden), hidden);
        Assert.Equal((0, GhostSetting.Shown), (host.Settings.GetInt(SettingsKeys.HideGhost), caption.Text));
    }

    /// <summary>
    /// The minus is the character U+2212, not a hyphen. 0.125 is exact in binary and must give
    /// 0.13, so halves round away from zero, where rounding to even would give 0.12. -12.3449 must
    /// give 12.34, so it is rounded once and not first to 12.345. Seconds past 60 are not split
    /// into minutes.
    /// </summary>
    [Theory]
    [InlineData(-0.314f, "\u22120.31")]
    [InlineData(0.42f, "+0.42")]
    [InlineData(0f, "+0.00")]
    [InlineData(-12.3449f, "\u221212.34")]
    [InlineData(61.006f, "+61.01")]
    [InlineData(0.125f, "+0.13")]
    public void A_split_is_signed_and_shown_to_the_hundredth(float seconds, string text)
    {
        Assert.Equal(text, NumberText.Split(seconds));
    }

    /// <summary>
    /// A headless game that races rivals, on the first course in <see cref="Vehicle"/>, its rival checked before it
    /// drives; the course bot drives unless <paramref name="driven"/> is false (the car then stands at the start).
    /// </summary>
    private static (HeadlessHost Host, GeneralModel General) Race(bool driven = true, int vehicle = Vehicle)
    {
        var host = RacingHost();
        // Loading without Start leaves the bot out: Confirm then just closes the objective panel,
        // and the car gets no inputs.
        if (!driven) CourseBotDrive.Load(host, 0, vehicle);
        var general = driven ? CourseBotDrive.Start(host, 0, vehicle) : CourseBotDrive.Confirm(host);
        // The wait is in real time, up to 60 seconds, while the game itself stands still between
        // frames, so a slow check does not change the run.
        GameSession.Of(host.Engine).Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(60));
        return (host, general);
    }

    /// <summary>A headless game that races rivals.</summary>
    private static HeadlessHost RacingHost() =>
        StuntDriveGame.CreateHeadlessHost(compose: services => services.Set(new GameSession(CourseMeshCache.Shipped, new RunArchive(CourseCatalog.Shipped) { RaceRivals = true })));
}
