using System.Diagnostics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Bench;

/// <summary>The runtime's own cost: one frame of 10,000 behaviours with per-frame steps and 1,000 pending delayed calls.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int BehaviourCount = 10_000;
    private const int PendingCalls = 1_000;
    private const int Frames = 600;

    public string Name => "frame";

    public string Description => $"{BehaviourCount} behaviours, {PendingCalls} pending delayed calls, headless frame";

    public void Run(string[] args)
    {
        var host = new HeadlessHost();
        var spinners = new List<Spinner>();
        host.Engine.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < BehaviourCount; i++) spinners.Add(scene.CreateObject("b" + i).AddComponent<Spinner>());
        });
        host.Load("Bench");
        for (var i = 0; i < PendingCalls; i++) spinners[i].Invoke(nameof(Spinner.Tick), 3600f);
        host.RunFrames(120);

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(Frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var nsPerFrame = watch.Elapsed.TotalMilliseconds * 1e6 / Frames;
        Console.WriteLine($"frame: {nsPerFrame / 1000:F1} µs, {nsPerFrame / BehaviourCount:F1} ns per behaviour per frame");
        Console.WriteLine($"allocated: {allocated / (double)Frames:F1} bytes per frame (steady state)");
    }

    private sealed class Spinner : Behaviour
    {
        private float angle;

        public void Tick() => angle = 0f;

        protected override void OnFrame() => angle += Engine.Time.DeltaTime;
    }
}
