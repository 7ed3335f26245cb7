using System.Numerics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;
using Xunit;

namespace StuntDrive.Platform.Tests.Physics;

public sealed class VehicleComponentTests
{
    private sealed class Rig
    {
        public required HeadlessHost Host { get; init; }

        public required VehiclePhysicsController Car { get; init; }

        public RigidBody Body => Car.GetComponent<RigidBody>()!;

        public NitroComponent Nitro => Car.GetComponent<NitroComponent>()!;
    }

    /// <summary>A plain four-wheeled box on a large floor, its origin on the road between its wheels.</summary>
    private static Rig Build(Vector3 at)
    {
        var host = new HeadlessHost();
        VehiclePhysicsController? car = null;
        host.Engine.Scenes.Register("S", s =>
        {
            var ground = s.CreateObject("ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vector3(2000f, 1f, 2000f) });
            var vehicle = s.CreateObject("car");
            vehicle.Transform.Position = at;
            vehicle.AddComponent(new RigidBody { Mass = 1200f, CenterOfMass = new Vector3(0f, 0.45f, 0f) });
            var hull = s.CreateObject("hull", vehicle);
            hull.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
            hull.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.7f, 4f) });
            car = vehicle.AddComponent<VehiclePhysicsController>();
            for (var i = 0; i < 4; i++)
                car.Wheels.Add(new VehicleWheel
                {
                    Position = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0.25f, i < 2 ? 1.3f : -1.3f),
                    Radius = 0.35f,
                    Steers = i < 2,
                    Handbraked = i >= 2,
                });
            vehicle.AddComponent<NitroComponent>();
        });
        host.Load("S");
        return new Rig { Host = host, Car = car! };
    }

    [Fact]
    public void The_car_reports_whether_a_wheel_touches_the_ground_and_a_reset_rights_it_keeping_its_heading()
    {
        var rig = Build(new Vector3(0f, 6f, 0f));
        rig.Host.RunFrames(3);
        Assert.False(rig.Car.IsGrounded);
        rig.Host.RunSeconds(4f);
        Assert.True(rig.Car.IsGrounded);

        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f);
        rig.Car.Transform.SetPositionAndRotation(new Vector3(5f, 2f, 5f), heading * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        rig.Body.AngularVelocity = new Vector3(1f, 2f, 3f);
        rig.Body.Velocity = new Vector3(4f, 5f, 6f);
        rig.Car.ResetVehicle();
        Assert.Equal(new Vector3(5f, 2f, 5f), rig.Car.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(heading, rig.Car.Transform.Rotation)) > 0.9999f);
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        Assert.Equal(Vector3.Zero, rig.Body.AngularVelocity);
        rig.Host.RunSeconds(3f);
        Assert.True(rig.Car.Transform.Up.Y > 0.999f);
        Assert.Equal(4, rig.Car.GroundedWheels);
    }

    [Fact]
    public void Nitro_pushes_along_the_vehicle_forward_axis_until_its_top_speed()
    {
        var rig = Build(Vector3.Zero);
        rig.Car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        rig.Host.RunSeconds(1f);
        rig.Nitro.Acceleration = 12f;
        rig.Nitro.MaxSpeed = 20f;
        rig.Nitro.NitroPressed = true;
        rig.Host.RunSeconds(0.5f);
        Assert.InRange(rig.Car.Speed, 4.5f, 6.5f);
        Assert.True(rig.Body.Velocity.X > 0.99f * rig.Car.Speed);
        rig.Host.RunSeconds(4f);
        Assert.InRange(rig.Car.Speed, 19f, 20.2f);
        rig.Nitro.NitroPressed = false;
        rig.Host.RunSeconds(1f);
        Assert.True(rig.Car.Speed < 19f);
    }

    [Fact]
    public void Braking_stops_the_car_then_holding_the_brake_reverses_unless_the_handbrake_is_on()
    {
        var rig = Build(Vector3.Zero);
        rig.Car.ThrottleInput = 1f;
        rig.Host.RunSeconds(3f);
        Assert.True(rig.Car.ForwardSpeed > 12f);
        rig.Car.ThrottleInput = 0f;
        rig.Car.BrakeInput = 1f;
        rig.Car.HandbrakeInput = 1f;
        rig.Host.RunSeconds(4f);
        Assert.True(MathF.Abs(rig.Car.ForwardSpeed) < 0.1f);
        rig.Car.HandbrakeInput = 0f;
        rig.Host.RunSeconds(3f);
        Assert.InRange(rig.Car.ForwardSpeed, -rig.Car.Tuning.ReverseSpeed - 0.2f, -3f);
    }

    [Fact]
    public void The_steering_lock_narrows_with_speed_to_about_what_the_grip_holds()
    {
        var rig = Build(Vector3.Zero);
        rig.Car.SteerInput = 1f;
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(rig.Car.Tuning.MaxSteerAngle, rig.Car.Wheels[0].SteerAngle * 180f / MathF.PI, 1);
        Assert.Equal(0f, rig.Car.Wheels[2].SteerAngle);
        rig.Car.SteerInput = 0f;
        rig.Car.ThrottleInput = 1f;
        rig.Host.RunUntil(() => rig.Car.ForwardSpeed > rig.Car.TopSpeed * 0.9f, 20f);
        rig.Car.SteerInput = 1f;
        rig.Host.RunFrames(30);
        var speed = rig.Car.ForwardSpeed;
        var tuning = rig.Car.Tuning;
        var wheelbase = rig.Car.Wheels[0].Position.Z - rig.Car.Wheels[2].Position.Z;
        var grip = MathF.Atan(wheelbase * tuning.Grip * Tyre.Gravity / (speed * speed)) * 180f / MathF.PI + tuning.PeakSlip;
        Assert.Equal(grip, rig.Car.Wheels[1].SteerAngle * 180f / MathF.PI, 0);
        Assert.True(grip < tuning.MaxSteerAngle);
    }

    [Fact]
    public void The_steering_wheel_turns_by_the_swept_angle_stays_within_its_limit_and_springs_back()
    {
        var host = new HeadlessHost();
        SteeringWheel? wheel = null;
        host.Engine.Scenes.Register("S", s => wheel = s.CreateObject("wheel").AddComponent(new SteeringWheel { MaximumSteeringAngle = 200f }));
        host.Load("S");
        var box = new UiBox(new Vector2(0f, 0f), new Vector2(200f, 200f));
        IPointerHandler handler = wheel!;
        wheel = (SteeringWheel)handler;
        handler.PointerDown(new Vector2(200f, 100f), box);
        handler.PointerDrag(new Vector2(100f, 200f), box);
        Assert.Equal(90f, wheel.WheelAngle, 3);
        handler.PointerDrag(new Vector2(0f, 100f), box);
        handler.PointerDrag(new Vector2(100f, 0f), box);
        Assert.Equal(200f, wheel.WheelAngle, 3);
        host.RunFrames(10);
        Assert.Equal(200f, wheel.WheelAngle, 3);
        handler.PointerUp(new Vector2(100f, 0f), box, true);
        host.RunSeconds(0.5f);
        Assert.Equal(0f, wheel.WheelAngle);

        host.Engine.Input.SetAxis(InputState.Horizontal, -1f);
        host.RunSeconds(0.5f);
        Assert.Equal(-200f, wheel.WheelAngle);
        host.Engine.Input.SetAxis(InputState.Horizontal, 0f);
        host.RunSeconds(0.5f);
        Assert.Equal(0f, wheel.WheelAngle);
    }

    [Fact]
    public void The_follow_camera_keeps_to_its_view_behind_the_car_stays_above_the_ground_and_stands_still_when_disabled()
    {
        var rig = Build(Vector3.Zero);
        var scene = rig.Host.Scene!;
        var view = scene.CreateObject("view", rig.Car.Object);
        view.Transform.LocalPosition = new Vector3(0f, 2.5f, -6f);
        var camera = scene.CreateObject("camera").AddComponent(new FollowCamera { Target = view.Transform });
        rig.Car.ThrottleInput = 1f;
        rig.Host.RunSeconds(3f);
        var behind = rig.Car.Transform.InverseTransformPoint(camera.Transform.Position);
        Assert.InRange(behind.Z, -6.5f, -5.5f);
        Assert.InRange(behind.Y, 2f, 3f);
        Assert.True(Vector3.Dot(camera.Transform.Forward, rig.Car.Transform.Forward) > 0.99f);

        view.Transform.LocalPosition = new Vector3(0f, -3f, -6f);
        rig.Host.RunFrames(2);
        Assert.True(camera.Transform.Position.Y >= camera.GroundClearance - 0.01f);

        camera.Enabled = false;
        var still = camera.Transform.Position;
        rig.Host.RunSeconds(1f);
        Assert.Equal(still, camera.Transform.Position);
    }
}
