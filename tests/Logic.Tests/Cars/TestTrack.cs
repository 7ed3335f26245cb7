using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Tests.Cars;

/// <summary>The real "TestTrack" scene with its keyboard driver off, so a test works the vehicle's inputs itself.</summary>
public sealed class TestTrack
{
    private TestTrack(HeadlessHost host)
    {
        Host = host;
        Car = host.Engine.FindObjectOfType<VehiclePhysicsController>()!;
        Car.GetComponent<TestTrackDriver>()!.Enabled = false;
    }

    public HeadlessHost Host { get; }

    public VehiclePhysicsController Car { get; }

    public Transform Pose => Car.Transform;

    public RigidBody Body => Car.GetComponent<RigidBody>()!;

    public static TestTrack Open(int vehicle = 0, Vector3? start = null, float heading = 0f)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        VehicleSelection.selectedVehicle = vehicle;
        host.Load(TestTrackScene.Name);
        var track = new TestTrack(host);
        track.Pose.SetPositionAndRotation(start ?? Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        host.RunFrames(1);
        return track;
    }

    /// <summary>Full throttle until the forward speed reaches the given value (false when it never does).</summary>
    public bool RunUpTo(float speed, float limitSeconds = 20f)
    {
        Car.ThrottleInput = 1f;
        var reached = Host.RunUntil(() => Car.ForwardSpeed >= speed, limitSeconds);
        return reached;
    }

    /// <summary>
    /// Full throttle until the forward speed reaches the given value: the seconds it took, read between the two frames
    /// it was passed in (a frame is long next to the difference between two close cars); null when it never is.
    /// </summary>
    public float? SecondsUpTo(float speed, float limitSeconds)
    {
        Car.ThrottleInput = 1f;
        var start = Host.Engine.Time.Now;
        var (lastTime, lastSpeed) = (0f, Car.ForwardSpeed);
        for (var frames = 0; frames * Host.FrameTime < limitSeconds; frames++)
        {
            Host.RunFrames(1);
            var (time, now) = ((float)(Host.Engine.Time.Now - start), Car.ForwardSpeed);
            if (now >= speed) return lastTime + (time - lastTime) * (speed - lastSpeed) / (now - lastSpeed);
            (lastTime, lastSpeed) = (time, now);
        }
        return null;
    }

    /// <summary>
    /// Holds the forward speed at <paramref name="speed"/> (throttle on below it, off above) until the car is past
    /// <paramref name="z"/>, then lifts off: a lifted throttle slows the car, so a run-up to a ramp keeps its speed this way.
    /// </summary>
    public bool HoldSpeedUntil(float speed, float z, float limitSeconds = 20f)
    {
        var passed = Host.RunUntil(() =>
        {
            Car.ThrottleInput = Car.ForwardSpeed < speed ? 1f : 0f;
            return Pose.Position.Z > z;
        }, limitSeconds);
        Car.ThrottleInput = 0f;
        return passed;
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);
}
