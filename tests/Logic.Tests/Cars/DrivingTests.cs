/*
 * Drives vehicles on the test track and checks how they move: settling, acceleration, jumps,
 * cornering, stopping, collisions, and the camera behind them. Each test opens a fresh TestTrack
 * with a vehicle index and a start position, sets the inputs itself or lets RunUpTo hold the
 * throttle, runs game time and reads the pose, speed and grounded wheels. Inputs stay as they were
 * last set, so a test that wants the car to slow down has to release the throttle first. Cars
 * start facing along +Z, which is why distances are read from Z and sideways drift from X.
 */
using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Vehicles;
using Xunit;

namespace StuntDrive.Logic.Tests.Cars;

public sealed class DrivingTests
{
    /// <summary>Every vehicle the garage sells, the cheapest first.</summary>
    private static readonly int[] Garage = Enumerable.Range(0, VehicleCatalog.GarageCount).ToArray();

    /// <summary>The most seconds each garage vehicle may take from standstill to 100 km/h.</summary>
    private static readonly float[] SecondsToHundred = [8f, 9f, 9f, 9f, 10f, 10f];

    public static TheoryData<int> GarageVehicles => new(Garage);

    public static TheoryData<int, float> GarageVehiclesWithSecondsToHundred()
    {
        var data = new TheoryData<int, float>();
        // The limits are looked up by vehicle index, so a garage with more vehicles than
        // SecondsToHundred has entries makes this throw.
        foreach (var vehicle in Garage) data.Add(vehicle, SecondsToHundred[vehicle]);
        return data;
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void A_car_dropped_on_flat_ground_settles_on_its_wheels_and_stays_still(int vehicle)
    {
        var track = TestTrack.Open(vehicle, new Vector3(-150f, 1.2f, 0f));
        track.Run(3f);
        // The first 3 s cover the drop from 1.2 m and the springs coming to rest. Only the 2 s
        // after that are compared, so the 2 mm limit catches slow creeping and not the landing.
        var settled = track.Pose.Position;
        track.Run(2f);
        Assert.Equal(4, track.Car.GroundedWheels);
        Assert.True(Vector3.Distance(settled, track.Pose.Position) < 0.002f, $"moved {Vector3.Distance(settled, track.Pose.Position)} m");
        Assert.True(track.Car.Speed < 0.05f);
        Assert.True(track.Pose.Up.Y > 0.999f);
        // The pose's origin lies at ground level, not at the middle of the body, so a resting car
        // reads close to 0.
        Assert.InRange(track.Pose.Position.Y, -0.05f, 0.05f);
    }

    [Theory]
    [MemberData(nameof(GarageVehiclesWithSecondsToHundred))]
    public void Full_throttle_on_the_flat_is_brisk_and_reaches_the_top_speed_without_passing_it(int vehicle, float secondsToHundred)
    {
        var track = TestTrack.Open(vehicle, new Vector3(-150f, 0f, -900f));
        track.Run(1f);
        var top = VehicleCatalog.Get(vehicle).Handling.TopSpeed;
        var start = track.Host.Engine.Time.Now;
        // 100 km/h is 27.8 m/s; speeds on the track are in metres per second.
        Assert.True(track.RunUpTo(100f / 3.6f, secondsToHundred));
        Assert.True(track.RunUpTo(top * 0.97f, 20f), $"stuck at {track.Car.ForwardSpeed} m/s");
        track.Run(3f);
        Assert.InRange(track.Car.ForwardSpeed, top * 0.97f, top * 1.01f);
        Assert.InRange(track.Pose.Position.X, -151f, -149f);
        // The separate limits of 8 to 10 s, 20 s and 3 s add up to 31 to 33 s, so this total is
        // the tighter bound.
        Assert.True(track.Host.Engine.Time.Now - start < 30);
    }

    [Theory]
    [MemberData(nameof(GarageVehicles))]
    public void A_car_at_speed_over_the_20_degree_ramp_lands_on_its_wheels(int vehicle)
    {
        var track = TestTrack.Open(vehicle, new Vector3(0f, 0f, TestTrackScene.RampStart - 120f));
        track.Run(0.5f);
        Assert.True(track.RunUpTo(25f));
        Assert.True(track.HoldSpeedUntil(25f, TestTrackScene.RampStart - 2f));
        var flew = false;
        track.Host.RunUntil(() =>
        {
            // A frame counts as flight only with all wheels off the ground and the car above 2 m,
            // so a short hop on the ramp is not enough. The flag keeps its value once set, because
            // the car may be down again when the run ends.
            flew |= track.Car.GroundedWheels == 0 && track.Pose.Position.Y > 2f;
            return track.Pose.Position.Z > TestTrackScene.RampStart + 14f;
        }, 20f);
        track.Run(5f);
        Assert.True(flew);
        Assert.Equal(4, track.Car.GroundedWheels);
        Assert.True(track.Pose.Up.Y > 0.99f);
        Assert.True(track.Pose.Position.Z > TestTrackScene.RampStart + 30f);
        Assert.InRange(track.Pose.Position.X, -4f, 4f);
    }

    [Fact]
    public void Full_lock_at_speed_turns_the_car_without_spinning_it_out()
    {
        var track = TestTrack.Open(5, new Vector3(-300f, 0f, -900f));
        track.Run(0.5f);
        Assert.True(track.RunUpTo(30f));
        track.Car.ThrottleInput = 0.6f;
        track.Car.SteerInput = 1f;
        var worstSlip = 0f;
        var headingBefore = track.Pose.Forward;
        // Four seconds: at 30 m/s the tyres' 1.3 g turns the car about 18° a second.
        for (var i = 0; i < 240; i++)
        {
            track.Host.RunFrames(1);
            var v = track.Body.Velocity;
            // The slip is the angle between where the car moves and where it points. Rounding can
            // push the dot product of two unit vectors just past 1, where Acos returns NaN, hence
            // the clamp.
            var slip = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(v), track.Pose.Forward), -1f, 1f));
            worstSlip = MathF.Max(worstSlip, slip);
        }
        Assert.True(worstSlip < 15f * MathF.PI / 180f, $"slid {worstSlip * 180f / MathF.PI}°");
        // A dot product below 0.5 means a turn of more than 60°; 18° a second over four seconds
        // gives about 72°.
        Assert.True(Vector3.Dot(headingBefore, track.Pose.Forward) < 0.5f, "hardly turned");
        Assert.True(track.Pose.Up.Y > 0.95f);
        Assert.True(Vector3.Dot(track.Pose.Right, headingBefore) > 0f || Vector3.Dot(track.Pose.Forward, headingBefore with { Y = 0f }) < 0f);
    }

    [Fact]
    public void Dearer_garage_vehicles_reach_a_hundred_sooner_stop_shorter_and_go_faster()
    {
        var measured = new List<(int Price, float ToHundred, float StoppingDistance, float TopSpeed)>();
        foreach (var v in Garage)
        {
            var track = TestTrack.Open(v, new Vector3(-150f, 0f, -900f));
            track.Run(1f);
            var toHundred = track.SecondsUpTo(100f / 3.6f, 10f);
            Assert.NotNull(toHundred);
            // RunUpTo and SecondsUpTo leave the throttle on, so it is released before the brake.
            // The stopping distance runs from the spot where 100 km/h was reached.
            track.Car.ThrottleInput = 0f;
            track.Car.BrakeInput = 1f;
            var from = track.Pose.Position.Z;
            Assert.True(track.Host.RunUntil(() => track.Car.ForwardSpeed < 0.3f, 10f));
            measured.Add((VehicleCatalog.Get(v).Price, toHundred.Value, track.Pose.Position.Z - from, VehicleCatalog.Get(v).Handling.TopSpeed));
        }
        // Comparing neighbours is enough: if each vehicle beats the one before it, the whole
        // garage is strictly ranked. Equal values fail.
        for (var i = 1; i < measured.Count; i++)
        {
            Assert.True(measured[i].Price > measured[i - 1].Price);
            Assert.True(measured[i].ToHundred < measured[i - 1].ToHundred, $"vehicle {i} is not quicker");
            Assert.True(measured[i].StoppingDistance < measured[i - 1].StoppingDistance, $"vehicle {i} does not stop shorter");
            Assert.True(measured[i].TopSpeed > measured[i - 1].TopSpeed);
        }
        Assert.Equal(0, measured[0].Price);
    }

    [Fact]
    public void Two_identical_runs_end_in_the_identical_pose()
    {
        (Vector3, Quaternion) Drive()
        {
            var track = TestTrack.Open(2, new Vector3(0f, 0.3f, TestTrackScene.RampStart - 60f), 0.05f);
            track.Car.ThrottleInput = 1f;
            track.Run(4f);
            track.Car.SteerInput = -0.7f;
            track.Car.HandbrakeInput = 1f;
            track.Run(1.5f);
            track.Car.HandbrakeInput = 0f;
            track.Car.SteerInput = 0f;
            track.Run(3f);
            return (track.Pose.Position, track.Pose.Rotation);
        }

        var first = Drive();
        var second = Drive();
        // Positions and rotations are compared without a tolerance, so anything in the simulation
        // that varies between runs, such as wall-clock time or unseeded randomness, breaks this.
        Assert.Equal(first, second);
    }

    [Fact]
    public void Driving_into_a_post_of_the_proving_ground_is_no_fault()
    {
        var track = TestTrack.Open(0, new Vector3(70f - 4f, 0f, 0f));
        // The result is not asserted, because the post may stop the car before it reaches 8 m/s.
        track.RunUpTo(8f, 5f);
        track.Run(3f);
        Assert.True(track.Body.Velocity.Length() < 8f, "the cone stopped the car");
        Assert.DoesNotContain(track.Host.Engine.Log.Lines, static l => l.Contains("failed"));
    }

    [Fact]
    public void The_chase_camera_comes_in_rather_than_look_from_behind_a_wall()
    {
        var track = TestTrack.Open(0, new Vector3(-150f, 0f, -900f));
        var camera = track.Host.Engine.FindObjectOfType<FollowCamera>()!;
        track.Run(1f);
        // The free distance has to be measured before the wall exists; it shows that the camera
        // would otherwise stand behind the wall's place.
        var free = Vector3.Distance(camera.Transform.Position, track.Pose.Position);
        var wall = track.Host.Scene!.CreateObject("Wall");
        // The wall's centre is 3.5 m behind the car and it is half a metre thick, so its near face
        // is at 3.25 m. At 20 m wide and high it leaves the camera no view round or over it.
        wall.Transform.Position = track.Pose.Position - track.Pose.Forward * 3.5f;
        wall.AddComponent(new BoxCollider { Size = new Vector3(20f, 20f, 0.5f) });
        track.Run(0.5f);
        var blocked = Vector3.Distance(camera.Transform.Position, track.Pose.Position);
        Assert.True(free > 5f, $"the chase camera stood {free:0.0} m away");
        Assert.True(blocked < 3.5f, $"with the wall 3.5 m behind, the camera stood {blocked:0.0} m away");
    }
}
