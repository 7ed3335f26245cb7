using System.Numerics;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// The vehicle physics controller: a ray-cast car. Every physics step each wheel casts a ray down its
/// suspension; a spring and damper hold the body up, and the tyre pushes along and across the road within its
/// grip. Steer, throttle, brake and handbrake inputs are read every step. Brake held while (nearly) stopped
/// drives backwards, unless the handbrake is held too. The reset button is shown while a wheel touches ground.
/// What the car does is reported for its sounds: tyre slip, time in the air, landings and knocks.
/// Wheels are listed in axle pairs, left then right (front left, front right, rear left, rear right).
/// </summary>
public sealed partial class VehiclePhysicsController : Behaviour
{
    private const float Gravity = 9.81f;
    private const float RayHeadroom = 0.3f;
    private const float BumpStopFactor = 12f;

    /// <summary>A ray exactly along the shared edge of two road triangles can miss both: a miss is tried again this far aside.</summary>
    private const float EdgeDodge = 0.011f;

    private RigidBody? body;
    private PhysicsWorld? world;
    private float steerAngle;
    private Pose pose;

    /// <summary>-1 full left to 1 full right.</summary>
    public float SteerInput { get; set; }

    /// <summary>0 none to 1 full.</summary>
    public float ThrottleInput { get; set; }

    public float BrakeInput { get; set; }

    public float HandbrakeInput { get; set; }

    /// <summary>The in-game reset button, shown while at least one wheel touches the ground.</summary>
    public SceneObject? ResetButton { get; set; }

    public List<VehicleWheel> Wheels { get; } = new();

    /// <summary>Pull of the engine at low speed, all driven wheels together, N.</summary>
    public float EngineForce { get; set; } = 8000f;

    /// <summary>The engine stops pulling at this forward speed, m/s.</summary>
    public float TopSpeed { get; set; } = 30f;

    public float ReverseSpeed { get; set; } = 8f;

    /// <summary>Braking force of all wheels together at full brake, N.</summary>
    public float BrakeForce { get; set; } = 14000f;

    /// <summary>Tyre friction coefficient: the most the tyres push per newton of load.</summary>
    public float Grip { get; set; } = 1.4f;

    /// <summary>Share of the handbraked wheels' grip left under full handbrake.</summary>
    public float HandbrakeGrip { get; set; } = 0.35f;

    /// <summary>How hard a tyre resists sliding sideways before its grip runs out (0..1).</summary>
    public float LateralStiffness { get; set; } = 0.9f;

    /// <summary>Steering lock at standstill, degrees.</summary>
    public float MaxSteerAngle { get; set; } = 34f;

    /// <summary>Steering lock at top speed, degrees; the lock narrows in between.</summary>
    public float HighSpeedSteerAngle { get; set; } = 7f;

    /// <summary>Full steering lock is reached in 1 / this many seconds.</summary>
    public float SteerRate { get; set; } = 3.5f;

    /// <summary>Suspension length, metres.</summary>
    public float SuspensionTravel { get; set; } = 0.3f;

    /// <summary>Natural frequency of the body on its springs, Hz (stiffer is higher).</summary>
    public float SuspensionFrequency { get; set; } = 1.6f;

    /// <summary>Damping as a share of critical damping.</summary>
    public float SuspensionDamping { get; set; } = 0.45f;

    /// <summary>Anti-roll bar: N per metre of compression difference across an axle.</summary>
    public float AntiRoll { get; set; } = 9000f;

    /// <summary>Tyre forces act this share of the way up from the road to the centre of mass (less body roll).</summary>
    public float RollReduction { get; set; } = 0.5f;

    /// <summary>Extra load at speed on the ground, N per (m/s)².</summary>
    public float Downforce { get; set; } = 2f;

    /// <summary>Turn rate the inputs give while all wheels are off the ground, rad/s².</summary>
    public float AirControl { get; set; } = 2.2f;

    /// <summary>Share of the easing in the air that also slows a spin about the vertical (the steering still turns it).</summary>
    public float AirYawDamping { get; set; } = 0.5f;

    /// <summary>On the ground the turn rate eases towards the steering's at this rate, per second (0 for none).</summary>
    public float YawStability { get; set; } = 4f;

    /// <summary>In the air the body turns its nose along its flight path and its roof up at this rate, per second.</summary>
    public float AirStability { get; set; } = 3f;

