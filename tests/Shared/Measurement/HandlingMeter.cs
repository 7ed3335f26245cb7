using System.Numerics;
using StuntDrive.Logic;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Measurement;

/// <summary>
/// Measures a vehicle on the "TestTrack" proving ground headless, its keyboard driver off, working the physics
/// controller's pedals and the nitro directly: every figure of <see cref="HandlingFigures"/>.
/// </summary>
public sealed partial class HandlingMeter
{
    public const float Hundred = 100f / 3.6f;

    /// <summary>The approach speed of the measured jump, m/s.</summary>
    public const float JumpSpeed = 25f;

    private static readonly Vector3 OpenGround = new(-150f, 0f, -900f);

    private readonly int vehicle;
    private HeadlessHost host = null!;
    private VehiclePhysicsController car = null!;
    private NitroComponent nitro = null!;

    public HandlingMeter(int vehicle) => this.vehicle = vehicle;

    public static HandlingFigures Measure(int vehicle)
    {
        var meter = new HandlingMeter(vehicle);
        var (zeroToHundred, top) = meter.Acceleration();
        var braking = meter.Braking();
        var lateral = meter.LateralGrip();
        var (slowing, coastSeconds, coastMetres) = meter.Coast();
        var (nitroTop, bleed) = meter.NitroBleed();
        var (half, three) = meter.BackwardsAfterStop();
        var (distance, pitch, flight) = meter.Jump(AirInput.None);
        var (nitroDistance, _, _) = meter.Jump(AirInput.Nitro);
        var (_, throttlePitch, _) = meter.Jump(AirInput.Throttle);
        var (_, brakePitch, _) = meter.Jump(AirInput.Brake);
        var jump = new JumpFigures(distance, pitch, nitroDistance, throttlePitch, brakePitch, flight);
        var feel = meter.Feel(top, lateral.Slip);
        return new HandlingFigures(vehicle, VehicleCatalog.Get(vehicle).ModelName, zeroToHundred, top, braking, lateral.G, slowing,
            coastSeconds, coastMetres, nitroTop, bleed, half, three, jump, feel);
    }

    /// <summary>What the driver holds while the car is in the air.</summary>
    public enum AirInput
    {
        None,
        Nitro,
        Throttle,
        Brake,
    }

    /// <summary>A fresh proving ground with the car at rest at a place, heading along +z (or turned by <paramref name="heading"/>).</summary>
    public VehiclePhysicsController Open(Vector3 at, float heading = 0f)
    {
        host = StuntDriveGame.CreateHeadlessHost();
        VehicleSelection.selectedVehicle = vehicle;
        host.Load(TestTrackScene.Name);
        car = host.Engine.FindObjectOfType<VehiclePhysicsController>()!;
        car.GetComponent<TestTrackDriver>()!.Enabled = false;
        nitro = car.GetComponent<NitroComponent>()!;
        car.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        host.RunFrames(1);
        host.RunSeconds(1f);
        return car;
    }

    public HeadlessHost Host => host;

    private float Now => (float)host.Engine.Time.Now;

    /// <summary>Seconds from standstill to 100 km/h (read between the two steps it is passed in) and the top speed after 40 s.</summary>
    public (float ZeroToHundred, float TopSpeed) Acceleration()
    {
        Open(OpenGround);
        var toHundred = SecondsTo(Hundred, 30f);
        car.ThrottleInput = 1f;
        var top = 0f;
        for (var i = 0; i < 40 * 60; i++)
        {
            host.RunFrames(1);
            top = MathF.Max(top, car.ForwardSpeed);
        }
        return (toHundred, top);
    }

    /// <summary>Metres from 100 km/h to a stop under full brake (with the handbrake pulled as well, if asked).</summary>
    public float Braking(bool handbrake = false)
    {
        Open(OpenGround);
        AtHundred();
        car.ThrottleInput = 0f;
        car.BrakeInput = 1f;
        car.HandbrakeInput = handbrake ? 1f : 0f;
        var from = car.Pose.Position;
        host.RunUntil(() => car.ForwardSpeed < 0.1f, 20f);
        return Flat(car.Pose.Position - from);
    }

    /// <summary>
    /// The steady turn at 72 km/h at full lock, the speed held: the mean of speed times turn rate over 2 s, in g, and
    /// the mean slip angle of the body then (between where it points and where it goes, degrees).
    /// </summary>
    public (float G, float Slip) LateralGrip()
    {
        const float speed = 20f;
        Open(new Vector3(-400f, 0f, -900f));
        car.ThrottleInput = 1f;
        host.RunUntil(() => car.ForwardSpeed >= speed, 20f);
        car.SteerInput = 1f;
        var (sum, slip) = (0f, 0f);
        var samples = 0;
        for (var i = 0; i < 4 * 60; i++)
        {
            car.ThrottleInput = car.ForwardSpeed < speed ? 1f : 0f;
            host.RunFrames(1);
            if (i < 2 * 60) continue;
            var body = car.GetComponent<RigidBody>()!;
            var flat = body.Velocity with { Y = 0f };
            sum += MathF.Abs(body.AngularVelocity.Y) * flat.Length();
            slip += BodySlip();
            samples++;
        }
        return (sum / samples / Tyre.Gravity, slip / samples);
    }

