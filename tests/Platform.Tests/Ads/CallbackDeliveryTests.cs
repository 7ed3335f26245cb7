using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Ads;

public sealed class CallbackDeliveryTests
{
    private sealed class FrameCounter : Behaviour
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }

    [Fact]
    public async Task A_callback_posted_from_another_thread_runs_on_the_frame_thread_before_the_frame_steps()
    {
        var host = new HeadlessHost();
        FrameCounter? counter = null;
        host.Engine.Scenes.Register("S", s => counter = s.CreateObject("c").AddComponent<FrameCounter>());
        host.Load("S");
        var seen = new List<(int Thread, int Frames)>();

        await Task.Run(() => host.Engine.Callbacks.Post(() => seen.Add((Environment.CurrentManagedThreadId, counter!.Frames))));
        Assert.Empty(seen);
        var frameThread = Environment.CurrentManagedThreadId;
        host.RunFrames(1);

        Assert.Equal([(frameThread, 0)], seen);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run_while_new_posts_wait_a_frame()
    {
        var host = new HeadlessHost();
        var ran = new List<string>();
        host.Engine.Callbacks.Post(() => throw new InvalidOperationException("broken"));
        host.Engine.Callbacks.Post(() =>
        {
            ran.Add("second");
            host.Engine.Callbacks.Post(() => ran.Add("posted meanwhile"));
        });

        host.RunFrames(1);
        Assert.Equal(["second"], ran);
        Assert.Contains("A service callback failed: InvalidOperationException: broken", host.Engine.Log.Lines);

        host.RunFrames(1);
        Assert.Equal(["second", "posted meanwhile"], ran);
    }
}
