using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Scene;

public sealed class SequenceTests
{
    private sealed class Sequencer : Behaviour
    {
        public List<string> Marks { get; } = new();

        public IEnumerator<SequenceWait> Waits(SequenceWait wait, string mark)
        {
            Marks.Add(mark + ":start");
            yield return wait;
            Marks.Add(mark + ":end");
        }

        public IEnumerator<SequenceWait> EndOfFrameThenFrame()
        {
            yield return SequenceWait.EndOfFrame;
            Marks.Add("eof");
            yield return SequenceWait.NextFrame;
            Marks.Add("next");
        }

        /// <summary>Called later by name: starts a sequence that waits for the next frame.</summary>
        public void StartWaitingAFrame() => StartSequence("next", Waits(SequenceWait.NextFrame, "next"));

        protected override void OnFrame() => Marks.Add("frame");
    }

    private static (HeadlessHost Host, Sequencer S) Start(float frameTime = 0.1f)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        Sequencer? s = null;
        host.Engine.Scenes.Register("S", scene => s = scene.CreateObject("seq").AddComponent<Sequencer>());
        host.Load("S");
        host.RunFrames(1);
        return (host, s!);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var (host, s) = Start();
        host.Engine.Time.Scale = 0f;
        s.StartSequence("game", s.Waits(SequenceWait.GameSeconds(0.3f), "game"));
        s.StartSequence("real", s.Waits(SequenceWait.RealSeconds(0.3f), "real"));
        host.RunFrames(5);
        Assert.Contains("real:end", s.Marks);
        Assert.DoesNotContain("game:end", s.Marks);
        host.Engine.Time.Scale = 1f;
        host.RunFrames(4);
        Assert.Contains("game:end", s.Marks);
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_and_end_of_frame_comes_after_the_frame_steps()
    {
        var (host, s) = Start();
        s.Marks.Clear();
        s.StartSequence("eof", s.EndOfFrameThenFrame());
        Assert.Empty(s.Marks);
        host.RunFrames(1);
        Assert.Equal(["frame", "eof"], s.Marks);
        host.RunFrames(1);
        Assert.Equal(["frame", "eof", "next", "frame"], s.Marks);
    }

    [Fact]
    public void Stopping_by_name_stops_every_sequence_of_that_name_and_deactivation_stops_them_all()
    {
        var (host, s) = Start();
        s.StartSequence("a", s.Waits(SequenceWait.GameSeconds(0.2f), "a1"));
        s.StartSequence("a", s.Waits(SequenceWait.GameSeconds(0.2f), "a2"));
        s.StartSequence("b", s.Waits(SequenceWait.GameSeconds(0.2f), "b"));
        s.StopSequence("a");
        host.RunFrames(3);
        Assert.DoesNotContain("a1:end", s.Marks);
        Assert.DoesNotContain("a2:end", s.Marks);
        Assert.Contains("b:end", s.Marks);

        s.StartSequence("c", s.Waits(SequenceWait.GameSeconds(0.2f), "c"));
        s.Object.SetActive(false);
        s.Object.SetActive(true);
        host.RunFrames(3);
        Assert.DoesNotContain("c:end", s.Marks);
        Assert.False(s.IsSequenceRunning("c"));
    }

    [Theory]
    [InlineData("game", 1f)]
    [InlineData("real", 1f)]
    [InlineData("real", 0f)]
    [InlineData("real", 0.5f)]
    public void A_timed_wait_ends_neither_early_nor_late(string clock, float timeScale)
    {
        var (host, s) = Start(frameTime: 1f / 16f);
        host.Engine.Time.Scale = timeScale;
        var wait = clock == "game" ? SequenceWait.GameSeconds(0.5f) : SequenceWait.RealSeconds(0.5f);
        s.StartSequence("wait", s.Waits(wait, "w"));
        Assert.Equal(["w:start"], s.Marks.Where(static m => m != "frame"));

        host.RunFrames(7);
        Assert.DoesNotContain("w:end", s.Marks);
        Assert.True(s.IsSequenceRunning("wait"));

        host.RunFrames(1);
        Assert.Equal(["w:end", "frame"], s.Marks.TakeLast(2));
        Assert.False(s.IsSequenceRunning("wait"));
        Assert.Equal(0, host.Engine.Sequences.RunningCount);
    }

    [Fact]
    public void A_sequence_stopped_on_the_frame_its_wait_ends_never_goes_on()
    {
        var (host, s) = Start(frameTime: 1f / 16f);
        s.StartSequence("late", s.Waits(SequenceWait.GameSeconds(1f / 16f), "late"));
        s.StartSequence("kept", s.Waits(SequenceWait.GameSeconds(1f / 16f), "kept"));

        s.StopSequence("late");
        Assert.False(s.IsSequenceRunning("late"));
        Assert.True(s.IsSequenceRunning("kept"));
        host.RunFrames(1);

        Assert.DoesNotContain("late:end", s.Marks);
        Assert.Contains("kept:end", s.Marks);
        Assert.False(s.IsSequenceRunning("late"));
    }

    [Fact]
    public void A_sequence_started_by_a_delayed_call_waits_for_the_next_frame_not_the_same_one()
    {
        var (host, s) = Start();
        s.Invoke(nameof(Sequencer.StartWaitingAFrame), 0f);

        host.RunFrames(1);
        Assert.Contains("next:start", s.Marks);
        Assert.DoesNotContain("next:end", s.Marks);

        host.RunFrames(1);
        Assert.Contains("next:end", s.Marks);
    }
}
