using System.Numerics;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Vehicle;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Course;

/// <summary>
/// Drives the vehicle in use along the current level's racing line, through the car controller's inputs only:
/// it steers toward a point ahead (pure pursuit), takes its speed from the slowest stretch it can still brake
/// for, and uses nitro on straights. The controls are on-or-off: the wheels turn at a limited rate toward full
/// lock or back, so the bot presses left or right until the front wheels stand at the angle it wants, and it
/// pulses throttle and brake to reach in-between amounts.
/// </summary>
public sealed class CourseBot : GameElements
{
    private const float LineSpacing = 2f;
    private const float Braking = 4f;
    private const float BrakeHorizon = 90f;
    private const int SearchBack = 4;
    private const int SearchAhead = 40;

    private RacingLine? line;
    private CarController? car;
    private Transform? vehicle;
    private VehiclePhysicsController? physics;
    private VehicleWheel? steeredWheel;
    private float wheelBase = 2.6f;
    private Vector3 lastPosition;
    private int nearest;
    private int steerHold;
    private float brakeBalance;
    private float throttleBalance;
    private bool nitroOn;

    public const string ObjectName = "Course Bot";

    /// <summary>Puts a bot into a loaded gameplay scene; it starts driving once the vehicle is live.</summary>
    public static CourseBot AttachTo(Scene scene) => scene.CreateObject(ObjectName).AddComponent<CourseBot>();

    /// <summary>Speed along the vehicle's forward axis at the last step, metres per second.</summary>
    public float Speed { get; private set; }

    /// <summary>Index of the racing-line point nearest the vehicle.</summary>
    public int NearestPoint => nearest;

    protected override void OnFixedStep()
    {
        if (!Bind()) return;
        var dt = GameTime.FixedStep;
        var position = vehicle!.Position;
        Speed = Vector3.Dot(position - lastPosition, vehicle.Forward) / dt;
        lastPosition = position;
        var points = line!.Points;
        nearest = Nearest(points, position);
        var lookAhead = Math.Clamp(4f + 0.5f * MathF.Abs(Speed), 8f, 26f);
        var target = points[Math.Min(points.Length - 1, nearest + (int)(lookAhead / LineSpacing))];
        var local = Vector3.Transform(target - position, Quaternion.Inverse(vehicle.Rotation));
        var angle = MathF.Atan2(local.X, local.Z);
        var distance = MathF.Max(new Vector2(local.X, local.Z).Length(), 1f);
        Steer(MathF.Atan(2f * wheelBase * MathF.Sin(angle) / distance));
        Drive(TargetSpeed(), angle);
    }

    private bool Bind()
    {
        var controller = game.controller.car;
        var vc = controller.vc;
        if (vc is null) return false;
        if (car != controller || physics != vc)
        {
            car = controller;
            physics = vc;
            vehicle = vc.Transform;
            lastPosition = vehicle.Position;
            MeasureWheels(vc);
        }
        if (line is null || !line.IsActive)
        {
            line = game.model.level.CurrentLevelInfo?.GetComponent<RacingLine>();
            nearest = 0;
        }
        return line is { Points.Length: > 1 } && vc.Object.ActiveInHierarchy;
    }

    private void MeasureWheels(VehiclePhysicsController vc)
    {
        steeredWheel = vc.Wheels.Find(static w => w.Steers);
        if (vc.Wheels.Count < 2) return;
        var front = vc.Wheels.Max(static w => w.Position.Z);
        var rear = vc.Wheels.Min(static w => w.Position.Z);
        if (front - rear > 0.5f) wheelBase = front - rear;
    }

    private int Nearest(Vector3[] points, Vector3 position)
    {
        var from = Math.Max(0, nearest - SearchBack);
        var to = Math.Min(points.Length - 1, nearest + SearchAhead);
        var best = nearest;
        var bestDistance = float.MaxValue;
        for (var i = from; i <= to; i++)
        {
            var d = Vector3.DistanceSquared(points[i], position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The highest speed from which every point ahead within the horizon can still be reached at its own speed.</summary>
    private float TargetSpeed()
    {
        var speeds = line!.Speeds;
        var target = float.MaxValue;
        var last = Math.Min(speeds.Length - 1, nearest + (int)(BrakeHorizon / LineSpacing));
        for (var i = nearest; i <= last; i++)
        {
            var distance = (i - nearest) * LineSpacing;
            target = MathF.Min(target, MathF.Sqrt(speeds[i] * speeds[i] + 2f * Braking * distance));
        }
        return target;
    }

    /// <summary>Presses toward the wanted front-wheel angle (radians, positive to the right): right to turn it further right, left to turn it back.</summary>
    private void Steer(float wanted)
    {
        var current = steeredWheel?.SteerAngle ?? 0f;
        const float deadBand = 0.004f;
        var pressed = wanted > current + deadBand ? 1 : wanted < current - deadBand ? -1 : 0;
        if (pressed == 0 && MathF.Abs(wanted) > deadBand) pressed = MathF.Sign(wanted) * (steerHold = 1 - steerHold);
        car!.SteerInput(pressed);
    }

    private void Drive(float target, float angle)
    {
        var error = target - Speed;
        if (error < -1f)
        {
            car!.ThrottleInput(0);
            car.BrakeInput(Pulse(ref brakeBalance, Math.Clamp(-error * 0.3f, 0.2f, 1f)));
            SetNitro(false);
            return;
        }
        car!.BrakeInput(0);
        car.ThrottleInput(Pulse(ref throttleBalance, Math.Clamp(0.5f + error * 0.5f, 0f, 1f)));
        SetNitro(error > 4f && MathF.Abs(angle) < 0.08f);
    }

    /// <summary>On for this share of the steps, spread evenly.</summary>
    private static int Pulse(ref float balance, float share)
    {
        balance += share;
        if (balance < 0.5f) return 0;
        balance -= 1f;
        return 1;
    }

    private void SetNitro(bool on)
    {
        if (on == nitroOn) return;
        nitroOn = on;
        car!.NitroButtonPressed(on);
    }
}
