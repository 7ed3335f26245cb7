using System.Numerics;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// The vehicle physics controller: a ray-cast car. Every physics step each wheel casts a ray down its
/// suspension; a spring and damper hold the body up, and the tyre pushes along and across the road within its
/// grip. Steer, throttle, brake and handbrake inputs are read every step. The brake drives backwards from a
/// standstill once it has been let go and pressed again there, or held there for a moment, unless the handbrake is
/// held too. Air drag slows the car at speed, on the ground and in the air. It reports how many wheels touch the ground (the game shows
/// its reset button while any does), and what the car does for its sounds: tyre slip, time in the air, landings
/// and knocks. The suspension and tyre maths are <see cref="Suspension"/> and <see cref="Tyre"/>.
/// Wheels are listed in axle pairs, left then right (front left, front right, rear left, rear right).
/// </summary>
public sealed partial class VehiclePhysicsController : Behaviour
{
    private const float RayHeadroom = 0.3f;

    /// <summary>A ray exactly along the shared edge of two road triangles can miss both: a miss is tried again this far aside.</summary>
    private const float EdgeDodge = 0.011f;

    /// <summary>Below this speed along a tyre its slip angle is taken against this speed, so a car at rest does not read as sliding, m/s.</summary>
    private const float SlipFloorSpeed = 3f;

    /// <summary>A pedal counts as pressed from this far down.</summary>
    private const float PedalPressed = 0.05f;

    private RigidBody? body;
    private PhysicsWorld? world;
    private float steerAngle;
    private Pose pose;
    private bool reverseArmed;
    private float brakeHeldStill;
    private float airPitchOffset;
    private float steerShare;
    private float handbrakeLevel;
    private bool throttleHeldFromGround;
    private bool brakeHeldFromGround;
    private Vector3 groundNormal = Vector3.UnitY;

    /// <summary>-1 full left to 1 full right.</summary>
    public float SteerInput { get; set; }

    /// <summary>0 none to 1 full.</summary>
    public float ThrottleInput { get; set; }

    public float BrakeInput { get; set; }

    public float HandbrakeInput { get; set; }

    public List<VehicleWheel> Wheels { get; } = new();

    /// <summary>How the car handles; a vehicle of the game gets its own from its definition.</summary>
    public VehicleTuning Tuning { get; set; } = new();

    /// <summary>The engine stops pulling at this forward speed, m/s.</summary>
    public float TopSpeed => Tuning.TopSpeed;

    /// <summary>Speed of the body, m/s.</summary>
    public float Speed => body?.Velocity.Length() ?? 0f;

    /// <summary>Speed along the vehicle's forward axis, m/s (negative when reversing).</summary>
    public float ForwardSpeed => body is null ? 0f : Vector3.Dot(body.Velocity, body.SimulatedPose.Forward);

    /// <summary>Where the physics has the vehicle now (its transform may be drawn a little behind, between steps).</summary>
    public Pose Pose => Body?.SimulatedPose ?? new Pose(Transform.Position, Transform.Rotation);

    public int GroundedWheels { get; private set; }

    public bool IsGrounded => GroundedWheels > 0;

    /// <summary>Whether a wheel on the ground stands on something other than the road (grass, dirt, sand).</summary>
    public bool IsOffRoad
    {
        get
        {
            for (var i = 0; i < Wheels.Count; i++)
                if (Wheels[i].IsGrounded && Wheels[i].Surface != GroundSurface.Road) return true;
            return false;
        }
    }

    /// <summary>Puts the vehicle upright, keeping its heading, and stops all its motion.</summary>
    public void ResetVehicle()
    {
        var now = Pose;
        var forward = now.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var heading = flat.LengthSquared() < 1e-6f ? 0f : SimMath.Atan2(flat.X, flat.Z);
        ResetVehicle(now.Position + Vector3.UnitY * Tuning.ResetLift, heading);
    }

    /// <summary>Puts the vehicle upright at a place (its wheels' contact), heading there (radians about the vertical, 0 along +z), and stops all its motion.</summary>
    public void ResetVehicle(Vector3 position, float heading)
    {
        Transform.SetPositionAndRotation(position, SimMath.AxisAngle(Vector3.UnitY, heading));
        steerAngle = 0f;
        steerShare = 0f;
        handbrakeLevel = 0f;
        reverseArmed = false;
        brakeHeldStill = 0f;
        airPitchOffset = 0f;
        foreach (var wheel in Wheels)
        {
            wheel.Compression = 0f;
            wheel.SpinRate = 0f;
            wheel.SteerAngle = 0f;
        }
        var rb = Body;
        if (rb is null) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.SyncFromTransform();
    }