    /// <summary>Slowing when coasting, as a share of the weight (rolling resistance and engine braking).</summary>
    public float RollingResistance { get; set; } = 0.12f;

    /// <summary>Share of the weight the tyres hold a (nearly) stopped car with, so it does not creep down slopes.</summary>
    public float HoldGrip { get; set; } = 0.6f;

    /// <summary>A reset lifts the vehicle this far (a vehicle whose origin is on its wheels' contact needs none).</summary>
    public float ResetLift { get; set; }

    /// <summary>Speed of the body, m/s.</summary>
    public float Speed => body?.Velocity.Length() ?? 0f;

    /// <summary>Speed along the vehicle's forward axis, m/s (negative when reversing).</summary>
    public float ForwardSpeed => body is null ? 0f : Vector3.Dot(body.Velocity, body.SimulatedPose.Forward);

    public int GroundedWheels { get; private set; }

    public bool IsGrounded => GroundedWheels > 0;

    /// <summary>Puts the vehicle upright, keeping its heading, and stops all its motion.</summary>
    public void ResetVehicle()
    {
        var t = Transform;
        var forward = t.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var heading = flat.LengthSquared() < 1e-6f ? 0f : MathF.Atan2(flat.X, flat.Z);
        t.SetPositionAndRotation(t.Position + Vector3.UnitY * ResetLift, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        steerAngle = 0f;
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
        var grounded = GroundedWheels;
        if (!rb.IsKinematic)
        {
            grounded = 0;
            var wheelMass = rb.Mass / Wheels.Count;
            for (var i = 0; i < Wheels.Count; i++)
                if (ProbeWheel(rb, Wheels[i], wheelMass, forwardSpeed, dt)) grounded++;
            rb.BeginPushes();
            for (var i = 0; i < Wheels.Count; i++)
            {
                var wheel = Wheels[i];
                if (!wheel.IsGrounded) continue;
                rb.AddImpulseAtPoint(wheel.SupportImpulse, wheel.SupportPoint);
                rb.AddImpulseAtPoint(wheel.TyreImpulse, wheel.TyrePoint);
            }
            ApplyAntiRoll(rb, dt);
            if (grounded >= 2) ApplyYawStability(rb, forwardSpeed, dt);
            if (grounded > 0) ApplyDownforce(rb, dt);
            else ApplyAirControl(rb, dt);
            rb.EndPushes();
        }
        GroundedWheels = grounded;
        ResetButton?.SetActive(grounded > 0);
        PlaceVisuals(dt);
        Report(rb, grounded, dt);
    }

    private RigidBody? Body => body ??= GetComponent<RigidBody>();

    private void UpdateSteering(float forwardSpeed, float dt)
    {
        var speedShare = Math.Clamp(MathF.Abs(forwardSpeed) / TopSpeed, 0f, 1f);
        var lockDegrees = MaxSteerAngle + (HighSpeedSteerAngle - MaxSteerAngle) * speedShare;
        var target = Math.Clamp(SteerInput, -1f, 1f) * lockDegrees * MathF.PI / 180f;
        var maxChange = SteerRate * MaxSteerAngle * MathF.PI / 180f * dt;
        steerAngle += Math.Clamp(target - steerAngle, -maxChange, maxChange);
    }

    /// <summary>
    /// Suspension and tyre of one wheel, from the body's motion at the start of the step (all wheels are found
    /// first and applied together, so no wheel sees another's push); true when it touches the ground.
    /// </summary>
    private bool ProbeWheel(RigidBody rb, VehicleWheel wheel, float wheelMass, float forwardSpeed, float dt)
    {
        var t = pose;
        var up = t.Up;
        var rayLength = SuspensionTravel + wheel.Radius + RayHeadroom;
        var origin = t.TransformPoint(wheel.Position + Vector3.UnitY * (SuspensionTravel + RayHeadroom));
        wheel.SteerAngle = wheel.Steers ? steerAngle : 0f;
        if (!world!.RayCast(origin, -up, rayLength, rb, out var hit)
            && !world.RayCast(origin + t.Right * EdgeDodge + t.Forward * EdgeDodge, -up, rayLength, rb, out hit))
        {
            wheel.IsGrounded = false;
            wheel.Compression = 0f;
            return false;
        }
        var compression = rayLength - hit.Distance;
        var normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : up;
        var load = SuspensionForce(wheel, compression, wheelMass, dt) * MathF.Max(Vector3.Dot(normal, up), 0f);
        wheel.Compression = compression;
        wheel.IsGrounded = true;
        wheel.SupportImpulse = up * (load * dt);
        wheel.SupportPoint = hit.Point;

        var heading = Vector3.Transform(t.Forward, Quaternion.CreateFromAxisAngle(up, wheel.SteerAngle));
        var along = Vector3.Normalize(heading - normal * Vector3.Dot(heading, normal));
        var side = Vector3.Cross(normal, along);
        var velocity = rb.GetPointVelocity(hit.Point);
        var alongSpeed = Vector3.Dot(velocity, along);
        var sideSpeed = Vector3.Dot(velocity, side);
        wheel.SpinRate = alongSpeed / wheel.Radius;

        var handbrake = wheel.Handbraked ? Math.Clamp(HandbrakeInput, 0f, 1f) : 0f;
        var grip = Grip * (1f + (HandbrakeGrip - 1f) * handbrake);
        var maxImpulse = grip * load * dt;
        var share = 1f / Wheels.Count;
        var sideImpulse = -sideSpeed * rb.EffectiveMass(hit.Point, side) * share * LateralStiffness;
        var holdMass = rb.EffectiveMass(hit.Point, along) * share;
        var alongImpulse = LongitudinalImpulse(wheel, alongSpeed, forwardSpeed, holdMass, handbrake, dt);
        var total = MathF.Sqrt(sideImpulse * sideImpulse + alongImpulse * alongImpulse);
        if (total > maxImpulse && total > 0f)
        {
            var scale = maxImpulse / total;
            sideImpulse *= scale;
            alongImpulse *= scale;
        }
        var centre = rb.WorldCenterOfMass;
        wheel.TyrePoint = hit.Point + up * (Vector3.Dot(centre - hit.Point, up) * RollReduction);
        wheel.TyreImpulse = along * alongImpulse + side * sideImpulse;
        return true;
    }

    private float SuspensionForce(VehicleWheel wheel, float compression, float wheelMass, float dt)
    {
        var omega = 2f * MathF.PI * SuspensionFrequency;
        var stiffness = wheelMass * omega * omega;
        var damping = 2f * SuspensionDamping * MathF.Sqrt(stiffness * wheelMass);
        var rate = wheel.IsGrounded ? (compression - wheel.Compression) / dt : 0f;
        var force = stiffness * compression + damping * rate;
        if (compression > SuspensionTravel) force += stiffness * BumpStopFactor * (compression - SuspensionTravel);
        return MathF.Max(force, 0f);
    }

    /// <summary>
    /// Engine, brakes, handbrake and rolling resistance at one tyre, as an impulse along it; <paramref name="holdMass"/>
    /// is this tyre's share of the mass met along it, so braking never pushes the car backwards.
    /// </summary>
    private float LongitudinalImpulse(VehicleWheel wheel, float alongSpeed, float forwardSpeed, float holdMass, float handbrake, float dt)
    {
        var throttle = Math.Clamp(ThrottleInput, 0f, 1f);
        var brake = Math.Clamp(BrakeInput, 0f, 1f);
        var reversing = brake > 0.05f && throttle < 0.05f && HandbrakeInput < 0.05f && forwardSpeed < 1f;
        var drivenCount = DrivenCount();
        var impulse = 0f;
        if (wheel.Driven && drivenCount > 0)
        {
            if (reversing)
                impulse -= brake * EngineForce * 0.6f / drivenCount * Taper(-forwardSpeed, ReverseSpeed) * dt;
            else
                impulse += throttle * EngineForce / drivenCount * Taper(forwardSpeed, TopSpeed) * dt;
        }
        var stopping = -alongSpeed * holdMass;
        if (!reversing && brake > 0f) impulse += Limit(stopping, BrakeForce / Wheels.Count * brake * dt);
        if (handbrake > 0f) impulse += Limit(stopping, BrakeForce / Wheels.Count * 1.5f * handbrake * dt);
        if (throttle < 0.05f && !reversing)
        {
            impulse += Limit(stopping, RollingResistance * Gravity * dt / Wheels.Count * (Body?.Mass ?? 0f));
            if (MathF.Abs(alongSpeed) < 0.4f && brake <= 0f) impulse = Limit(stopping, HoldGrip * Gravity * dt / Wheels.Count * (Body?.Mass ?? 0f));
        }
        return impulse;
    }

    private static float Limit(float impulse, float most) => Math.Clamp(impulse, -most, most);

    /// <summary>Full pull up to three quarters of the top speed, fading to none at it.</summary>
    private static float Taper(float speed, float top) => Math.Clamp((top - speed) / (0.25f * top), 0f, 1f);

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
            var force = (left.Compression - right.Compression) * AntiRoll;
            rb.AddImpulseAtPoint(up * (force * dt), pose.TransformPoint(left.Position));
            rb.AddImpulseAtPoint(up * (-force * dt), pose.TransformPoint(right.Position));
        }
    }

    /// <summary>
    /// Keeps the turn rate near the one the steering asks for (within what the tyres can hold at this speed),
    /// so the car turns briskly and does not spin out; the handbrake lets the tail go.
    /// </summary>
    private void ApplyYawStability(RigidBody rb, float forwardSpeed, float dt)
    {
        var freedom = Math.Clamp(HandbrakeInput, 0f, 1f);
        if (YawStability <= 0f || freedom >= 1f) return;
        var wheelbase = Wheelbase();
        if (wheelbase <= 0f) return;
        var speed = MathF.Abs(forwardSpeed);
        var wanted = forwardSpeed * MathF.Tan(steerAngle) / wheelbase;
        var most = Grip * Gravity / MathF.Max(speed, 1f);
        wanted = Math.Clamp(wanted, -most, most);
        var up = pose.Up;
        var yaw = Vector3.Dot(rb.AngularVelocity, up);
        var ease = (1f - MathF.Exp(-YawStability * dt)) * (1f - freedom);
        rb.AddAngularVelocity(up * ((wanted - yaw) * ease));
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

    private void ApplyDownforce(RigidBody rb, float dt)
    {
        var speed = rb.Velocity.Length();
        rb.AddImpulse(-pose.Up * (Downforce * speed * speed * dt));
    }

    /// <summary>
    /// Off the ground the inputs pitch and turn the body a little, and the body eases its nose along its
    /// flight path and its roof upwards (and half as hard its spin about the vertical), so it lands on its wheels.
    /// </summary>
    private void ApplyAirControl(RigidBody rb, float dt)
    {
        var t = pose;
        var pitch = Math.Clamp(ThrottleInput, 0f, 1f) - Math.Clamp(BrakeInput, 0f, 1f);
        var yaw = Math.Clamp(SteerInput, -1f, 1f);
        var steering = (t.Right * (pitch * 0.6f) + t.Up * yaw) * (AirControl * dt);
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
        var climb = along > 3f ? MathF.Atan2(velocity.Y, along) : 0f;
        var wantedForward = flat * MathF.Cos(climb) + Vector3.UnitY * MathF.Sin(climb);
        var wantedUp = Vector3.Cross(wantedForward, Vector3.Cross(Vector3.UnitY, flat));
        var error = Vector3.Cross(forward, wantedForward) + Vector3.Cross(t.Up, wantedUp);
        var spin = rb.AngularVelocity;
        var tumble = spin - Vector3.UnitY * (spin.Y * (1f - AirYawDamping));
        var ease = 1f - MathF.Exp(-AirStability * dt);
        rb.AddAngularVelocity((error * AirStability - tumble) * ease + steering);
    }

    private void PlaceVisuals(float dt)
    {
        for (var i = 0; i < Wheels.Count; i++)
        {
            var wheel = Wheels[i];
            if (!wheel.IsGrounded)
                wheel.SpinRate = wheel.Driven ? wheel.SpinRate + ThrottleInput * 30f * dt : wheel.SpinRate * 0.99f;
            wheel.SpinAngle = (wheel.SpinAngle + wheel.SpinRate * dt) % (2f * MathF.PI);
            if (wheel.Visual is not { } visual) continue;
            var lift = Math.Clamp(wheel.Compression, 0f, SuspensionTravel);
            visual.LocalPosition = wheel.Position + Vector3.UnitY * lift;
            visual.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.SteerAngle)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheel.SpinAngle);
        }
    }
}
