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

        protected override void OnFrame() => Marks.Add("frame");
    }

    private static (HeadlessHost Host, Sequencer S) Start()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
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
}
