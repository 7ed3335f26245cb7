using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Scene;

public sealed class AllocationProbeTests
{
    /// <summary>Once armed, makes an array in its frame step and switches another object on; quiet until then.</summary>
    private sealed class Maker : Behaviour
    {
        public SceneObject? Target { get; set; }

        public bool Armed { get; set; }

        public object? Made { get; private set; }

        protected override void OnFrame()
        {
            if (!Armed) return;
            Armed = false;
            Made = new long[64];
            Target?.SetActive(true);
        }
    }

    /// <summary>Makes a small array each time it is switched on.</summary>
    private sealed class Waker : Behaviour
    {
        public object? Made { get; private set; }

        protected override void OnActivated() => Made = new byte[100];
    }

    /// <summary>Handlers of the engine's events: one that makes an array each time, one that allocates nothing.</summary>
    private sealed class Listener
    {
        public object? Made { get; private set; }

        public int Quiet { get; private set; }

        public void Allocate() => Made = new long[32];

        public void AllocateEachStep(float step) => Made = new float[(int)(step * 960f)];

        public void Count() => Quiet++;
    }

    [Fact]
    public void Each_allocating_handler_of_the_engine_s_events_is_named_and_a_quiet_one_beside_it_is_not()
    {
        var (host, _) = Scene();
        var listener = new Listener();
        host.Engine.FixedStepStarting += listener.Count;
        host.Engine.FixedStepStarting += listener.Allocate;
        host.Engine.FixedStepped += listener.AllocateEachStep;
        var probe = new AllocationProbe();
        host.Engine.Allocations = probe;

        host.RunFrames(1);

        Assert.True(listener.Quiet > 0);
        var places = probe.Sites.Select(static s => s.Place).Distinct().ToList();
        Assert.Equal(["Listener, its handler 'Allocate'", "Listener, its handler 'AllocateEachStep'"], places);
        Assert.All(probe.Sites, static s => Assert.True(s.Bytes >= 64, "at least the array it made"));
        Assert.Equal(probe.Sites.Sum(static s => s.Bytes), probe.TotalBytes);
    }

    [Fact]
    public void A_probe_keeps_no_more_sites_than_its_capacity_and_still_counts_every_byte()
    {
        var (host, _) = Scene();
        var listener = new Listener();
        host.Engine.FixedStepStarting += listener.Allocate;
        var probe = new AllocationProbe(capacity: 2);
        host.Engine.Allocations = probe;

        host.RunFrames(5);

        Assert.Equal(2, probe.Sites.Count);
        Assert.True(probe.TotalBytes > probe.Sites.Sum(static s => s.Bytes), "the bytes of the sites not kept are counted too");
    }

    private static (HeadlessHost Host, Maker Maker) Scene()
    {
        var host = new HeadlessHost();
        Maker maker = null!;
        host.Engine.Scenes.Register("S", s =>
        {
            maker = s.CreateObject("maker").AddComponent<Maker>();
            var sleeper = s.CreateObject("sleeper");
            sleeper.AddComponent<Waker>();
            sleeper.SetActive(false);
            maker.Target = sleeper;
        });
        host.Load("S");
        host.RunFrames(3);
        return (host, maker);
    }

    [Fact]
    public void Quiet_frames_leave_the_probe_empty()
    {
        var (host, _) = Scene();
        var probe = new AllocationProbe();
        host.Engine.Allocations = probe;

        host.RunFrames(30);

        Assert.Empty(probe.Sites);
        Assert.Equal(0, probe.TotalBytes);
    }

    [Fact]
    public void Each_allocating_step_is_named_with_its_own_bytes_and_its_frame_the_nested_one_first()
    {
        var (host, maker) = Scene();
        var probe = new AllocationProbe();
        host.Engine.Allocations = probe;
        host.RunFrames(2);

        maker.Armed = true;
        host.RunFrames(2);

        Assert.Collection(probe.Sites,
            woken =>
            {
                Assert.Equal("Waker on 'sleeper', its step 'activated'", woken.Place);
                Assert.InRange(woken.Bytes, 100, 200);
                Assert.Equal(3, woken.Frame);
            },
            made =>
            {
                Assert.Equal("Maker on 'maker', its step 'frame'", made.Place);
                Assert.InRange(made.Bytes, 64 * 8, 64 * 8 + 100);
                Assert.Equal(3, made.Frame);
            });
        Assert.Equal(probe.Sites.Sum(s => s.Bytes), probe.TotalBytes);
    }
}
