using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Steps { get; } = new();

        public static List<string> Shared { get; } = new();

        protected override void OnCreated() => Note("created");

        protected override void OnActivated() => Note("activated");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame() => Note("frame");

        protected override void OnDeactivated() => Note("deactivated");

        protected override void OnDestroyed() => Note("destroyed");

        public void Ping() => Note("ping");

        private void Note(string step)
        {
            Steps.Add(step);
            Shared.Add($"{Name}:{step}");
        }
    }

    [Fact]
    public void A_loaded_scene_activates_every_behaviour_before_any_first_frame()
    {
        var host = new HeadlessHost();
        Recorder.Shared.Clear();
        host.Engine.Scenes.Register("S", s =>
        {
            s.CreateObject("a").AddComponent<Recorder>();
            s.CreateObject("b").AddComponent<Recorder>();
        });
        host.Load("S");
        host.RunFrames(2);
        Assert.Equal(
            ["a:created", "a:activated", "b:created", "b:activated", "a:first", "b:first", "a:frame", "b:frame", "a:frame", "b:frame"],
            Recorder.Shared);
    }

    [Fact]
    public void Switching_a_parent_off_and_on_deactivates_and_reactivates_children_whose_own_flag_is_on()
    {
        var host = new HeadlessHost();
        Recorder? child = null, offChild = null;
        host.Engine.Scenes.Register("S", s =>
        {
            var parent = s.CreateObject("parent");
            child = s.CreateObject("child", parent).AddComponent<Recorder>();
            var off = s.CreateObject("off", parent);
            offChild = off.AddComponent<Recorder>();
            off.SetActive(false);
        });
        host.Load("S");
        var parentObj = host.Scene!.Find("parent")!;
        parentObj.SetActive(false);
        parentObj.SetActive(true);
        Assert.Equal(["created", "activated", "deactivated", "activated"], child!.Steps);
        Assert.Empty(offChild!.Steps);
        offChild.Object.SetActive(true);
        Assert.Equal(["created", "activated"], offChild.Steps);
    }

    [Fact]
    public void Delayed_calls_count_game_time_survive_deactivation_and_die_with_the_scene()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        Recorder? r = null;
        host.Engine.Scenes.Register("S", s => r = s.CreateObject("r").AddComponent<Recorder>());
        host.Engine.Scenes.Register("Other", _ => { });
        host.Load("S");
        r!.Invoke(nameof(Recorder.Ping), 0.5f);
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        host.Engine.Time.Scale = 0f;
        host.RunFrames(20);
        Assert.DoesNotContain("ping", r.Steps);
        host.Engine.Time.Scale = 1f;
        r.Object.SetActive(false);
        host.RunFrames(6);
        Assert.Equal(2, r.Steps.Count(s => s == "ping"));

        r.Invoke(nameof(Recorder.Ping), 0.5f);
        host.Engine.Scenes.Load("Other");
        host.RunFrames(10);
        Assert.Equal(2, r.Steps.Count(s => s == "ping"));
        Assert.Equal(0, host.Engine.DelayedCalls.PendingCount);
    }
}
