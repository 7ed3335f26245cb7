/*
 * Pins the order in which a Behaviour's steps run as scenes load, objects are switched, created or
 * destroyed and time passes, together with the delayed calls, sequences, contacts and searches
 * that depend on that state. The private behaviours are probes that log, count, switch or throw,
 * and the tests compare what they gathered with exact lists or numbers. Each test sets up a
 * HeadlessHost, loads a scene through a registered builder and moves time only by running frames.
 * Tests that start from Playing have one frame of 0.1 seconds behind them, so an active Recorder
 * already holds created, activated, first and frame.
 */
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Steps { get; } = new();

        /// <summary>
        /// Holds the steps of all Recorders in one list, which is the only way to see the order
        /// between two objects. Being static it outlives a test, so a test that reads it has to
        /// clear it first.
        /// </summary>
        public static List<string> Shared { get; } = new();

        protected override void OnCreated() => Note("created");

        protected override void OnActivated() => Note("activated");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame() => Note("frame");

        protected override void OnDeactivated() => Note("deactivated");

        protected override void OnDestroyed() => Note("destroyed");

        protected override void OnTriggerEnter(SceneObject other) => Note("enter " + other.Name);

        protected override void OnTriggerLeave(SceneObject other) => Note("leave " + other.Name);

        protected override void OnCollisionEnter(SceneObject other) => Note("hit " + other.Name);

        public void Ping() => Note("ping");

        /// <summary>
        /// Never ends by itself, so it stops only when the engine drops it. The wait comes before
        /// the note: nothing is recorded until a full second of game time has passed.
        /// </summary>
        public IEnumerator<SequenceWait> PingEverySecond()
        {
            while (true)
            {
                yield return SequenceWait.GameSeconds(1f);
                Note("tick");
            }
        }

        /// <summary>
        /// Writes each step twice: bare into this instance's list, and prefixed with the name into
        /// the shared one, as in "a:created", so that entries from different objects can be told
        /// apart there.
        /// </summary>
        private void Note(string step)
        {
            Steps.Add(step);
            Shared.Add($"{Name}:{step}");
        }
    }

    /// <summary>On its every-frame step, once armed, switches another object on or off.</summary>
    private sealed class Switcher : Behaviour
    {
        public SceneObject? Target { get; set; }

        public bool TurnOn { get; set; }

        protected override void OnFrame()
        {
            Target?.SetActive(TurnOn);
            // Dropping the target makes the switch happen once per arming. Without this the object
            // would be forced into the same state again on each later frame, hiding what the test
            // does to it afterwards.
            Target = null;
        }
    }

    private sealed class SwitchesItselfOff : Behaviour
    {
        public List<string> Steps { get; } = new();

        protected override void OnCreated()
        {
            Steps.Add("created");
            // Switches off in the middle of the created step, before the activation that would
            // normally follow it. That gap is what the test of this class looks at.
            Object.SetActive(false);
        }

        protected override void OnActivated() => Steps.Add("activated");

        protected override void OnDeactivated() => Steps.Add("deactivated");
    }

    /// <summary>
    /// Counts fixed steps, and gives the search tests a second component type that a search for
    /// Recorder must not return.
    /// </summary>
    private sealed class FixedCounter : Behaviour
    {
        public int FixedSteps { get; private set; }

        protected override void OnFixedStep() => FixedSteps++;
    }

    /// <summary>Throws in the one step it is told to; counts its every-frame steps.</summary>
    private sealed class FailsIn : Behaviour
    {
        /// <summary>
        /// Has to match one of the strings passed to Fail exactly. The test sets it inside the
        /// scene builder, before the created step runs, so that even that first step can be made to
        /// throw.
        /// </summary>
        public string Step { get; set; } = "";

        public int Frames { get; private set; }

        protected override void OnCreated() => Fail("created");

        protected override void OnActivated() => Fail("activated");

        protected override void OnFirstFrame() => Fail("first frame");

        protected override void OnFrame()
        {
            // Counted before the possible throw, so a frame that fails is included.
            Frames++;
            Fail("frame");
        }

        protected override void OnLateFrame() => Fail("late frame");

        protected override void OnFixedStep() => Fail("fixed step");

        protected override void OnDeactivated() => Fail("deactivated");

        protected override void OnDestroyed() => Fail("destroyed");

        protected override void OnTriggerEnter(SceneObject other) => Fail("TriggerEnter");

        public void Later() => Fail("delayed call 'Later'");

        public IEnumerator<SequenceWait> Run()
        {
            // The wait puts the throw after a resumption, so the failure comes out of the engine
            // advancing a running sequence and not out of its very first advance.
            yield return SequenceWait.NextFrame;
            Fail("sequence 'run'");
        }

        /// <summary>
        /// The names given here are also the words expected in the log line, so changing one means
        /// changing the matching InlineData value too.
        /// </summary>
        private void Fail(string step)
        {
            if (step == Step) throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_loaded_scene_activates_every_behaviour_before_any_first_frame()
    {
        var host = new HeadlessHost();
        // Removes what Recorders in earlier tests left in the static list; the exact comparison
        // below would otherwise depend on which tests ran before.
        Recorder.Shared.Clear();
        host.Engine.Scenes.Register("S", s =>
        {
            s.CreateObject("a").AddComponent<Recorder>();
            s.CreateObject("b").AddComponent<Recorder>();
        });
        host.Load("S");
        host.RunFrames(2);
        // Creation and activation go object by object, whereas the first-frame step runs for both
        // objects before either gets an every-frame step. The second frame adds only "frame"
        // entries, since the first-frame step runs once.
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
            // Switched off while the scene is still being built, so the Recorder on it has not
            // gone through its created step and its list stays empty.
            off.SetActive(false);
        });
        host.Load("S");
        var parentObj = host.Scene!.Find("parent")!;
        parentObj.SetActive(false);
        parentObj.SetActive(true);
        // Two activations but one creation: a return to the active state does not create again. No
        // frame has run, which is why "first" and "frame" are missing.
        Assert.Equal(["created", "activated", "deactivated", "activated"], child!.Steps);
        Assert.Empty(offChild!.Steps);
        // The parent is on by now, so the object's own flag was the last thing holding it back,
        // and the postponed creation happens inside this call.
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
        // The same call is queued twice on purpose. Both must run, so a repeated request does not
        // replace the earlier one.
        r!.Invoke(nameof(Recorder.Ping), 0.5f);
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        // At scale 0 these 20 frames would be 2 seconds of unscaled time, well past the 0.5 second
        // delay, yet neither call may run.
        host.Engine.Time.Scale = 0f;
        host.RunFrames(20);
        Assert.DoesNotContain("ping", r.Steps);
        host.Engine.Time.Scale = 1f;
        r.Object.SetActive(false);
        // Six frames of 0.1 give 0.6 seconds, one frame more than the delay needs, so rounding in
        // the sum of tenths cannot decide the result. The object is off the whole time and still
        // receives both calls.
        host.RunFrames(6);
        Assert.Equal(2, r.Steps.Count(s => s == "ping"));

        // Queued so that it is still waiting when the scene goes. The ten frames that follow cover
        // twice its delay, so a surviving call would raise the count to 3.
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        host.Engine.Scenes.Load("Other");
        host.RunFrames(10);
        Assert.Equal(2, r.Steps.Count(s => s == "ping"));
        Assert.Equal(0, host.Engine.DelayedCalls.PendingCount);
    }

    /// <summary>
    /// Builds and loads a scene "S", empty when no builder is given, and runs one frame. Loading
    /// alone runs no frame, so the extra one is what puts the first-frame step behind the
    /// behaviours. Expected counts in the callers include this frame.
    /// </summary>
    private static HeadlessHost Playing(Action<StuntDrive.Platform.Scene.Scene>? build = null)
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        host.Engine.Scenes.Register("S", s => build?.Invoke(s));
        host.Load("S");
        host.RunFrames(1);
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_created_during_play_is_created_and_activated_at_once_unless_its_parent_is_off(bool underInactiveParent)
    {
        var host = Playing();
        var parent = host.Scene!.CreateObject("parent");
        // The parent is set before the child exists, because the child's steps depend on the
        // parent's state at the moment the component is added.
        parent.SetActive(!underInactiveParent);

        var late = host.Scene.CreateObject("late", parent).AddComponent<Recorder>();
        Assert.Equal("Untagged", late.Object.Tag);

        Assert.Equal(underInactiveParent ? [] : ["created", "activated"], late.Steps);
        host.RunFrames(1);
        Assert.Equal(underInactiveParent ? [] : ["created", "activated", "first", "frame"], late.Steps);
        // Does nothing when the parent was already on, so that case gains just one more "frame".
        // In the other case it triggers the creation held back so far, and the full run of steps
        // starts here.
        parent.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(underInactiveParent ? ["created", "activated", "first", "frame"] : ["created", "activated", "first", "frame", "frame"], late.Steps);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_collider_added_during_play_joins_the_physics_world_only_while_its_object_is_on(bool objectOff, int bodies)
    {
        var host = Playing();
        var world = PhysicsWorld.Of(host.Scene!);
        var crate = host.Scene!.CreateObject("crate");
        crate.SetActive(!objectOff);

        // The crate is already on or off at this point. When it is off the collider must stay out
        // of the world, giving 0 bodies, until the later switch brings the count to 1.
        crate.AddComponent<BoxCollider>();
        host.RunFrames(1);

        Assert.Equal(bodies, world.BodyCount);
        crate.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(1, world.BodyCount);
    }

    /// <summary>
    /// Pairs the text a Recorder should note with the call that causes it. The contacts are
    /// delivered directly to the object, so no colliders or physics steps are needed.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> Contacts => new()
    {
        { "enter other", static (o, other) => o.NotifyTriggerEnter(other) },
        { "leave other", static (o, other) => o.NotifyTriggerLeave(other) },
        { "hit other", static (o, other) => o.NotifyCollisionEnter(other) },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_disabled_behaviour_hears_no_contact_while_an_enabled_one_on_the_same_object_does(string heard, Action<SceneObject, SceneObject> contact)
    {
        Recorder? on = null, off = null;
        var host = Playing(s =>
        {
            var obj = s.CreateObject("car");
            on = obj.AddComponent<Recorder>();
            off = obj.AddComponent<Recorder>();
            s.CreateObject("other");
        });
        off!.Enabled = false;
        // Disabling has just added "deactivated" to one list and the opening frame filled both, so
        // they are emptied to leave only what the contact adds.
        on!.Steps.Clear();
        off.Steps.Clear();

        contact(on.Object, host.Scene!.Find("other")!);

        Assert.Equal([heard], on.Steps);
        Assert.Empty(off.Steps);
        // Second half of the check: with the object itself off, even the enabled Recorder hears
        // nothing. Its list is cleared again because the switch notes "deactivated".
        on.Object.SetActive(false);
        on.Steps.Clear();
        contact(on.Object, host.Scene.Find("other")!);
        Assert.Empty(on.Steps);
        Assert.Empty(off.Steps);
    }

    [Theory]
    [InlineData("own flag off")]
    [InlineData("parent off")]
    public void An_object_stored_switched_off_runs_no_step_at_load_and_starts_when_switched_on(string how)
    {
        Recorder? stored = null;
        var host = Playing(s =>
        {
            var parent = s.CreateObject("parent");
            var obj = s.CreateObject("stored", parent);
            stored = obj.AddComponent<Recorder>();
            (how == "parent off" ? parent : obj).SetActive(false);
        });
        host.RunFrames(3);
        Assert.Empty(stored!.Steps);

        (how == "parent off" ? host.Scene!.Find("parent")! : stored.Object).SetActive(true);
        // Creation and activation are complete when the switching call returns; the first-frame
        // step waits for the next frame. The three earlier frames left no trace, whichever of the
        // two flags was off.
        Assert.Equal(["created", "activated"], stored.Steps);
        host.RunFrames(1);

        Assert.Equal(["created", "activated", "first", "frame"], stored.Steps);
    }

    [Fact]
    public void Destroying_an_object_tears_it_and_its_children_down_and_drops_their_calls_and_sequences()
    {
        Recorder? parent = null, child = null, sibling = null;
        var host = Playing(s =>
        {
            var p = s.CreateObject("parent");
            parent = p.AddComponent<Recorder>();
            child = s.CreateObject("child", p).AddComponent<Recorder>();
            sibling = s.CreateObject("sibling").AddComponent<Recorder>();
        });
        // Both the 0.2 second call and the one-second sequence are still waiting when the parent
        // is destroyed. The 20 frames amount to 2 seconds, enough for either to show itself if it
        // had been kept.
        child!.Invoke(nameof(Recorder.Ping), 0.2f);
        child.StartSequence("ticks", child.PingEverySecond());

        host.Engine.Scenes.Destroy(parent!.Object);
        host.RunFrames(20);

        Assert.Equal(["created", "activated", "first", "frame", "deactivated", "destroyed"], parent.Steps);
        Assert.Equal(["created", "activated", "first", "frame", "deactivated", "destroyed"], child.Steps);
        Assert.True(parent.Object.IsDestroyed && child.Object.IsDestroyed);
        Assert.Null(host.Scene!.Find("parent"));
        Assert.Null(host.Scene.Find("child"));
        Assert.Same(sibling, host.Engine.FindObjectOfType<Recorder>());
        Assert.Equal(0, host.Engine.DelayedCalls.PendingCount);
        Assert.Equal(0, host.Engine.Sequences.RunningCount);
        // One frame from Playing plus the 20 here: the sibling missed none while the others were
        // torn down.
        Assert.Equal(21, sibling!.Steps.Count(static s => s == "frame"));
    }

    /// <summary>
    /// Steps run in creation order: earlier, late, later. Switched on by "earlier", the Recorder is
    /// still ahead in the pass and gets its frame at once (1). Switched on by "later", its turn has
    /// gone by (0) and it waits for the next frame, which then adds one in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_behaviour_switched_on_within_a_frame_pass_runs_in_it_only_when_it_comes_after_the_one_that_switched_it(bool switchedByEarlier, int framesThatFrame)
    {
        Recorder? late = null;
        Switcher? earlier = null, later = null;
        var host = Playing(s =>
        {
            earlier = s.CreateObject("earlier").AddComponent<Switcher>();
            late = s.CreateObject("late").AddComponent<Recorder>();
            later = s.CreateObject("later").AddComponent<Switcher>();
        });
        late!.Object.SetActive(false);
        host.RunFrames(1);
        // Clears the frame from Playing, so the counts below start from zero.
        late.Steps.Clear();

        (switchedByEarlier ? earlier! : later!).Target = late.Object;
        (switchedByEarlier ? earlier! : later!).TurnOn = true;
        host.RunFrames(1);
        Assert.Equal(framesThatFrame, late.Steps.Count(static s => s == "frame"));

        host.RunFrames(1);
        Assert.Equal(framesThatFrame + 1, late.Steps.Count(static s => s == "frame"));
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_steps_and_enabling_it_resumes_them_once_its_object_is_on()
    {
        Recorder? r = null;
        var host = Playing(s => r = s.CreateObject("r").AddComponent<Recorder>());
        r!.Steps.Clear();

        r.Enabled = false;
        host.RunFrames(2);
        Assert.Equal(["deactivated"], r.Steps);

        r.Enabled = true;
        host.RunFrames(1);
        // Enabling again brings a new activation but no second "first": that step belongs to the
        // behaviour's life, not to each time it is enabled.
        Assert.Equal(["deactivated", "activated", "frame"], r.Steps);

        r.Steps.Clear();
        r.Object.SetActive(false);
        // While the object is off these flips record nothing, as the behaviour was not active to
        // begin with. Only the last value matters: it is disabled when the object returns, so no
        // activation follows until it is enabled.
        r.Enabled = false;
        r.Enabled = true;
        r.Enabled = false;
        r.Object.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["deactivated"], r.Steps);
        r.Enabled = true;
        Assert.Equal(["deactivated", "activated"], r.Steps);
    }

    [Fact]
    public void A_behaviour_that_switches_its_object_off_while_being_created_is_not_activated()
    {
        SwitchesItselfOff? b = null;
        var host = Playing(s => b = s.CreateObject("shy").AddComponent<SwitchesItselfOff>());

        host.RunFrames(1);

        // Neither "activated" nor "deactivated" appears: a behaviour that was never activated is
        // not deactivated either.
        Assert.Equal(["created"], b!.Steps);
        Assert.False(b.Object.ActiveSelf);
    }

    [Fact]
    public void Fixed_steps_reach_only_live_behaviours_six_to_a_tenth_of_a_second()
    {
        FixedCounter? on = null, off = null;
        var host = Playing(s =>
        {
            on = s.CreateObject("on").AddComponent<FixedCounter>();
            off = s.CreateObject("off").AddComponent<FixedCounter>();
        });
        off!.Enabled = false;
        // Both counters stand at the same number after the shared opening frame, so this one value
        // serves as the baseline for the disabled counter as well.
        var before = on!.FixedSteps;

        host.RunFrames(3);

        // Three frames of 0.1 seconds at six fixed steps each make 18.
        Assert.Equal(before + 18, on.FixedSteps);
        Assert.Equal(before, off.FixedSteps);
    }

    [Theory]
    [InlineData("created")]
    [InlineData("activated")]
    [InlineData("first frame")]
    [InlineData("frame")]
    [InlineData("late frame")]
    [InlineData("fixed step")]
    [InlineData("TriggerEnter")]
    [InlineData("delayed call 'Later'")]
    [InlineData("sequence 'run'")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void A_step_that_throws_is_logged_with_the_object_and_the_step_and_the_game_goes_on(string step)
    {
        FailsIn? failing = null;
        Recorder? other = null;
        var host = Playing(s =>
        {
            failing = s.CreateObject("bad").AddComponent<FailsIn>();
            failing.Step = step;
            other = s.CreateObject("good").AddComponent<Recorder>();
        });
        host.Engine.Scenes.Register("Next", _ => { });
        // Every row goes through the same script, so each kind of step gets its chance to run: the
        // call, the sequence and the contact are started here, and loading "Next" brings on
        // deactivation and destruction.
        failing!.Invoke(nameof(FailsIn.Later), 0f);
        failing.StartSequence("run", failing.Run());
        failing.Object.NotifyTriggerEnter(other!.Object);
        host.RunFrames(2);
        host.Engine.Scenes.Load("Next");
        host.RunFrames(1);

        Assert.Contains($"FailsIn on 'bad' failed in its {step} step: InvalidOperationException: boom", host.Engine.Log.Lines);
        Assert.False(failing.IsSequenceRunning("run"));
        // Four frames: one from Playing, two from the run, and one more before the scene is
        // replaced. The healthy object's list is the same whichever step of its neighbour throws.
        Assert.Equal(["created", "activated", "first", "frame", "frame", "frame", "frame", "deactivated", "destroyed"], other.Steps);
    }

    [Fact]
    public void Unloading_a_scene_deactivates_and_destroys_every_object_children_included()
    {
        Recorder? parent = null, child = null, grandchild = null, stored = null;
        var host = Playing(s =>
        {
            var p = s.CreateObject("parent");
            parent = p.AddComponent<Recorder>();
            var c = s.CreateObject("child", p);
            child = c.AddComponent<Recorder>();
            grandchild = s.CreateObject("grandchild", c).AddComponent<Recorder>();
            var off = s.CreateObject("stored off", p);
            stored = off.AddComponent<Recorder>();
            off.SetActive(false);
        });
        host.Engine.Scenes.Register("Next", _ => { });

        host.Engine.Scenes.Load("Next");
        host.RunFrames(1);

        // Two frames each, because the frame in which the load was requested still runs before the
        // old scene is torn down.
        foreach (var r in new[] { parent!, child!, grandchild! })
            Assert.Equal(["created", "activated", "first", "frame", "frame", "deactivated", "destroyed"], r.Steps);
        // Never switched on, hence never created, so the unload owes it no destroyed step.
        Assert.Empty(stored!.Steps);
        Assert.Null(host.Engine.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Destroying_a_child_leaves_its_parent_running_without_it_and_a_destroyed_object_cannot_be_switched_on()
    {
        Recorder? parent = null, child = null;
        var host = Playing(s =>
        {
            var p = s.CreateObject("parent");
            parent = p.AddComponent<Recorder>();
            child = s.CreateObject("child", p).AddComponent<Recorder>();
        });

        host.Engine.Scenes.Destroy(child!.Object);
        // A repeated Destroy must have no further effect: the child's list below holds a single
        // "deactivated" and "destroyed".
        host.Engine.Scenes.Destroy(child.Object);
        // The destroyed object ignores the switch, so its flag keeps the value true that it had
        // before.
        child.Object.SetActive(false);
        Assert.True(child.Object.ActiveSelf);
        child.Object.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(0, parent!.Object.Transform.ChildCount);
        Assert.Null(child.Object.Transform.Parent);
        Assert.Equal(["created", "activated", "first", "frame", "deactivated", "destroyed"], child.Steps);
        Assert.Equal(["created", "activated", "first", "frame", "frame"], parent.Steps);
    }

    /// <summary>
    /// The number counts matches below the root: "on" and "deeper", plus "off" when inactive ones
    /// are included. The root's own component comes on top, so the list holds 3 or 4.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Components_below_an_object_are_found_depth_first_skipping_switched_off_ones_unless_asked(bool includeInactive, int found)
    {
        var host = Playing(s =>
        {
            var root = s.CreateObject("root");
            var off = s.CreateObject("off", root);
            off.AddComponent<FixedCounter>();
            off.SetActive(false);
            var on = s.CreateObject("on", root);
            on.AddComponent<FixedCounter>();
            s.CreateObject("deeper", on).AddComponent<FixedCounter>();
            // Added after those of the children, so finding it at index 0 shows that the order
            // follows the tree and not the order of adding.
            root.AddComponent<FixedCounter>();
            var holder = s.CreateObject("holder");
            // A first child without a match, so the search from "holder" has to move on to the
            // next child.
            s.CreateObject("empty", holder);
            s.CreateObject("full", holder).AddComponent<FixedCounter>();
        });
        var root = host.Scene!.Find("root")!;

        var all = new List<FixedCounter>();
        root.GetComponentsInChildren(all, includeInactive);
        var first = host.Scene.Find("on")!.GetComponentInChildren<FixedCounter>(includeInactive);
        // Here the search starts at an object that is itself off, and without includeInactive it
        // finds nothing even on that object.
        var firstBelowOff = host.Scene.Find("off")!.GetComponentInChildren<FixedCounter>(includeInactive);
        var deeperFirst = host.Scene.Find("on")!.GetComponentInChildren<Recorder>(includeInactive);

        Assert.Equal(found + 1, all.Count);
        Assert.Same(root.GetComponent<FixedCounter>(), all[0]);
        Assert.Same(host.Scene.Find("on")!.GetComponent<FixedCounter>(), first);
        Assert.Equal(includeInactive, firstBelowOff is not null);
        Assert.Null(deeperFirst);
        Assert.Same(host.Scene.Find("full")!.GetComponent<FixedCounter>(), host.Scene.Find("holder")!.GetComponentInChildren<FixedCounter>(includeInactive));
    }

    [Fact]
    public void A_search_by_type_finds_an_active_one_of_that_type_or_a_subtype_and_nothing_once_none_is_active()
    {
        Recorder? off = null, on = null;
        var host = Playing(s =>
        {
            s.CreateObject("counter").AddComponent<FixedCounter>();
            off = s.CreateObject("off").AddComponent<Recorder>();
            on = s.CreateObject("on").AddComponent<Recorder>();
        });
        off!.Object.SetActive(false);

        Assert.Same(on, host.Engine.FindObjectOfType<Recorder>());
        Assert.Same(host.Scene!.Find("counter")!.GetComponent<FixedCounter>(), host.Engine.FindObjectOfType<FixedCounter>());
        var all = new List<Behaviour>();
        host.Engine.FindObjectsOfType(all);
        // Asking for the base type returns the FixedCounter and the active Recorder; the Recorder
        // on the switched-off object is left out.
        Assert.Equal(2, all.Count);
        Assert.Contains(on, all);

        on!.Object.SetActive(false);
        Assert.Null(host.Engine.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void A_delayed_call_runs_on_the_frame_its_time_comes_and_is_counted_per_owner_and_method()
    {
        // A sixteenth has an exact binary form, so eight frames add up to exactly 0.5. Seven
        // frames reach 0.4375 and must not trigger the call; the eighth must.
        var host = new HeadlessHost(frameTime: 1f / 16f);
        Recorder? a = null, b = null;
        host.Engine.Scenes.Register("S", s =>
        {
            a = s.CreateObject("a").AddComponent<Recorder>();
            b = s.CreateObject("b").AddComponent<Recorder>();
        });
        host.Load("S");
        a!.Invoke(nameof(Recorder.Ping), 0.5f);
        a.Invoke(nameof(Recorder.Ping), 0.5f);
        b!.Invoke(nameof(Recorder.Ping), 0.5f);
        Assert.Equal(2, host.Engine.DelayedCalls.CountPending(a, nameof(Recorder.Ping)));
        Assert.Equal(1, host.Engine.DelayedCalls.CountPending(b, nameof(Recorder.Ping)));
        Assert.Equal(0, host.Engine.DelayedCalls.CountPending(a, "Pong"));

        host.RunFrames(7);
        Assert.DoesNotContain("ping", a.Steps);
        host.RunFrames(1);

        Assert.Equal(2, a.Steps.Count(static s => s == "ping"));
        Assert.Equal(0, host.Engine.DelayedCalls.CountPending(a, nameof(Recorder.Ping)));
        // Counting an unknown method name gives 0, but asking to call it throws at once, not when
        // the delay has passed.
        var missing = Assert.Throws<MissingMethodException>(() => a.Invoke("Pong", 1f));
        Assert.Equal("Recorder has no method 'Pong' without arguments to call later.", missing.Message);
    }
}