    protected override void OnActivated()
    {
        body = GetComponent<RigidBody>();
        world = PhysicsWorld.Of(Object.Scene);
    }

    protected override void OnFixedStep()
    {
        var rb = Body;
        if (rb is null || world is null || Wheels.Count == 0) return;
        const float dt = Time.GameTime.FixedStep;
        pose = rb.SimulatedPose;
        SenseContacts(rb);
        var forwardSpeed = ForwardSpeed;
        UpdateSteering(forwardSpeed, dt);
        UpdateHandbrake(dt);
        ArmReverse(forwardSpeed, dt);
        var grounded = GroundedWheels;
        if (!rb.IsKinematic)
        {
            grounded = 0;
            var wheelMass = rb.Mass / Wheels.Count;
            for (var i = 0; i < Wheels.Count; i++)
                if (ProbeWheel(rb, Wheels[i], wheelMass, forwardSpeed, dt)) grounded++;
            for (var i = 0; i < Wheels.Count; i++)
            {
                var wheel = Wheels[i];
                if (!wheel.IsGrounded) continue;
                rb.AddImpulseAtPoint(wheel.SupportImpulse, wheel.SupportPoint);
                rb.AddImpulseAtPoint(wheel.TyreImpulse, wheel.TyrePoint);
            }
            ApplyAntiRoll(rb, dt);
            ApplyAirDrag(rb, dt);
            if (grounded >= 2) ApplyYawStability(rb, forwardSpeed, dt);
            if (grounded > 0)
            {
                airPitchOffset = 0f;
                throttleHeldFromGround = ThrottleInput >= PedalPressed;
                brakeHeldFromGround = BrakeInput >= PedalPressed;
                ApplyDownforce(rb, dt);
            }
            else
            {
                if (GroundedWheels > 0) TakeOff(rb);
                ApplyAirControl(rb, dt);
            }
        }
        GroundedWheels = grounded;
        PlaceVisuals(dt, rb.IsKinematic);
        Report(rb, grounded, dt);
    }

    private RigidBody? Body => body ??= GetComponent<RigidBody>();

    /// <summary>
    /// The steering input eases towards the driver's (in at <see cref="VehicleTuning.SteerRate"/>, back towards the
    /// centre twice as fast), and the wheels turn by what it asks: at a walk the share of the lock, at speed the share
    /// of the tyres' limit, its turn rising steadily with the input, so a touch corrects and full input asks for
    /// about all the grip there is.
    /// </summary>
    private void UpdateSteering(float forwardSpeed, float dt)
    {
        steerShare = NextSteerShare(Tuning, steerShare, SteerInput, dt);
        steerAngle = MathF.Sign(steerShare) * SteerAngleFor(MathF.Abs(steerShare), MathF.Abs(forwardSpeed));
    }

    /// <summary>The steering's share (−1 to 1) a step after this one with the driver's input as given: in at the steering rate, back twice as fast.</summary>
    public static float NextSteerShare(VehicleTuning tuning, float share, float input, float dt)
    {
        var wanted = Math.Clamp(input, -1f, 1f);
        var returning = MathF.Abs(wanted) < MathF.Abs(share) || wanted * share < 0f;
        var maxChange = tuning.SteerRate * (returning ? 2f : 1f) * dt;
        return share + Math.Clamp(wanted - share, -maxChange, maxChange);
    }

    /// <summary>How far the steering stands, −1 full left to 1 full right (the input eased).</summary>
    public float SteerShare => steerShare;

    /// <summary>The front wheels' angle for a share of the steering (0 to 1) at a speed, radians.</summary>
    public float SteerAngleFor(float share, float speed)
    {
        var tuning = Tuning;
        var lockAngle = tuning.MaxSteerAngle * MathF.PI / 180f * share;
        var wheelbase = Wheelbase();
        var turn = SimMath.Atan2(wheelbase * share * tuning.Grip * Tyre.Gravity, speed * speed) + tuning.PeakSlip * MathF.PI / 180f * share * share * share;
        return MathF.Min(lockAngle, turn);
    }

