using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Bot;

/// <summary>
/// Drives the vehicle in use along the current level's racing line, through the car controller's inputs only:
/// it steers its front axle onto the line (heading and cross-track error), takes its speed from the slowest
/// stretch it can still brake for, and uses nitro on straights. The line's speeds are the free vehicle's: in a car
/// that grips better the bot takes the road between jumps as much faster as its grip allows, and it drives the
/// flat-out stretches at whatever its car reaches. The controls are on-or-off: the wheels turn at a
/// limited rate toward full lock or back, so the bot presses left or right until the front wheels stand at the
/// angle it wants, and it pulses throttle and brake to reach in-between amounts. Once the level is over it lets go.
/// </summary>
public sealed class CourseBot : GameElements
{
    private const float LineSpacing = 2f;
    /// <summary>The bot plans its braking at this share of what the tyres can hold.</summary>
    private const float BrakingShare = 0.45f;
    private const float PreviewSeconds = 0.25f;

    /// <summary>A car that grips better takes the line's turns this power of its grip over the free vehicle's faster (less than the square root: the tyres load-sensitive).</summary>
    private const float CorneringExponent = 0.4f;
    private const float StuckSpeed = 0.5f;
    private const float StuckSeconds = 1.5f;
    private const float ReverseSeconds = 1.2f;
    private const float CrossTrackGain = 1.2f;
    private const float BrakeHorizon = 200f;
    private const int SearchBack = 4;
    private const int SearchAhead = 40;

    private RacingLine? line;
    private float[] speeds = Array.Empty<float>();
    private float braking = 4f;
    private CarController? car;
    private VehiclePhysicsController? physics;
    private VehicleWheel? steeredWheel;
    private float frontAxle = 1.3f;
    private Vector3 lastPosition;
    private int nearest;
    private int steerHold;
    private float stuck;
    private float reversing;
    private float brakeBalance;
    private float throttleBalance;
    private bool nitroOn;
    private int steering;

    public const string ObjectName = "Course Bot";

    /// <summary>
    /// Puts a bot into a loaded gameplay scene; it starts driving once the vehicle is live. A bot made ready by
    /// <see cref="Standby"/> is the one switched on.
    /// </summary>
    public static CourseBot AttachTo(Scene scene)
    {
        if (scene.Services.Get<CourseBot>() is { Object.ActiveSelf: false } ready)
        {
            ready.Object.SetActive(true);
            return ready;
        }
        return Make(scene);
    }

    /// <summary>Makes a bot in a loaded gameplay scene, switched off until <see cref="AttachTo"/> (then a measured drive allocates nothing for it).</summary>
    public static void Standby(Scene scene) => scene.Services.GetOrAdd(() =>
    {
        var bot = Make(scene);
        bot.Object.SetActive(false);
        return bot;
    });

    private static CourseBot Make(Scene scene) => scene.CreateObject(ObjectName).AddComponent<CourseBot>();

    /// <summary>Speed along the vehicle's forward axis at the last step, metres per second.</summary>
    public float Speed { get; private set; }

    /// <summary>A less exact driver (wandering speed, late steering); null drives as exactly as the bot can.</summary>
    public CourseBotNoise? Noise { get; set; }

    /// <summary>Index of the racing-line point nearest the vehicle.</summary>
    public int NearestPoint => nearest;

    protected override void OnFixedStep()
    {
        if (!Bind()) return;
        var general = game.model.general;
        if (general.isLevelComplete || general.isGameOver)
        {
            LetGo();
            return;
        }
        var dt = GameTime.FixedStep;
        var pose = physics!.Pose;
        var position = pose.Position;
        Speed = Vector3.Dot(position - lastPosition, pose.Forward) / dt;
        lastPosition = position;
        var points = line!.Points;
        var (front, forward) = Anticipated(pose);
        nearest = Nearest(points, front);
        var wanted = StanleyAngle(points, front, forward);
        if (Unstick(dt, wanted)) return;
        Steer(wanted);
        var target = TargetSpeed() * (Noise?.NextSpeedFactor() ?? 1f);
        // In the air the pedals are held as they were at the take-off: a pedal pressed there would tip the car.
        if (physics.IsGrounded) Drive(target, wanted);
    }

    /// <summary>The player's wheel or tilt steering writes the vehicle's steering every frame: the bot's press holds over it.</summary>
    protected override void OnLateFrame()
    {
        var general = game.model.general;
        if (car is not null && !general.isLevelComplete && !general.isGameOver) car.SteerInput(steering);
    }

    private void LetGo()
    {
        car!.ThrottleInput(0);
        car.BrakeInput(0);
        car.SteerInput(steering = 0);
        SetNitro(false);
    }

    /// <summary>Held against something with the throttle on: back off for a moment, wheels turned the other way.</summary>
    private bool Unstick(float dt, float wanted)
    {
        if (reversing > 0f)
        {
            reversing -= dt;
            car!.ThrottleInput(0);
            car.BrakeInput(1);
            car.SteerInput(steering = wanted > 0f ? -1 : 1);
            SetNitro(false);
            return true;
        }
        stuck = MathF.Abs(Speed) < StuckSpeed ? stuck + dt : 0f;
        if (stuck < StuckSeconds) return false;
        stuck = 0f;
        reversing = ReverseSeconds;
        return true;
    }

