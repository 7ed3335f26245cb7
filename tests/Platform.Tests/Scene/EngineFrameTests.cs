using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;
using Xunit;

namespace StuntDrive.Platform.Tests.Scene;

public sealed class EngineFrameTests
{
    /// <summary>Writes each of its steps into the journal it is given.</summary>
    private sealed class Journal : Behaviour
    {
        public List<string>? Into { get; set; }

        protected override void OnFirstFrame() => Into?.Add(Name + " first");

        protected override void OnFrame() => Into?.Add(Name + " frame");

        protected override void OnLateFrame() => Into?.Add(Name + " late");

        protected override void OnFixedStep() => Into?.Add(Name + " fixed");
    }

    /// <summary>Only steps on the fixed clock.</summary>
    private sealed class FixedOnly : Behaviour
    {
        public int Steps { get; private set; }

        protected override void OnFixedStep() => Steps++;
    }

    /// <summary>Only steps late in the frame.</summary>
    private sealed class LateOnly : Behaviour
    {
        public int Steps { get; private set; }

        protected override void OnLateFrame() => Steps++;
    }

    /// <summary>On its first every-frame step, runs what it is given once.</summary>
    private sealed class Once : Behaviour
    {
        public Action? Then { get; set; }

        public int Frames { get; private set; }

        protected override void OnFrame()
        {
            Frames++;
            var then = Then;
            Then = null;
            then?.Invoke();
        }
    }

    private sealed class Marker : Component;

    [Fact]
    public void A_frame_raises_its_events_and_steps_in_order()
    {
        var (host, journal) = Playing(frameTime: GameTime.FixedStep);
        var engine = host.Engine;
        engine.FrameStarting += () => journal.Add("starting");
        engine.InputArriving += () => journal.Add("input");
        engine.FixedStepStarting += () => journal.Add("fixed starting");
        engine.FixedStepped += dt => journal.Add($"fixed stepped {dt == GameTime.FixedStep}");
        engine.FixedStepEnded += () => journal.Add("fixed ended");
        engine.CallbacksDelivered += () => journal.Add("callbacks");
        engine.BehavioursStepped += () => journal.Add("stepped");

        host.RunFrames(1);

        Assert.Equal(
            ["starting", "input", "fixed starting", "fixed stepped True", "fixed ended", "callbacks", "j first", "j frame", "j late", "stepped"],
            journal);
        journal.Clear();
        host.RunFrames(1);
        Assert.Equal(
            ["starting", "input", "fixed starting", "j fixed", "fixed stepped True", "fixed ended", "callbacks", "j frame", "j late", "stepped"],
            journal);
    }

    [Fact]
    public void Drawing_and_drawn_are_raised_only_around_the_picture()
    {
        var (host, journal) = Playing(frameTime: GameTime.FixedStep);
        host.Engine.Drawing += t => journal.Add($"drawing {t}");
        host.Engine.Drawn += () => journal.Add("drawn");
        host.RunFrames(2);
        Assert.DoesNotContain(journal, e => e.StartsWith("draw", StringComparison.Ordinal));

        host.Engine.BeginDrawing(0f);
        host.Engine.EndDrawing();
        Assert.Equal(["drawing 0", "drawn"], journal.Where(e => e.StartsWith("draw", StringComparison.Ordinal)));
    }

    public static TheoryData<float, float, int, int> StepCases => new()
    {
        // frame time, time scale, frames, fixed steps in all
        { GameTime.FixedStep, 1f, 6, 6 },
        { GameTime.FixedStep / 2f, 1f, 6, 3 },
        { GameTime.FixedStep * 3f, 1f, 2, 6 },
        { 0.1f, 1f, 1, 6 },
        { GameTime.FixedStep, 0.5f, 6, 3 },
        { GameTime.FixedStep, 0f, 6, 0 },
        { 0.1f, 2f, 1, 10 },
        { 0.1f, 10f, 3, 30 },
        { 5f, 1f, 1, 6 },
    };

