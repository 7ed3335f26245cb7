using System.Diagnostics;
using System.Numerics;
using StuntDrive.Logic;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Bench;

/// <summary>
/// One physics step with one car circling on a course of 200 static pieces (100 boxes, 100 triangle-mesh ramps):
/// each frame is one fixed step of 0.01 s, so a frame's cost is the vehicle's step, the world step and the callbacks.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Pieces = 200;
    private const int WarmUpSteps = 500;
    private const int Steps = 5000;

    public string Name => "physics";

    public string Description => $"one car on {Pieces} static pieces, p50/p99 per 0.01 s step and bytes allocated per step";

    public void Run(string[] args)
    {
        var host = StuntDriveGame.CreateHeadlessHost(frameTime: 0.01f);
        host.Engine.Scenes.Register("PhysicsBench", Build);
        host.Load("PhysicsBench");
        var car = host.Engine.FindObjectOfType<VehiclePhysicsController>()!;
        car.ThrottleInput = 0.7f;
        car.SteerInput = 0.6f;
        host.RunFrames(WarmUpSteps);

        var times = new double[Steps];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        var world = PhysicsWorld.Of(host.Scene!);
        Console.WriteLine($"bodies in world: {world.BodyCount}, car speed {car.Speed:F1} m/s, wheels on ground {car.GroundedWheels}");
        Console.WriteLine($"step: p50 {times[Steps / 2]:F1} µs, p99 {times[Steps * 99 / 100]:F1} µs, max {times[^1]:F1} µs");
        Console.WriteLine($"allocated: {allocated / (double)Steps:F1} bytes per frame of one step (after warm-up; the bare frame's own share is the frame benchmark's)");
        var worldBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Steps; i++) world.Step(GameTime.FixedStep);
        Console.WriteLine($"allocated by the world step alone: {(GC.GetAllocatedBytesForCurrentThread() - worldBefore) / (double)Steps:F1} bytes per step");
    }

    private static void Build(StuntDrive.Platform.Scene.Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(1000f, 1f, 1000f) });
        var ramp = TestTrackScene.RampMesh(6f, 8f, 2f);
        for (var i = 0; i < Pieces - 1; i++)
        {
            var angle = MathF.Tau * i / (Pieces - 1);
            var radius = 90f + 12f * (i % 3);
            var piece = scene.CreateObject("Piece " + i);
            piece.Transform.Position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
            if (i % 2 == 0) piece.AddComponent(new BoxCollider { Size = new Vector3(4f, 1.2f, 4f), Center = new Vector3(0f, 0.6f, 0f) });
            else piece.AddComponent(new MeshCollider { Mesh = ramp });
            piece.AddComponent(new MeshRenderer { IsStatic = true });
        }
        VehicleFactory.Build(scene, 0);
    }
}