    /// <summary>
    /// Front-wheel angle (radians, positive to the right) that lines the vehicle up with the line a little ahead
    /// and pulls its front axle back onto the line, less sharply the faster it goes.
    /// </summary>
    private float StanleyAngle(Vector3[] points, Vector3 front, Vector3 forward)
    {
        var preview = Math.Clamp((int)(MathF.Abs(Speed) * PreviewSeconds / LineSpacing), 1, 6);
        var i = Math.Min(nearest, points.Length - 2);
        var j = Math.Min(i + preview, points.Length - 1);
        var tangent = Flat(points[j] - points[Math.Max(j - 1, 0)]);
        var here = Flat(points[i + 1] - points[i]);
        var right = new Vector3(here.Z, 0f, -here.X);
        var offTrack = Vector3.Dot(front - points[i], right);
        var headingError = SimMath.Atan2(Vector3.Dot(Vector3.Cross(forward, tangent), Vector3.UnitY), Vector3.Dot(forward, tangent));
        return headingError - SimMath.Atan2(CrossTrackGain * offTrack, MathF.Abs(Speed) + 2f);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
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
            lastPosition = vc.Pose.Position;
            MeasureWheels(vc);
            FitSpeedsToCar(vc.Tuning);
        }
        if (line is null || !line.IsActive)
        {
            line = game.model.level.CurrentLevelInfo?.GetComponent<RacingLine>();
            nearest = 0;
            FitSpeedsToCar(vc.Tuning);
        }
        return line is { Points.Length: > 1 } && vc.Object.ActiveInHierarchy;
    }

    /// <summary>
    /// The line's speeds for this car: on the road between jumps scaled by a power of its grip over the free
    /// vehicle's (the speed a turn or a weave allows grows so), flat-out stretches open, ramps and gaps as given.
    /// </summary>
    private void FitSpeedsToCar(VehicleTuning tuning)
    {
        if (line is null) return;
        var given = line.Speeds;
        if (speeds.Length != given.Length) speeds = new float[given.Length];
        var cornering = SimMath.Pow(tuning.Grip / VehicleCatalog.Get(0).Handling.Grip, CorneringExponent);
        for (var i = 0; i < given.Length; i++)
        {
            var gripped = i < line.Gripped.Length && line.Gripped[i];
            speeds[i] = given[i] >= RacingLine.FlatOut ? MathF.Max(given[i], tuning.TopSpeed * 1.5f) : gripped ? given[i] * cornering : given[i];
        }
        braking = BrakingShare * tuning.Grip * Tyre.Gravity;
    }

    private void MeasureWheels(VehiclePhysicsController vc)
    {
        steeredWheel = vc.Wheels.Find(static w => w.Steers);
        if (steeredWheel is not null) frontAxle = steeredWheel.Position.Z;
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
        var target = float.MaxValue;
        var last = Math.Min(speeds.Length - 1, nearest + (int)(BrakeHorizon / LineSpacing));
        for (var i = nearest; i <= last; i++)
        {
            var distance = (i - nearest) * LineSpacing;
            target = MathF.Min(target, MathF.Sqrt(speeds[i] * speeds[i] + 2f * braking * distance));
        }
        return target;
    }

    /// <summary>
    /// Where the front axle will be, and the way the car will point, when a steering press made now reaches the
    /// wheels: now for an exact driver, a late one's lag ahead (from the car's motion and turn), so it steers for where
    /// it will be rather than chasing where it was.
    /// </summary>
    private (Vector3 Front, Vector3 Forward) Anticipated(Pose pose)
    {
        var forward = Flat(pose.Forward);
        var front = pose.Position + forward * frontAxle;
        var lag = Noise?.SteerLagSteps ?? 0;
        if (lag == 0 || physics!.GetComponent<RigidBody>() is not { } body) return (front, forward);
        var ahead = lag * GameTime.FixedStep;
        var turn = SimMath.AxisAngle(Vector3.UnitY, body.AngularVelocity.Y * ahead);
        var turned = Flat(Vector3.Transform(forward, turn));
        return (front + (body.Velocity with { Y = 0f }) * ahead, turned);
    }

    /// <summary>The front wheels' angle once the presses still on their way have reached them (now, for an exact driver).</summary>
    private float AngleWhenPressArrives()
    {
        var current = steeredWheel?.SteerAngle ?? 0f;
        var lag = Noise?.SteerLagSteps ?? 0;
        if (lag == 0) return current;
        var share = physics!.SteerShare;
        for (var k = 1; k <= lag; k++) share = VehiclePhysicsController.NextSteerShare(physics.Tuning, share, Noise!.Pending(k), GameTime.FixedStep);
        return MathF.Sign(share) * physics.SteerAngleFor(MathF.Abs(share), MathF.Abs(Speed));
    }

    /// <summary>Presses toward the wanted front-wheel angle (radians, positive to the right): right to turn it further right, left to turn it back.</summary>
    private void Steer(float wanted)
    {
        var current = AngleWhenPressArrives();
        const float deadBand = 0.004f;
        var pressed = wanted > current + deadBand ? 1 : wanted < current - deadBand ? -1 : 0;
        if (pressed == 0 && MathF.Abs(wanted) > deadBand) pressed = MathF.Sign(wanted) * (steerHold = 1 - steerHold);
        car!.SteerInput(steering = Noise?.Delay(pressed) ?? pressed);
    }

    private void Drive(float target, float steering)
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
        SetNitro(error > 4f && MathF.Abs(steering) < 0.03f);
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