    /// <summary>The handbrake pulls on over <see cref="VehicleTuning.HandbrakeRamp"/> seconds and lets go at once.</summary>
    private void UpdateHandbrake(float dt)
    {
        var wanted = Math.Clamp(HandbrakeInput, 0f, 1f);
        var rise = Tuning.HandbrakeRamp > 0f ? dt / Tuning.HandbrakeRamp : 1f;
        handbrakeLevel = wanted <= handbrakeLevel ? wanted : MathF.Min(wanted, handbrakeLevel + rise);
    }

    /// <summary>
    /// The brake reverses only from a standstill it was let go at, or held at for <see cref="VehicleTuning.ReverseDelay"/>:
    /// braking to a stop stops, it does not run on backwards. Moving forward again, or the throttle, disarms it.
    /// </summary>
    private void ArmReverse(float forwardSpeed, float dt)
    {
        if (forwardSpeed >= 1f || ThrottleInput >= 0.05f)
        {
            reverseArmed = false;
            brakeHeldStill = 0f;
            return;
        }
        var still = MathF.Abs(forwardSpeed) < 0.2f;
        if (BrakeInput <= 0.05f)
        {
            brakeHeldStill = 0f;
            if (still) reverseArmed = true;
            return;
        }
        if (!still) return;
        brakeHeldStill += dt;
        if (brakeHeldStill >= Tuning.ReverseDelay) reverseArmed = true;
    }

    /// <summary>
    /// Suspension and tyre of one wheel, from the body's motion at the start of the step (all wheels are found
    /// first and applied together, so no wheel sees another's push); true when it touches the ground.
    /// </summary>
    private bool ProbeWheel(RigidBody rb, VehicleWheel wheel, float wheelMass, float forwardSpeed, float dt)
    {
        var tuning = Tuning;
        var t = pose;
        var up = t.Up;
        var rayLength = tuning.SuspensionTravel + wheel.Radius + RayHeadroom;
        var origin = t.TransformPoint(wheel.Position + Vector3.UnitY * (tuning.SuspensionTravel + RayHeadroom));
        wheel.SteerAngle = wheel.Steers ? steerAngle : 0f;
        if (!world!.RayCastGround(origin, -up, rayLength, out var hit)
            && !world.RayCastGround(origin + t.Right * EdgeDodge + t.Forward * EdgeDodge, -up, rayLength, out hit))
        {
            wheel.IsGrounded = false;
            wheel.Compression = 0f;
            wheel.SlipAngle = 0f;
            wheel.Surface = GroundSurface.Road;
            return false;
        }
        var surface = hit.Collider?.Surface ?? GroundSurface.Road;
        wheel.Surface = surface;
        var compression = rayLength - hit.Distance;
        var normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : up;
        var meeting = -Vector3.Dot(rb.GetPointVelocity(hit.Point), up);
        var load = Suspension.Force(tuning, compression, wheel.Compression, wheel.IsGrounded, wheelMass, dt, meeting) * MathF.Max(Vector3.Dot(normal, up), 0f);
        wheel.Compression = compression;
        wheel.IsGrounded = true;
        groundNormal = normal;
        wheel.SupportImpulse = up * (load * dt);
        wheel.SupportPoint = hit.Point;

        var heading = Vector3.Transform(t.Forward, SimMath.AxisAngle(up, wheel.SteerAngle));
        var along = Vector3.Normalize(heading - normal * Vector3.Dot(heading, normal));
        var side = Vector3.Cross(normal, along);
        var velocity = rb.GetPointVelocity(hit.Point);
        var alongSpeed = Vector3.Dot(velocity, along);
        var sideSpeed = Vector3.Dot(velocity, side);
        wheel.SpinRate = alongSpeed / wheel.Radius;

        var handbrake = wheel.Handbraked ? handbrakeLevel : 0f;
        var axleGrip = wheel.Steers ? 1f : tuning.RearGrip;
        var grip = tuning.Grip * axleGrip * surface.Grip * Tyre.LoadFactor(tuning, load, wheelMass * Tyre.Gravity);
        var slipAngle = SimMath.Atan2(MathF.Abs(sideSpeed), MathF.Max(MathF.Abs(alongSpeed), SlipFloorSpeed));
        wheel.SlipAngle = slipAngle;
        var share = 1f / Wheels.Count;
        var stopSideways = -sideSpeed * rb.EffectiveMass(hit.Point, side) * share;
        var mostSide = Tyre.SideShare(tuning, slipAngle) * (1f + (tuning.HandbrakeGrip - 1f) * handbrake) * grip * load * dt;
        var sideImpulse = Math.Clamp(stopSideways, -mostSide, mostSide);
        var holdMass = rb.EffectiveMass(hit.Point, along) * share;
        var contact = new TyreContact(wheel.Driven, DrivenCount(), Wheels.Count, rb.Mass, alongSpeed, forwardSpeed, holdMass, handbrake, surface);
        var alongImpulse = Tyre.AlongImpulse(tuning, new DriveInput(ThrottleInput, BrakeInput, handbrakeLevel, reverseArmed), contact, dt);
        var mostImpulse = grip * load * dt;
        if (wheel.Driven && ThrottleInput >= PedalPressed) alongImpulse = Tyre.TractionControl(tuning, sideImpulse, alongImpulse, mostImpulse);
        (sideImpulse, alongImpulse) = Tyre.WithinGrip(sideImpulse, alongImpulse, mostImpulse);
        var centre = rb.WorldCenterOfMass;
        wheel.TyrePoint = hit.Point + up * (Vector3.Dot(centre - hit.Point, up) * tuning.RollReduction);
        wheel.TyreImpulse = along * alongImpulse + side * sideImpulse;
        return true;
    }

