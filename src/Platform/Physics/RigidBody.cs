using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using StuntDrive.Platform.Scene;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Makes its object's colliders (and those of its children) move under physics. After every physics step the
/// body's pose drives the object's transform; a transform moved by code moves the body before the next step.
/// Kinematic, it is no longer moved by physics (it stays where code puts it).
/// </summary>
public sealed class RigidBody : PhysicsComponent
{
    private float mass = 1f;
    private bool kinematic;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;
    private Vector3 writtenPosition;
    private Quaternion writtenRotation;
    private Vector3 previousPosition;
    private Quaternion previousRotation = Quaternion.Identity;
    private Vector3 currentPosition;
    private Quaternion currentRotation = Quaternion.Identity;
    private int sleepingPushes;

    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) ? MathF.Max(value, 1e-3f) : 1f;
            if (Body is { } b && !kinematic) b.Native.SetMassInertia(mass);
        }
    }

    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (Body is { } b) ApplyMotionType(b.Native);
        }
    }

    /// <summary>The point the body turns about, in the object's frame (a car's is low and central).</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Fraction of the linear velocity lost per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Clamp(value, 0f, 100f);
            if (Body is { } b) ApplyDamping(b.Native);
        }
    }

    /// <summary>Fraction of the angular velocity lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Clamp(value, 0f, 100f);
            if (Body is { } b) ApplyDamping(b.Native);
        }
    }

    /// <summary>
    /// Sweeps a step's motion when it is long for the body (more than half its size along one of its axes), so thin
    /// geometry is not tunnelled through.
    /// </summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>
    /// Placed at rest (a cone standing on the road): the body sleeps from its first step until something knocks
    /// it, so a course full of them costs nothing until the car arrives. Set before activation.
    /// </summary>
    public bool StartsAsleep { get; set; }

    /// <summary>How hard it grips what it slides on (of two touching bodies the larger grip counts); set before activation.</summary>
    public float Friction { get; set; } = 0.2f;

    /// <summary>
    /// The body comes to rest (sleeps, costing nothing until something wakes it) once it has moved slower than
    /// <see cref="RestSpeed"/> for this many seconds; set before activation.
    /// </summary>
    public float RestSeconds { get; set; } = 1f;

    /// <summary>Below this speed, m/s (and this spin, rad/s), the body counts as still; set before activation.</summary>
    public float RestSpeed { get; set; } = 0.316f;

    /// <summary>World velocity of the centre of mass, m/s.</summary>
    public Vector3 Velocity
    {
        get => Native is { } n ? n.Velocity : pendingVelocity;
        set
        {
            if (Native is { } n)
            {
                if (n.MotionType != MotionType.Static && !kinematic) n.Velocity = value;
            }
            else pendingVelocity = value;
        }
    }

    /// <summary>World angular velocity, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Native is { } n ? n.AngularVelocity : pendingAngularVelocity;
        set
        {
            if (Native is { } n)
            {
                if (n.MotionType != MotionType.Static && !kinematic) n.AngularVelocity = value;
            }
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>
    /// Where the physics has the object's origin and rotation now. Between steps the transform is drawn a little
    /// behind (blended from the last step); physics code reads this pose instead.
    /// </summary>
    public Pose SimulatedPose
    {
        get
        {
            if (Native is not { } n || IsMovedByCode) return new Pose(Transform.Position, Transform.Rotation);
            Quaternion rotation = n.Orientation;
            return new Pose((Vector3)n.Position - Vector3.Transform(CenterOfMass, rotation), rotation);
        }
    }

    /// <summary>Resting in the physics: the steps leave it where it is until something wakes it.</summary>
    public bool IsSleeping => Body is { } b && b.Native.MotionType == MotionType.Dynamic && !b.Native.IsActive;

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Native is { } n ? n.Position : Transform.TransformPoint(CenterOfMass);


    private JRigidBody? Native
    {
        get
        {
            World?.SyncPending();
            return Body?.Native;
        }
    }

    /// <summary>Velocity of a point fixed to the body, in world space.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Native is not { } n) return Vector3.Zero;
        Vector3 w = n.AngularVelocity;
        return (Vector3)n.Velocity + Vector3.Cross(w, worldPoint - (Vector3)n.Position);
    }

    /// <summary>
    /// The mass a push at a world point along a direction meets: the body's mass and its turning inertia
    /// together (0 while it cannot be pushed). An impulse of −speed × this stops the point along that direction.
    /// </summary>
    public float EffectiveMass(Vector3 worldPoint, Vector3 direction)
    {
        if (Native is not { } n || !CanBePushed(n)) return 0f;
        Quaternion orientation = n.Orientation;
        var lever = Vector3.Cross(worldPoint - (Vector3)n.Position, direction);
        JVector local = Vector3.Transform(lever, Quaternion.Conjugate(orientation));
        var turned = JVector.Transform(local, n.InverseInertia);
        return 1f / (1f / n.Mass + JVector.Dot(local, turned));
    }

    /// <summary>An instant change of momentum at the centre of mass (N·s); ignored while kinematic.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Native is { } n && CanBePushed(n)) n.ApplyImpulse(impulse);
    }

    /// <summary>An instant change of momentum at a world point (N·s); ignored while kinematic.</summary>
    public void AddImpulseAtPoint(Vector3 impulse, Vector3 worldPoint)
    {
        if (Native is { } n && CanBePushed(n)) n.ApplyImpulse(impulse, worldPoint);
    }

    /// <summary>An instant change of angular velocity (rad/s) that ignores the body's inertia; ignored while kinematic.</summary>
    public void AddAngularVelocity(Vector3 change)
    {
        if (Native is { } n && CanBePushed(n)) n.AngularVelocity += change;
    }

    /// <summary>Moves the body to the object's transform at once (the next step would do it too).</summary>
    public void SyncFromTransform()
    {
        if (Native is not null) PlaceBodyAtTransform();
    }

    private protected override void Enlist(PhysicsWorld into) => into.Enlist(this);

    private protected override void Delist(PhysicsWorld from) => from.Delist(this);

    /// <summary>Sets up a freshly created native body: pose, motion, damping and the velocities set before.</summary>
    internal void Configure(JRigidBody native)
    {
        native.Friction = MathF.Max(Friction, 0f);
        native.DeactivationTime = TimeSpan.FromSeconds(MathF.Max(RestSeconds, 0f));
        native.DeactivationThreshold = (MathF.Max(RestSpeed, 0f), MathF.Max(RestSpeed, 0f));
        ApplyDamping(native);
        ApplyMotionType(native);
        if (!kinematic)
        {
            native.Velocity = pendingVelocity;
            native.AngularVelocity = pendingAngularVelocity;
        }
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    internal void PlaceBodyAtTransform()
    {
        var native = Body!.Native;
        var t = Transform;
        var rotation = t.Rotation;
        native.Position = t.Position + Vector3.Transform(CenterOfMass, rotation);
        native.Orientation = rotation;
        previousPosition = currentPosition = native.Position;
        previousRotation = currentRotation = rotation;
        sleepingPushes = 0;
        writtenPosition = t.LocalPosition;
        writtenRotation = t.LocalRotation;
    }

    internal void PullTransformIfMoved()
    {
        if (IsMovedByCode) PlaceBodyAtTransform();
    }

    /// <summary>Code has put the transform somewhere since the physics last wrote it (the body follows at the next step).</summary>
    private bool IsMovedByCode => Transform.LocalPosition != writtenPosition || Transform.LocalRotation != writtenRotation;

    /// <summary>
    /// After a step: the body's new pose drives the transform. Two steps into a sleep the last poses and the
    /// transform all hold the resting pose, so there is nothing left to write until the body wakes or is placed.
    /// </summary>
    internal void PushTransform()
    {
        var native = Body!.Native;
        if (native.IsActive || native.MotionType != MotionType.Dynamic) sleepingPushes = 0;
        else if (sleepingPushes == 2) return;
        else sleepingPushes++;
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        currentPosition = native.Position;
        currentRotation = native.Orientation;
        Write(currentPosition, currentRotation);
    }

    /// <summary>
    /// Between steps: the transform shows the pose part of the way from the last step to this one (the rotation blended
    /// straight and made unit again, which within a step's turn looks the same as turning along the arc).
    /// </summary>
    internal void BlendTransform(float alpha)
    {
        if (IsMovedByCode) return;
        var to = Quaternion.Dot(previousRotation, currentRotation) < 0f ? -currentRotation : currentRotation;
        var rotation = new Quaternion(
            SimMath.Lerp(previousRotation.X, to.X, alpha), SimMath.Lerp(previousRotation.Y, to.Y, alpha),
            SimMath.Lerp(previousRotation.Z, to.Z, alpha), SimMath.Lerp(previousRotation.W, to.W, alpha));
        Write(SimMath.Lerp(previousPosition, currentPosition, alpha), Quaternion.Normalize(rotation));
    }

    /// <summary>After drawing: the transform shows the last step's pose again, written as the step wrote it.</summary>
    internal void RestoreTransform()
    {
        var t = Transform;
        if (t.LocalPosition != writtenPosition || t.LocalRotation != writtenRotation) return;
        Write(currentPosition, currentRotation);
    }

    private void Write(Vector3 centre, Quaternion rotation)
    {
        var t = Transform;
        t.SetPositionAndRotation(centre - Vector3.Transform(CenterOfMass, rotation), rotation);
        writtenPosition = t.LocalPosition;
        writtenRotation = t.LocalRotation;
    }

    private bool CanBePushed(JRigidBody n) => !kinematic && n.MotionType == MotionType.Dynamic;

    private void ApplyMotionType(JRigidBody native)
    {
        if (kinematic)
        {
            previousPosition = currentPosition;
            previousRotation = currentRotation;
            BlendTransform(1f);
            native.MotionType = MotionType.Kinematic;
            native.Velocity = Vector3.Zero;
            native.AngularVelocity = Vector3.Zero;
        }
        else
        {
            native.MotionType = MotionType.Dynamic;
            native.SetMassInertia(mass);
            native.SetActivationState(true);
        }
    }

    private void ApplyDamping(JRigidBody native)
    {
        var step = Time.GameTime.FixedStep;
        native.Damping = (SimMath.Ease(drag, step), SimMath.Ease(angularDrag, step));
    }
}
