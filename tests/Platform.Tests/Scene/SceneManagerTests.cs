/*
 * Checks how SceneManager replaces the running scene: at the end of a frame, in the background or
 * at once, including failed loads and objects kept across loads. Most tests take their host from
 * HostWithScenes, where "First" is loaded but no frame has run, then request a load and run frames
 * until it takes effect. A Counter in "First" shows by its frames and its Destroyed flag whether
 * the old scene was left alone or torn down. Failures are read from the engine's log, since the
 * load calls do not throw them to the caller.
 */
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

    /// <summary>
    /// The counter is made inside the builder and a lambda cannot capture an out parameter, so a
    /// function that reads the captured local is handed out instead. It gives the counter of the
    /// latest build of "First".
    /// </summary>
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
        // The limit on readings ends the loop if the load never finishes, so the test fails on
        // IsDone and does not hang.
        while (!load.IsDone && readings.Count < 200)
        {
            host.RunFrames(1);
            readings.Add(load.Progress);
        }
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.True(readings.Count(p => p is > 0f and < 1f) >= 10, "progress should be readable over several frames");
        // Equal to its own sorted copy, the list never falls; equal neighbours would still pass
        // here.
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
        // One count for each of the three frames run, so the change of scene costs the kept object
        // no frame.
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
        // The log carries the message of the builder's own exception, so the author of a level can
        // see which setting was refused.
        Assert.Contains("Scene 'Broken' could not be built: level-03.json: 'TotalTime' must be above 0", host.Engine.Log.Lines);
    }

    [Fact]
    public void A_failing_step_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        Counter? after = null;
        host.Engine.Scenes.Register("S", s =>
        {
            // Created before "good", so its throw comes earlier in each pass and would cut off the
            // Counter if it were not caught per behaviour.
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
        // Added between two frames, to an object that is already active. The count stays 0 until
        // the next frame, which already includes a full every-frame step.
        var late = first().Object.AddComponent<Counter>();
        Assert.Equal(0, late.Frames);
        host.RunFrames(1);
        Assert.Equal(1, late.Frames);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_background_load_starts_low_stays_below_full_while_it_builds_and_takes_its_time(float seconds)
    {
        var host = HostWithScenes(out _);
        // Lets a second pass first, so that a load measuring from the start of the game, and not
        // from its request, would begin with too high a reading.
        host.RunSeconds(1f);
        host.Engine.Scenes.BackgroundLoadSeconds = seconds;
        var load = host.Engine.Scenes.LoadInBackground("Second")!;
        var readings = new List<float>();
        while (!load.IsDone && readings.Count < 1000)
        {
            host.RunFrames(1);
            // Leaves before the finished value is stored, so the readings cover only the time of
            // building, where progress may reach 0.9 at most and the old scene is still active.
            if (load.IsDone) break;
            readings.Add(load.Progress);
            Assert.Equal("First", host.Engine.Scenes.ActiveSceneName);
        }

        Assert.InRange(readings[0], 0.001f, 0.1f);
        Assert.All(readings, static p => Assert.InRange(p, 0f, 0.9f));
        Assert.True(readings.Zip(readings.Skip(1)).All(static r => r.Second > r.First), "progress should rise every frame");
        // At 60 frames a second, 0.5 seconds allows 28 to 31 readings and 2 seconds allows 118 to
        // 121. The slack covers the frame that completes the load and rounding.
        Assert.InRange(readings.Count, seconds * 60f - 2f, seconds * 60f + 1f);
        Assert.Equal("Second", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_background_load_whose_builder_fails_is_reported_failed_and_the_current_scene_stays()
    {
        var host = HostWithScenes(out var first);
        host.Engine.Scenes.Register("Broken", _ => throw new FormatException("no course"));
        var broken = host.Engine.Scenes.LoadInBackground("Broken")!;
        Assert.True(host.RunUntil(() => broken.IsDone, 2f));

        // IsDone alone does not mean success: a failed load is done as well, with Failed set and
        // progress short of 1.
        Assert.True(broken.Failed);
        Assert.True(broken.Progress < 1f, $"a failed load should not read as complete, read {broken.Progress}");
        Assert.Equal("First", host.Engine.Scenes.ActiveSceneName);
        Assert.False(first().Destroyed);
        Assert.Contains("Scene 'Broken' could not be built: no course", host.Engine.Log.Lines);

        // A second load on the same manager shows that the failure leaves nothing behind that
        // blocks later ones.
        var good = host.Engine.Scenes.LoadInBackground("Second")!;
        Assert.True(host.RunUntil(() => good.IsDone, 2f));
        Assert.False(good.Failed);
        Assert.Equal("Second", host.Engine.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Each entry returns whether the call answered as it should. Only the background load has an
    /// answer to check, null for an unknown scene; the other two return nothing, so they report
    /// true.
    /// </summary>
    public static TheoryData<string, Func<SceneManager, bool>> LoadKinds => new()
    {
        { "at the end of the frame", static m => { m.Load("Nowhere"); return true; } },
        { "in the background", static m => m.LoadInBackground("Nowhere") is null },
        { "at once", static m => { m.LoadNow("Nowhere"); return true; } },
    };

    [Theory]
    [MemberData(nameof(LoadKinds))]
    public void Each_way_of_loading_an_unknown_scene_says_so_once_and_keeps_the_current_scene(string kind, Func<SceneManager, bool> load)
    {
        var host = HostWithScenes(out var first);
        var loaded = 0;
        host.Engine.Scenes.SceneLoaded += _ => loaded++;

        Assert.True(load(host.Engine.Scenes), kind);
        host.RunFrames(2);

        // Compares the whole log, so a second copy of the message, or any other line, fails the
        // test.
        Assert.Equal(["Scene 'Nowhere' is not known; the current scene stays."], host.Engine.Log.Lines);
        Assert.Equal("First", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(2, first().Frames);
        Assert.Equal(0, loaded);
    }

    [Fact]
    public void A_kept_object_and_its_children_move_to_the_scene_that_survives_loads_and_each_switch_is_announced()
    {
        var host = HostWithScenes(out var first);
        var kept = first().Object;
        var child = host.Scene!.CreateObject("child", kept);
        var announced = new List<string>();
        // Subscribed after "First" was loaded, so only the switch to "Second" is expected in the
        // list.
        host.Engine.Scenes.SceneLoaded += s => announced.Add(s.Name);

        // The child is kept before its parent, the awkward order. The persistent scene must still
        // end up with the parent as its only root, and the child must belong to that scene too.
        host.Engine.Scenes.KeepAcrossLoads(child);
        host.Engine.Scenes.KeepAcrossLoads(kept);
        host.Engine.Scenes.Load("Second");
        host.RunFrames(1);

        var persistent = host.Engine.Scenes.Persistent;
        Assert.Equal("DontDestroyOnLoad", persistent.Name);
        Assert.Equal([kept], persistent.Roots);
        Assert.Same(persistent, kept.Scene);
        Assert.Same(persistent, child.Scene);
        Assert.DoesNotContain(kept, host.Scene!.Roots);
        Assert.Equal(["Second"], announced);
    }
}
