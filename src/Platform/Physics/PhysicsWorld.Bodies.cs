using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Physics;

/// <summary>How bodies are made, put in and taken out of the world, and when a fast one sweeps its step.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> colliderBuffer = new();
    private readonly List<RigidBody> bodyBuffer = new();

    /// <summary>Every body made, in the order made.</summary>
    private readonly List<PhysicsBody> bodies = new();

    /// <summary>Every prepared collider with its body and shapes, rehearsed together by each <see cref="Prepare"/>.</summary>
    private readonly List<(PhysicsBody Body, Collider Collider, List<RigidBodyShape> Shapes)> prepared = new();

    /// <summary>Rigid bodies every <see cref="Prepare"/> so far has made room for, all of which may be in the world at once.</summary>
    private int preparedBodies;

    /// <summary>Touching pairs a moving body may take part in at once (a prop on the road and a neighbour, a car on a kerb).</summary>
    private const int ContactsPerBody = 4;

    /// <summary>
    /// Makes the bodies and shapes of every collider and rigid body at or below the object, switched on or not, and
    /// sizes the world's stores for them, so that switching them on later allocates nothing. The scene's builder
    /// calls it for what will play (the played level, the vehicles); nothing changes for what is already in the world.
    /// </summary>
    public void Prepare(SceneObject root)
    {
        if (disposed) return;
        bodyBuffer.Clear();
        root.GetComponentsInChildren(bodyBuffer, includeInactive: true);
        for (var i = 0; i < bodyBuffer.Count; i++) bodyBuffer[i].Own ??= MakeMoving(bodyBuffer[i]);
        colliderBuffer.Clear();
        root.GetComponentsInChildren(colliderBuffer, includeInactive: true);
        for (var i = 0; i < colliderBuffer.Count; i++)
        {
            var c = colliderBuffer[i];
            var carrier = c.Object.GetComponentInParent<RigidBody>();
            var body = carrier is null ? c.Own ??= MakeStatic() : carrier.Own ??= MakeMoving(carrier);
            var shapes = carrier is null ? c.ShapesFor(ShapePlacement.Own(c.Transform.LossyScale), false) : c.ShapesFor(PlacementOn(carrier, c), true);
            body.Reserve(shapes.Count);
            prepared.Add((body, c, shapes));
        }
        Rehearse();
        preparedBodies += bodyBuffer.Count;
        pendingColliders.EnsureCapacity(prepared.Count);
        pendingBodies.EnsureCapacity(preparedBodies);
        movingBodies.EnsureCapacity(preparedBodies);
        sleepers.EnsureCapacity(preparedBodies);
        contacts.Reserve(preparedBodies * ContactsPerBody);
        props.Reserve(preparedBodies);
        EngineRoom.ReserveSleep(world, bodies.Count);
    }

    /// <summary>
    /// Puts every prepared shape in the world at once and takes them out again: every store they need (the broad
    /// phase's nodes, the shape index) grows now to hold all of them together, not in play.
    /// </summary>
    private void Rehearse()
    {
        for (var i = 0; i < prepared.Count; i++)
        {
            var (body, c, shapes) = prepared[i];
            if (body.IsEnabled) continue;
            for (var k = 0; k < shapes.Count; k++)
            {
                body.Native.AddShape(shapes[k], MassInertiaUpdateMode.Preserve);
                colliderOfShape[shapes[k]] = c;
            }
        }
        for (var i = 0; i < prepared.Count; i++)
        {
            var (body, _, shapes) = prepared[i];
            if (body.IsEnabled) continue;
            body.Native.ClearShapes(MassInertiaUpdateMode.Preserve);
            for (var k = 0; k < shapes.Count; k++) colliderOfShape.Remove(shapes[k]);
        }
    }

    private PhysicsBody MakeMoving(RigidBody rb)
    {
        var native = world.CreateRigidBody();
        var body = new PhysicsBody(nextBodyId++, native, rb);
        native.Tag = body;
        native.MotionType = MotionType.Static;
        EngineRoom.ReserveContacts(native, EngineRoom.MovingContacts);
        bodies.Add(body);
        return body;
    }

    private PhysicsBody MakeStatic()
    {
        var native = world.CreateRigidBody();
        var body = new PhysicsBody(nextBodyId++, native, null);
        native.Tag = body;
        native.MotionType = MotionType.Static;
        native.DeactivationTime = TimeSpan.Zero;
        EngineRoom.ReserveContacts(native, EngineRoom.StaticContacts);
        bodies.Add(body);
        return body;
    }

    private void EnableMoving(RigidBody rb)
    {
        var body = rb.Own ??= MakeMoving(rb);
        body.Native.MotionType = MotionType.Dynamic;
        rb.Body = body;
        rb.PlaceBodyAtTransform();
        AddOwnColliders(body, rb);
        rb.Configure(body.Native);
        body.IsEnabled = true;
        enabledBodies++;
        if (rb.StartsAsleep) sleepers.Add(rb);
        movingBodies.Add(rb);
    }

    /// <summary>Out of the world a moving body holds no shapes and stands still (static), so no step touches it.</summary>
    private void DisableMoving(RigidBody rb, Scene.Scene scene)
    {
        var body = rb.Body!;
        contacts.Remove(body, !scene.IsTearingDown);
        DetachShapes(body);
        var native = body.Native;
        if (native.MotionType == MotionType.Dynamic)
        {
            native.Velocity = JVector.Zero;
            native.AngularVelocity = JVector.Zero;
        }
        native.EnableCcd = body.Sweeps = false;
        native.MotionType = MotionType.Static;
        movingBodies.Remove(rb);
        rb.Body = null;
        body.IsEnabled = false;
        enabledBodies--;
    }

    private void EnableStatic(Collider c)
    {
        var body = c.Own ??= MakeStatic();
        var t = c.Transform;
        body.Native.Position = t.Position;
        body.Native.Orientation = t.Rotation;
        AttachShapes(body, c, c.ShapesFor(ShapePlacement.Own(t.LossyScale), false), MassInertiaUpdateMode.Preserve);
        // Static shapes never move: the broad phase need not look at them again (it would for their first second).
        for (var i = 0; i < body.Shapes.Count; i++) world.DynamicTree.DeactivateProxy(body.Shapes[i]);
        body.IsEnabled = true;
        enabledBodies++;
    }

    private void DisableStatic(PhysicsBody body, Scene.Scene scene)
    {
        contacts.Remove(body, !scene.IsTearingDown);
        DetachShapes(body);
        body.IsEnabled = false;
        enabledBodies--;
    }

    /// <summary>A moving body's colliders changed: its shapes are put in again, its pose and motion kept.</summary>
    private void Rebuild(RigidBody rb)
    {
        var body = rb.Body!;
        DetachShapes(body);
        AddOwnColliders(body, rb);
    }

    /// <summary>Gives a moving body the shapes of every active collider that moves with it.</summary>
    private void AddOwnColliders(PhysicsBody body, RigidBody rb)
    {
        colliderBuffer.Clear();
        rb.Object.GetComponentsInChildren(colliderBuffer);
        for (var i = 0; i < colliderBuffer.Count; i++)
        {
            var c = colliderBuffer[i];
            if (!c.IsEnlisted || c.Object.GetComponentInParent<RigidBody>() != rb) continue;
            if (c.Body is { Owner: null } own) DisableStatic(own, c.Object.Scene);
            AttachShapes(body, c, c.ShapesFor(PlacementOn(rb, c), true), MassInertiaUpdateMode.Update);
        }
        body.Native.SetMassInertia(rb.Mass);
        MeasureExtent(body);
    }

    /// <summary>
    /// Where a collider sits on its rigid body, from the transforms between them (so it is the same wherever the body
    /// stands): offset from the centre of mass and rotation in the body's frame, and the collider's scale.
    /// </summary>
    private static ShapePlacement PlacementOn(RigidBody rb, Collider c)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var t = c.Transform; t != rb.Transform && t.Parent is not null; t = t.Parent)
        {
            position = t.LocalPosition + Vector3.Transform(position * t.LocalScale, t.LocalRotation);
            rotation = t.LocalRotation * rotation;
        }
        return new ShapePlacement(position * rb.Transform.LossyScale - rb.CenterOfMass, Quaternion.Normalize(rotation), c.Transform.LossyScale);
    }

    private void AttachShapes(PhysicsBody body, Collider c, List<RigidBodyShape> shapes, MassInertiaUpdateMode mode)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            body.Native.AddShape(shape, mode);
            body.Shapes.Add(shape);
            colliderOfShape[shape] = c;
        }
        body.Colliders.Add(c);
        c.Body = body;
    }

    /// <summary>
    /// Takes the body's shapes out of the world one by one, last first, as the engine's own clearing does (which makes
    /// a set of their ids each time: this allocates nothing).
    /// </summary>
    private void DetachShapes(PhysicsBody body)
    {
        for (var i = body.Shapes.Count - 1; i >= 0; i--) body.Native.RemoveShape(body.Shapes[i], MassInertiaUpdateMode.Preserve);
        for (var i = 0; i < body.Shapes.Count; i++) colliderOfShape.Remove(body.Shapes[i]);
        body.Shapes.Clear();
        for (var i = 0; i < body.Colliders.Count; i++) body.Colliders[i].Body = null;
        body.Colliders.Clear();
    }

    /// <summary>The size of a moving body's shapes along its own axes and how far they reach from its centre of mass.</summary>
    private static void MeasureExtent(PhysicsBody body)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            body.Shapes[i].CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        if (body.Shapes.Count == 0) min = max = Vector3.Zero;
        body.Extent = max - min;
        body.Reach = Vector3.Max(Vector3.Abs(min), Vector3.Abs(max)).Length();
    }

    /// <summary>
    /// Continuous collision only where a step is long for the body: a body with it switched on sweeps this step when
    /// its motion (its spin at its farthest reach included) covers more than half its size along one of its axes.
    /// </summary>
    private void SweepFastBodies(float dt)
    {
        for (var i = 0; i < movingBodies.Count; i++)
        {
            var rb = movingBodies[i];
            var body = rb.Body!;
            var native = body.Native;
            if (!rb.ContinuousCollision || native.MotionType != MotionType.Dynamic || !native.IsActive) continue;
            var along = Vector3.Abs(Vector3.Transform(native.Velocity, Quaternion.Conjugate(native.Orientation)));
            var swing = ((Vector3)native.AngularVelocity).Length() * body.Reach;
            var covered = (along + new Vector3(swing)) * dt;
            var half = body.Extent * 0.5f;
            if (covered.X <= half.X && covered.Y <= half.Y && covered.Z <= half.Z) continue;
            native.EnableCcd = body.Sweeps = true;
        }
    }

    private void StopSweeping()
    {
        for (var i = 0; i < movingBodies.Count; i++)
            if (movingBodies[i].Body is { Sweeps: true } body) body.Native.EnableCcd = body.Sweeps = false;
    }
}
