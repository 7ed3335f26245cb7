/*
 * Checks that what happens to a run besides its inputs is recorded as events and made again by the
 * verifier. One test shortens the course's clock, accepts the extra time offered and then removes
 * or swaps that event; the other presses Reset twice. Both send the run through ReplayFormat
 * before verifying it, so the events must also survive being written and read.
 */
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Tests.Content;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Replays;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>Resets and second chances are events of the run: its replay makes them at the same steps and reproduces the run.</summary>
public sealed class SecondChanceTests
{
    [Fact]
    public void A_run_given_extra_time_after_its_clock_ran_out_records_it_and_its_replay_reproduces()
    {
        // The first course with a clock a little short for the bot: its time runs out just before the finish.
        var text = CourseEdit.Set(EmbeddedCourseSource.Instance.Read(0)!, "level.totalTime", "32.2");
        text = CourseEdit.Set(CourseEdit.Set(text, "level.oneStarDeductionTime", "20"), "level.twoStarDeductionTime", "10");
        // The same catalog serves the game and the verifier; with the shipped one the course hash
        // would not match.
        var catalog = new CourseCatalog(new FakeCourseSource(0, text));
        var host = StuntDriveGame.CreateHeadlessHost(courses: catalog);
        var general = CourseBotDrive.Start(host, 0, 0);
        Assert.True(host.RunUntil(() => general.isGameOver && general.RewardVideoPanel.ActiveSelf, 60f), "the clock runs out with a second chance on offer");
        // The offer has to be the one for time that ran out, as the event expected below is
        // ExtraTime.
        Assert.True(general.isTimeUpReward);

        general.game.controller.general.GiveReward();
        Assert.True(host.RunUntil(() => general.isLevelComplete, 90f), "with the extra time the bot finishes");
        var run = host.Engine.FindObjectOfType<RunRecorder>()!.Run!;
        var check = ReplayVerifier.Verify(ReplayFormat.Read(ReplayFormat.Write(run)), catalog);

        // Resets made by the bot on its way are allowed for and left out of the count.
        var chance = Assert.Single(run.Events, e => e.Kind != RunEventKind.Reset);
        Assert.Equal(RunEventKind.ExtraTime, chance.Kind);
        Assert.True(run.Result.Completed);
        Assert.True(check.Reproduced, ReplayCommands.Line(check));
        // Without the chance, or with the other kind, the re-simulation stays on the offer and is not trusted.
        foreach (var events in new RunEvent[][] { [], [chance with { Kind = RunEventKind.AnotherLife }] })
        {
            var stopped = ReplayVerifier.Verify(new Replay(run.Simulation, run.Course, run.Vehicle, run.Inputs, run.Checks, events, run.Result), catalog);
            Assert.Equal((false, -1), (stopped.Reproduced, stopped.DivergedAt));
            // The steps up to the offer match, so no divergence is reported; the re-simulation
            // simply ends at the step where the recorded chance was taken.
            Assert.Equal($"the run stopped at step {chance.Step}, where the replay goes on", stopped.Problem);
        }
    }

    [Fact]
    public void A_run_with_resets_records_each_at_its_step_and_its_replay_reproduces()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var general = CourseBotDrive.Start(host, 0, 1);
        var recorder = host.Engine.FindObjectOfType<RunRecorder>()!;
        var pressedAt = new List<int>();
        foreach (var seconds in new[] { 4f, 3f })
        {
            host.RunSeconds(seconds);
            // Read before the press, because an event carries the number of steps already recorded
            // when it happens.
            pressedAt.Add(recorder.Steps);
            host.Press("Reset");
        }
        host.RunUntil(() => general.isLevelComplete, 90f);
        recorder.FinishNow();
        var run = recorder.Run!;

        var check = ReplayVerifier.Verify(ReplayFormat.Read(ReplayFormat.Write(run)), CourseCatalog.Shipped);

        Assert.Equal(pressedAt.Select(static s => new RunEvent(s, RunEventKind.Reset)), run.Events);
        Assert.True(check.Reproduced, ReplayCommands.Line(check));
    }
}
