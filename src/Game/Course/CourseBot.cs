using System.Numerics;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Vehicle;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;

namespace StuntDrive.Logic.Course;

/// <summary>
/// Drives the vehicle in use along the current level's racing line, through the car controller's inputs only:
/// it steers toward a point ahead, takes its speed from the slowest stretch it can still brake for, and uses
/// nitro on straights. The controls are on-or-off, so steering and throttle are pulsed to reach in-between values.
/// </summary>
public sealed class CourseBot : GameElements
{
    private const float LineSpacing = 2f;
    private const float FullLockAngle = 0.35f;
    private const float Braking = 5f;
    private const float BrakeHorizon = 90f;
    private const int SearchBack = 4;
    private const int SearchAhead = 40;

    private RacingLine? line;
    private CarController? car;
    private Transform? vehicle;
    private Vector3 lastPosition;
    private int nearest;
    private float steerBalance;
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
        var lookAhead = Math.Clamp(5f + 0.45f * MathF.Abs(Speed), 6f, 24f);
        var target = points[Math.Min(points.Length - 1, nearest + (int)(lookAhead / LineSpacing))];
        var local = Vector3.Transform(target - position, Quaternion.Inverse(vehicle.Rotation));
        var angle = MathF.Atan2(local.X, local.Z);
        Steer(Math.Clamp(angle / FullLockAngle, -1f, 1f));
        Drive(TargetSpeed(), angle);
    }

    private bool Bind()
    {
        var controller = game.controller.car;
        var vc = controller.vc;
        if (vc is null) return false;
        if (car != controller || vehicle != vc.Transform)
        {
            car = controller;
            vehicle = vc.Transform;
            lastPosition = vehicle.Position;
            nearest = 0;
        }
        if (line is null || !line.IsActive)
        {
            line = game.model.level.CurrentLevelInfo?.GetComponent<RacingLine>();
            nearest = 0;
        }
        return line is { Points.Length: > 1 } && vehicle.Object.ActiveInHierarchy;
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

    private void Steer(float wanted)
    {
        steerBalance += wanted;
        var pressed = steerBalance > 0.5f ? 1 : steerBalance < -0.5f ? -1 : 0;
        steerBalance -= pressed;
        car!.SteerInput(pressed);
    }

    private void Drive(float target, float angle)
    {
        var error = target - Speed;
        if (error < -2.5f)
        {
            car!.ThrottleInput(0);
            car.BrakeInput(1);
            SetNitro(false);
            return;
        }
        car!.BrakeInput(0);
        throttleBalance += Math.Clamp(0.6f + error * 0.4f, 0f, 1f);
        var pressed = throttleBalance >= 0.5f ? 1 : 0;
        throttleBalance -= pressed;
        car.ThrottleInput(pressed);
        SetNitro(error > 4f && MathF.Abs(angle) < 0.08f);
    }

    private void SetNitro(bool on)
    {
        if (on == nitroOn) return;
        nitroOn = on;
        car!.NitroButtonPressed(on);
    }
}