    private int DrivenCount()
    {
        var count = 0;
        for (var i = 0; i < Wheels.Count; i++)
            if (Wheels[i].Driven) count++;
        return count;
    }

    private void ApplyAntiRoll(RigidBody rb, float dt)
    {
        var up = pose.Up;
        for (var i = 0; i + 1 < Wheels.Count; i += 2)
        {
            var left = Wheels[i];
            var right = Wheels[i + 1];
            if (!left.IsGrounded || !right.IsGrounded) continue;
            var force = (left.Compression - right.Compression) * Tuning.AntiRoll;
            rb.AddImpulseAtPoint(up * (force * dt), pose.TransformPoint(left.Position));
            rb.AddImpulseAtPoint(up * (-force * dt), pose.TransformPoint(right.Position));
        }
    }

    /// <summary>
    /// Stability control: lets the tyres turn the car as they will, and only takes back what would spin it: a turn
    /// rate beyond what the grip can hold at this speed, and a body slip angle past <see cref="VehicleTuning.MaxBodySlip"/>
    /// (the nose is turned back towards where the car goes). The handbrake switches it off as it is pulled.
    /// </summary>
    private void ApplyYawStability(RigidBody rb, float forwardSpeed, float dt)
    {
        var freedom = handbrakeLevel;
        var tuning = Tuning;
        if (tuning.YawStability <= 0f || freedom >= 1f) return;
        var speed = MathF.Max(MathF.Abs(forwardSpeed), 1f);
        var most = tuning.Grip * Tyre.Gravity / speed * tuning.SpinMargin;
        var up = pose.Up;
        var yaw = Vector3.Dot(rb.AngularVelocity, up);
        var spin = yaw - Math.Clamp(yaw, -most, most);
        var ease = SimMath.Ease(tuning.YawStability, dt) * (1f - freedom);
        var change = -spin * ease;
        var velocity = rb.Velocity - up * Vector3.Dot(rb.Velocity, up);
        var flat = velocity.Length();
        if (forwardSpeed > 5f && flat > 5f)
        {
            var slip = SimMath.Asin(Math.Clamp(Vector3.Dot(Vector3.Cross(pose.Forward, velocity / flat), up), -1f, 1f));
            var limit = tuning.MaxBodySlip * MathF.PI / 180f;
            var excess = slip - Math.Clamp(slip, -limit, limit);
            change += excess * tuning.YawStability * ease;
        }
        if (change != 0f) rb.AddAngularVelocity(up * change);
    }

    private float Wheelbase()
    {
        float front = float.NegativeInfinity, rear = float.PositiveInfinity;
        for (var i = 0; i < Wheels.Count; i++)
        {
            front = MathF.Max(front, Wheels[i].Position.Z);
            rear = MathF.Min(rear, Wheels[i].Position.Z);
        }
        return front - rear;
    }

    private void ApplyAirDrag(RigidBody rb, float dt)
    {
        var velocity = rb.Velocity;
        rb.AddImpulse(velocity * (-Tuning.AirDrag * velocity.Length() * dt));
    }