    [Theory]
    [MemberData(nameof(StepCases))]
    public void Fixed_steps_follow_game_time_up_to_the_limit_per_frame(float frameTime, float scale, int frames, int expected)
    {
        var (host, _) = Playing(frameTime);
        var counter = FixedCounter(host);
        host.Engine.Time.Scale = scale;
        host.RunFrames(frames);
        Assert.Equal(expected, counter.Steps);
    }

    [Fact]
    public void A_frame_past_the_step_limit_drops_the_time_it_could_not_step()
    {
        var (host, _) = Playing(frameTime: 0.1f);
        var counter = FixedCounter(host);
        host.Engine.Time.Scale = 10f;
        host.RunFrames(1);
        Assert.Equal(Engine.MaxFixedStepsPerFrame, counter.Steps);

        host.Engine.Time.Scale = 1f;
        host.FrameTime = GameTime.FixedStep / 2f;
        host.RunFrames(1);
        Assert.Equal(Engine.MaxFixedStepsPerFrame, counter.Steps);
        host.RunFrames(1);
        Assert.Equal(Engine.MaxFixedStepsPerFrame + 1, counter.Steps);
    }

    [Fact]
    public void The_drawing_stands_between_steps_by_the_time_left_over_and_the_time_since()
    {
        var (host, _) = Playing(frameTime: GameTime.FixedStep * 1.5f);
        var seen = new List<float>();
        host.Engine.Drawing += seen.Add;
        host.RunFrames(1);

        host.Engine.BeginDrawing(0f);
        host.Engine.BeginDrawing(GameTime.FixedStep / 4f);
        host.Engine.BeginDrawing(GameTime.FixedStep * 4f);
        host.Engine.Time.Scale = 0f;
        host.Engine.BeginDrawing(GameTime.FixedStep / 4f);

        Assert.Equal([0.5f, 0.75f, 1f, 0.5f], seen.Select(t => MathF.Round(t, 3)));
    }

    [Fact]
    public void A_held_game_draws_where_it_stopped()
    {
        var (host, _) = Playing(frameTime: GameTime.FixedStep * 1.5f);
        var seen = new List<float>();
        host.Engine.Drawing += seen.Add;
        host.RunFrames(1);
        host.Engine.GameCovered = static () => true;
        host.RunFrames(1);
        host.Engine.BeginDrawing(GameTime.FixedStep / 4f);
        Assert.Equal([0.5f], seen.Select(t => MathF.Round(t, 3)));
    }

    [Fact]
    public void A_loaded_scene_starts_with_its_time_running_and_no_step_time_left_over()
    {
        var host = new HeadlessHost(frameTime: GameTime.FixedStep * 1.5f);
        host.Engine.Scenes.Register("A", _ => { });
        host.Engine.Scenes.Register("B", s => s.CreateObject("c").AddComponent<FixedOnly>());
        host.Load("A");
        host.RunFrames(1);
        host.Engine.Time.Scale = 0.25f;
        var seen = new List<float>();
        host.Engine.Drawing += seen.Add;

        host.Load("B");
        Assert.Equal(1f, host.Engine.Time.Scale);
        host.Engine.BeginDrawing(0f);
        Assert.Equal([0f], seen);

        host.FrameTime = GameTime.FixedStep / 2f;
        host.RunFrames(1);
        Assert.Equal(0, host.Engine.FindObjectOfType<FixedOnly>()!.Steps);
    }

    [Fact]
    public void A_frame_makes_its_engine_current_and_puts_the_other_back()
    {
        var first = new HeadlessHost();
        var second = new HeadlessHost();
        first.Engine.MakeCurrent();
        Engine? duringSecond = null, duringNested = null;
        second.Engine.FrameStarting += () => duringSecond = Engine.Current;
        first.Engine.BehavioursStepped += () =>
        {
            second.RunFrames(1);
            duringNested = Engine.Current;
        };

        second.RunFrames(1);
        Assert.Same(second.Engine, duringSecond);
        Assert.Same(first.Engine, Engine.Current);

        first.RunFrames(1);
        Assert.Same(first.Engine, duringNested);
        Assert.Same(first.Engine, Engine.Current);
    }