    /// <summary>From 100 km/h with no pedal: the slowing over the first half second (m/s²), then seconds and metres to below 0.3 m/s.</summary>
    public (float Slowing, float Seconds, float Metres) Coast()
    {
        Open(OpenGround);
        AtHundred();
        car.ThrottleInput = 0f;
        var (start, from, v0) = (Now, car.Pose.Position, car.ForwardSpeed);
        host.RunSeconds(0.5f);
        var slowing = (v0 - car.ForwardSpeed) / (Now - start);
        host.RunUntil(() => car.ForwardSpeed < 0.3f, 120f);
        return (slowing, Now - start, Flat(car.Pose.Position - from));
    }

    /// <summary>The throttle held to the top speed, then 2 s of nitro: the highest speed, then the seconds until within 5 % of the top speed again.</summary>
    public (float NitroTop, float Seconds) NitroBleed()
    {
        Open(OpenGround);
        car.ThrottleInput = 1f;
        var top = 0f;
        for (var i = 0; i < 30 * 60; i++)
        {
            host.RunFrames(1);
            top = MathF.Max(top, car.ForwardSpeed);
        }
        nitro.NitroPressed = true;
        host.RunSeconds(2f);
        nitro.NitroPressed = false;
        var peak = car.ForwardSpeed;
        var start = Now;
        host.RunUntil(() => car.ForwardSpeed <= top * 1.05f, 60f);
        return (peak, Now - start);
    }

    /// <summary>Braked from 30 km/h to a stop, the brake held on: metres moved backwards 0.5 s and 3 s after the stop.</summary>
    public (float HalfSecond, float ThreeSeconds) BackwardsAfterStop()
    {
        Open(OpenGround);
        car.ThrottleInput = 1f;
        host.RunUntil(() => car.ForwardSpeed >= 30f / 3.6f, 10f);
        car.ThrottleInput = 0f;
        car.BrakeInput = 1f;
        host.RunUntil(() => car.ForwardSpeed <= 0.05f, 10f);
        var stop = car.Pose.Position;
        var forward = car.Pose.Forward;
        host.RunSeconds(0.5f);
        var half = -Vector3.Dot(car.Pose.Position - stop, forward);
        host.RunSeconds(2.5f);
        return (MathF.Max(half, 0f), MathF.Max(-Vector3.Dot(car.Pose.Position - stop, forward), 0f));
    }

    /// <summary>
    /// The 20° ramp at <see cref="JumpSpeed"/>, the speed held to its foot: metres from its lip to the first touchdown,
    /// the pitch then (degrees, nose up positive), and the seconds in the air, with <paramref name="input"/> held in the air.
    /// </summary>
    public (float Distance, float Pitch, float Flight) Jump(AirInput input)
    {
        Open(new Vector3(0f, 0f, TestTrackScene.RampStart - 150f));
        while (car.Pose.Position.Z < TestTrackScene.RampStart - 2f && Now < 60f)
        {
            car.ThrottleInput = car.ForwardSpeed < JumpSpeed ? 1f : 0f;
            host.RunFrames(1);
        }
        car.ThrottleInput = 0f;
        var lip = TestTrackScene.RampStart + 10f;
        host.RunUntil(() => car.GroundedWheels == 0 && car.Pose.Position.Z > lip + 1.5f, 5f);
        var takeOff = Now;
        car.ThrottleInput = input == AirInput.Throttle ? 1f : 0f;
        car.BrakeInput = input == AirInput.Brake ? 1f : 0f;
        nitro.NitroPressed = input == AirInput.Nitro;
        // The ramp's own edge under the wheels just past the lip is no touchdown.
        host.RunUntil(() => car.GroundedWheels > 0 && car.Pose.Position.Z > lip + 3f, 10f);
        var forward = car.Pose.Forward;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        return (car.Pose.Position.Z - lip, pitch, Now - takeOff);
    }

    /// <summary>Full throttle to 100 km/h.</summary>
    private void AtHundred()
    {
        car.ThrottleInput = 1f;
        host.RunUntil(() => car.ForwardSpeed >= Hundred, 30f);
    }

    private float SecondsTo(float speed, float limit)
    {
        car.ThrottleInput = 1f;
        var start = Now;
        var (lastTime, lastSpeed) = (0f, car.ForwardSpeed);
        while (Now - start < limit)
        {
            host.RunFrames(1);
            var (time, now) = (Now - start, car.ForwardSpeed);
            if (now >= speed) return lastTime + (time - lastTime) * (speed - lastSpeed) / (now - lastSpeed);
            (lastTime, lastSpeed) = (time, now);
        }
        return float.PositiveInfinity;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
