using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Scene;

public sealed class SceneManagerTests
{
    private sealed class Counter : Behaviour
    {
        public int Frames { get; private set; }

        public bool Destroyed { get; private set; }

        protected override void OnFrame() => Frames++;

        protected override void OnDestroyed() => Destroyed = true;
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private static HeadlessHost HostWithScenes(out Func<Counter> first)
    {
        var host = new HeadlessHost();
        Counter? c = null;
        host.Engine.Scenes.Register("First", s => c = s.CreateObject("counter").AddComponent<Counter>());
        host.Engine.Scenes.Register("Second", s => s.CreateObject("other"));
        host.Load("First");
        first = () => c!;
        return host;
    }

    [Fact]
    public void A_background_load_rises_over_several_frames_and_switches_over_by_itself()
    {
        var host = HostWithScenes(out var first);
        host.Engine.Scenes.BackgroundLoadSeconds = 0.5f;
        var load = host.Engine.Scenes.LoadInBackground("Second")!;
        var readings = new List<float>();
        while (!load.IsDone && readings.Count < 200)
        {
            host.RunFrames(1);
            readings.Add(load.Progress);
        }
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.True(readings.Count(p => p is > 0f and < 1f) >= 10, "progress should be readable over several frames");
        Assert.Equal(readings.OrderBy(p => p), readings);
        Assert.Equal("Second", host.Engine.Scenes.ActiveSceneName);
        Assert.True(first().Destroyed);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_go_on_running()
    {
        var host = HostWithScenes(out var first);
        host.Engine.Scenes.KeepAcrossLoads(first().Object);
        host.Engine.Scenes.Load("Second");
        host.RunFrames(3);
        Assert.False(first().Destroyed);
        Assert.Equal(3, first().Frames);
        Assert.Same(first(), host.Engine.FindObjectOfType<Counter>());
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_scene_stays()
    {
        var host = HostWithScenes(out _);
        host.Engine.Scenes.Load("Nowhere");
        host.RunFrames(1);
        Assert.Equal("First", host.Engine.Scenes.ActiveSceneName);
        Assert.Contains("Scene 'Nowhere' is not known; the current scene stays.", host.Engine.Log.Lines);
    }

    [Fact]
    public void A_scene_whose_builder_fails_is_logged_and_the_current_scene_stays()
    {
        var host = HostWithScenes(out var first);
        host.Engine.Scenes.Register("Broken", _ => throw new FormatException("level-03.json: 'TotalTime' must be above 0"));
        host.Engine.Scenes.Load("Broken");
        host.RunFrames(2);
        Assert.Equal("First", host.Engine.Scenes.ActiveSceneName);
        Assert.False(first().Destroyed);
        Assert.Contains("Scene 'Broken' could not be built: level-03.json: 'TotalTime' must be above 0", host.Engine.Log.Lines);
    }

    [Fact]
    public void A_failing_step_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        Counter? after = null;
        host.Engine.Scenes.Register("S", s =>
        {
            s.CreateObject("bad").AddComponent<Thrower>();
            after = s.CreateObject("good").AddComponent<Counter>();
        });
        host.Load("S");
        host.RunFrames(2);
        Assert.Equal(2, after!.Frames);
        Assert.Contains("Thrower on 'bad' failed in its frame step: InvalidOperationException: boom", host.Engine.Log.Lines);
    }

    [Fact]
    public void A_behaviour_added_during_a_frame_starts_on_the_next_frame()
    {
        var host = HostWithScenes(out var first);
        host.RunFrames(1);
        var late = first().Object.AddComponent<Counter>();
        Assert.Equal(0, late.Frames);
        host.RunFrames(1);
        Assert.Equal(1, late.Frames);
    }
}