    [Fact]
    public void Entering_the_engine_already_current_keeps_it_current_when_the_scope_ends()
    {
        var host = new HeadlessHost();
        var other = new HeadlessHost();
        host.Engine.MakeCurrent();
        using (host.Engine.Enter())
        {
            using (host.Engine.Enter()) Assert.Same(host.Engine, Engine.Current);
            Assert.Same(host.Engine, Engine.Current);
            using (other.Engine.Enter()) Assert.Same(other.Engine, Engine.Current);
            Assert.Same(host.Engine, Engine.Current);
        }
        Assert.Same(host.Engine, Engine.Current);
        other.Engine.MakeCurrent();
        Assert.Same(other.Engine, Engine.Current);
    }

    [Fact]
    public void Two_engines_keep_their_own_time_scenes_and_steps()
    {
        var first = new HeadlessHost(frameTime: GameTime.FixedStep);
        var second = new HeadlessHost(frameTime: GameTime.FixedStep);
        first.Engine.Scenes.Register("S", s => s.CreateObject("c").AddComponent<FixedOnly>());
        second.Engine.Scenes.Register("S", s => s.CreateObject("c").AddComponent<FixedOnly>());
        first.Load("S");
        second.Load("S");
        second.Engine.Time.Scale = 0f;

        first.RunFrames(4);
        second.RunFrames(2);

        Assert.Equal(3, first.Engine.FindObjectOfType<FixedOnly>()!.Steps);
        Assert.Equal(0, second.Engine.FindObjectOfType<FixedOnly>()!.Steps);
        Assert.Equal(4, first.Engine.Time.FrameCount);
        Assert.Equal(2, second.Engine.Time.FrameCount);
        Assert.NotSame(first.Engine.FindObjectOfType<FixedOnly>(), second.Engine.FindObjectOfType<FixedOnly>());
    }

    [Fact]
    public void A_behaviour_created_during_a_frame_joins_the_passes_on_the_next_one()
    {
        var (host, journal) = Playing(frameTime: GameTime.FixedStep);
        var scene = host.Scene!;
        host.Scene!.Find("trigger")!.GetComponent<Once>()!.Then = () =>
        {
            var late = scene.CreateObject("new").AddComponent<Journal>();
            late.Into = journal;
        };
        host.RunFrames(1);
        Assert.DoesNotContain(journal, e => e.StartsWith("new", StringComparison.Ordinal));

        journal.Clear();
        host.RunFrames(1);
        Assert.Equal(["j fixed", "new first", "j frame", "new frame", "j late", "new late"], journal);
    }

    [Fact]
    public void A_behaviour_destroyed_or_switched_off_during_a_frame_leaves_every_pass_at_once()
    {
        var (host, journal) = Playing(frameTime: GameTime.FixedStep);
        host.RunFrames(1);
        var trigger = host.Scene!.Find("trigger")!.GetComponent<Once>()!;
        var j = host.Scene!.Find("j")!;
        trigger.Then = () => host.Engine.Scenes.Destroy(j);
        var countBefore = host.Engine.Registry.BehaviourCount;
        journal.Clear();

        host.RunFrames(2);

        Assert.Equal(["j fixed"], journal);
        Assert.Equal(countBefore - 1, host.Engine.Registry.BehaviourCount);
    }