    private void ApplyDownforce(RigidBody rb, float dt)
    {
        var speed = rb.Velocity.Length();
        rb.AddImpulse(-pose.Up * (Tuning.Downforce * speed * speed * dt));
    }

    /// <summary>
    /// The step the last wheel leaves the ground: the car leaves it along the ground's surface, as a ramp aims it, with
    /// at most <see cref="VehicleTuning.TakeOffPop"/> of speed away from it (what the springs gave back at a ramp's
    /// foot or lip beyond that is soaked up), so every car flies from the same ramp at the same speed alike.
    /// </summary>
    private void TakeOff(RigidBody rb)
    {
        var velocity = rb.Velocity;
        var away = Vector3.Dot(velocity, groundNormal);
        if (away > Tuning.TakeOffPop) rb.Velocity = velocity - groundNormal * (away - Tuning.TakeOffPop);
    }

    /// <summary>
    /// Off the ground the steering turns the body a little and the pedals tip it (the throttle the nose down, the
    /// brake up, and the tip stays until the wheels touch down), but only a pedal pressed in the air: one held
    /// from the ground (a throttle simply kept down, or held by auto-accelerate) tips nothing until let go and
    /// pressed again; otherwise the body eases its nose towards a share of
    /// its flight path's slope and its roof upwards (and half as hard its spin about the vertical), so a plain jump
    /// lands on its wheels near level.
    /// </summary>
    private void ApplyAirControl(RigidBody rb, float dt)
    {
        var t = pose;
        var tuning = Tuning;
        throttleHeldFromGround &= ThrottleInput >= PedalPressed;
        brakeHeldFromGround &= BrakeInput >= PedalPressed;
        var throttle = throttleHeldFromGround ? 0f : Math.Clamp(ThrottleInput, 0f, 1f);
        var brake = brakeHeldFromGround ? 0f : Math.Clamp(BrakeInput, 0f, 1f);
        var pitch = throttle - brake;
        airPitchOffset = Math.Clamp(airPitchOffset + pitch * tuning.AirPitchRate * MathF.PI / 180f * dt, -1.2f, 1.2f);
        var steering = t.Up * (Math.Clamp(SteerInput, -1f, 1f) * tuning.AirControl * dt);
        var forward = t.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-4f)
        {
            rb.AddAngularVelocity(steering);
            return;
        }
        flat = Vector3.Normalize(flat);
        var velocity = rb.Velocity;
        var along = Vector3.Dot(velocity, flat);
        var climb = along > 3f ? SimMath.Atan2(velocity.Y, along) * tuning.AirPathFollow : 0f;
        var (climbSin, climbCos) = SimMath.SinCos(climb - airPitchOffset);
        var wantedForward = flat * climbCos + Vector3.UnitY * climbSin;
        var wantedUp = Vector3.Cross(wantedForward, Vector3.Cross(Vector3.UnitY, flat));
        var error = Vector3.Cross(forward, wantedForward) + Vector3.Cross(t.Up, wantedUp);
        var spin = rb.AngularVelocity;
        var tumble = spin - Vector3.UnitY * (spin.Y * (1f - tuning.AirYawDamping));
        var ease = SimMath.Ease(tuning.AirStability, dt);
        rb.AddAngularVelocity((error * tuning.AirStability - tumble) * ease + steering);
    }

    private void PlaceVisuals(float dt, bool held)
    {
        for (var i = 0; i < Wheels.Count; i++)
        {
            var wheel = Wheels[i];
            if (!wheel.IsGrounded)
                wheel.SpinRate = wheel.Driven ? wheel.SpinRate + ThrottleInput * 30f * dt : wheel.SpinRate * 0.99f;
            wheel.SpinAngle = (wheel.SpinAngle + wheel.SpinRate * dt) % (2f * MathF.PI);
            if (wheel.Visual is not { } visual) continue;
            // A body held still (before the start) stands on its springs at rest.
            var lift = held ? Suspension.RestCompression(Tuning) : Math.Clamp(wheel.Compression, 0f, Tuning.SuspensionTravel);
            visual.LocalPosition = wheel.Position + Vector3.UnitY * lift;
            visual.LocalRotation = SimMath.AxisAngle(Vector3.UnitY, wheel.SteerAngle) * SimMath.AxisAngle(Vector3.UnitX, wheel.SpinAngle);
        }
    }
}