    [Fact]
    public void A_behaviour_switched_back_on_takes_its_steps_again()
    {
        var (host, journal) = Playing(frameTime: GameTime.FixedStep);
        host.RunFrames(1);
        var j = host.Scene!.Find("j")!;
        j.SetActive(false);
        journal.Clear();
        host.RunFrames(1);
        Assert.Empty(journal);

        j.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["j fixed", "j frame", "j late"], journal);
    }

    [Fact]
    public void Each_behaviour_takes_only_the_steps_it_has()
    {
        var host = new HeadlessHost(frameTime: GameTime.FixedStep);
        FixedOnly? fixedOnly = null;
        LateOnly? lateOnly = null;
        host.Engine.Scenes.Register("S", s =>
        {
            fixedOnly = s.CreateObject("f").AddComponent<FixedOnly>();
            lateOnly = s.CreateObject("l").AddComponent<LateOnly>();
        });
        host.Load("S");
        host.RunFrames(3);
        // The fixed steps come before the first-frame steps: a new behaviour's first fixed step is on its second frame.
        Assert.Equal(2, fixedOnly!.Steps);
        Assert.Equal(3, lateOnly!.Steps);
    }

    [Fact]
    public void A_behaviour_created_and_destroyed_before_it_joined_is_not_counted()
    {
        var (host, _) = Playing(frameTime: GameTime.FixedStep);
        host.RunFrames(1);
        var countBefore = host.Engine.Registry.BehaviourCount;
        host.Engine.BehavioursStepped += () =>
        {
            var brief = host.Scene!.CreateObject("brief");
            brief.AddComponent<FixedOnly>();
            host.Engine.Scenes.Destroy(brief);
        };
        host.RunFrames(1);
        Assert.Equal(countBefore, host.Engine.Registry.BehaviourCount);
    }

    [Fact]
    public void Lookups_find_active_components_only_and_forget_destroyed_ones()
    {
        var host = new HeadlessHost();
        SceneObject? off = null, on = null, gone = null;
        host.Engine.Scenes.Register("S", s =>
        {
            off = s.CreateObject("off");
            off.AddComponent<Marker>();
            off.SetActive(false);
            on = s.CreateObject("on");
            on.AddComponent<Marker>();
            gone = s.CreateObject("gone");
            gone.AddComponent<Marker>();
        });
        host.Load("S");
        host.Engine.Scenes.Destroy(gone!);

        Assert.Same(on!.GetComponent<Marker>(), host.Engine.FindObjectOfType<Marker>());
        Assert.Same(on.GetComponent<Marker>(), host.Engine.FindObjectOfType<Marker>(m => m.Object.Name == "on"));
        Assert.Null(host.Engine.FindObjectOfType<Marker>(m => m.Object.Name == "off"));
        var all = new List<Marker>();
        host.Engine.FindObjectsOfType(all);
        Assert.Equal(["on"], all.Select(m => m.Object.Name));
        Assert.Equal(["off", "on"], host.Engine.Registry.Live<Marker>().Select(m => m.Object.Name));
        Assert.Empty(host.Engine.Registry.Live<LateOnly>());
    }

    [Fact]
    public void The_engine_takes_its_options_and_log_from_the_services_it_is_given()
    {
        var host = new HeadlessHost();
        Assert.Same(HeadlessHost.Options, host.Engine.Options);
        Assert.Equal(HeadlessHost.Options.BackgroundLoadSeconds, host.Engine.Scenes.BackgroundLoadSeconds);
        Assert.Same(host.Engine.Services.Get<StuntDrive.Platform.Settings.SettingsStore>(), host.Engine.Settings);
    }

    private static StepCounter FixedCounter(HeadlessHost host)
    {
        var counter = new StepCounter();
        host.Engine.FixedStepStarting += counter.Count;
        return counter;
    }

    private sealed class StepCounter
    {
        public int Steps { get; private set; }

        public void Count() => Steps++;
    }

    /// <summary>A scene with a journal, a fixed-step counter and a behaviour that runs one action on a frame.</summary>
    private static (HeadlessHost Host, List<string> Journal) Playing(float frameTime)
    {
        var journal = new List<string>();
        var host = new HeadlessHost(frameTime: frameTime);
        host.Engine.Scenes.Register("S", s =>
        {
            s.CreateObject("trigger").AddComponent<Once>();
            s.CreateObject("j").AddComponent<Journal>().Into = journal;
            s.CreateObject("counter").AddComponent<FixedOnly>();
        });
        host.Load("S");
        return (host, journal);
    }
}
