using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// The physics of one scene on Jitter2, stepped on the engine's fixed step after the behaviours' own fixed
/// steps: the world steps single-threaded in its deterministic mode, then moving bodies drive their
/// transforms, then trigger and collision callbacks run. Only colliders of active objects are in the world.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Engine engine;
    private readonly World world = new();
    private readonly ContactTracker contacts = new();
    private readonly Dictionary<RigidBodyShape, Collider> colliderOfShape = new(ReferenceEqualityComparer.Instance);
    private readonly List<RigidBody> movingBodies = new();
    private readonly List<RigidBody> pendingBodies = new();
    private readonly List<Collider> pendingColliders = new();
    private readonly List<RigidBody> sleepers = new();
    private readonly List<RigidBodyShape> shapeBuffer = new();
    private readonly List<Collider> colliderBuffer = new();
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private JRigidBody? rayIgnored;
    private int nextBodyId = 1;
    private bool disposed;

    private PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        world.SolveMode = SolveMode.Deterministic;
        world.SubstepCount = 2;
        world.NarrowPhaseFilter = new ContactFilter(world.NarrowPhaseFilter, this, contacts);
        rayFilter = AcceptsRay;
        engine.FixedStepped += Step;
        engine.Drawing += Blend;
        engine.Drawn += Restore;
    }

    /// <summary>The world of a scene, made the first time anything asks for it.</summary>
    public static PhysicsWorld Of(Scene.Scene scene) =>
        scene.Services.Get<PhysicsWorld>() ?? scene.Services.GetOrAdd(() => new PhysicsWorld(scene.Engine));

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Bodies in the world, static ones included.</summary>
    public int BodyCount => world.RigidBodies.Count - 1;

    /// <summary>One physics step of the given length.</summary>
    public void Step(float dt)
    {
        if (disposed || dt <= 0f) return;
        SyncPending();
        for (var i = 0; i < movingBodies.Count; i++) movingBodies[i].PullTransformIfMoved();
        world.Step(dt, false);
        PutSleepersToSleep();
        for (var i = 0; i < movingBodies.Count; i++) movingBodies[i].PushTransform();
        contacts.Dispatch();
    }

    /// <summary>The nearest solid collider along a ray (triggers and the ignored body are skipped).</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, out RayHit hit)
    {
        hit = default;
        if (disposed || direction.LengthSquared() < 1e-12f || maxDistance <= 0f) return false;
        SyncPending();
        rayIgnored = ignore?.Body?.Native;
        var dir = Vector3.Normalize(direction);
        var found = world.DynamicTree.RayCast(origin, dir, maxDistance, rayFilter, null, out var proxy, out var normal, out var lambda);
        rayIgnored = null;
        if (!found || proxy is not RigidBodyShape shape) return false;
        hit = new RayHit(origin + dir * lambda, normal, lambda, ColliderOf(shape));
        return true;
    }

    /// <summary>For the picture only: moving bodies show a pose between their last two steps, so motion looks smooth at any frame rate.</summary>
    private void Blend(float alpha)
    {
        if (disposed) return;
        for (var i = 0; i < movingBodies.Count; i++) movingBodies[i].BlendTransform(alpha);
    }

    /// <summary>After the picture: every moving body's transform is its last step's pose again, to the bit.</summary>
    private void Restore()
    {
        if (disposed) return;
        for (var i = 0; i < movingBodies.Count; i++) movingBodies[i].RestoreTransform();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        engine.FixedStepped -= Step;
        engine.Drawing -= Blend;
        engine.Drawn -= Restore;
        contacts.Clear();
        world.Dispose();
    }

    internal Collider? ColliderOf(RigidBodyShape shape) => colliderOfShape.GetValueOrDefault(shape);

    internal void Enlist(Collider collider)
    {
        if (!disposed) pendingColliders.Add(collider);
    }

    internal void Enlist(RigidBody body)
    {
        if (!disposed) pendingBodies.Add(body);
    }

    internal void Delist(Collider collider)
    {
        if (disposed) return;
        if (collider.Body is not { } body)
        {
            pendingColliders.Remove(collider);
            return;
        }
        if (body.Owner is null) RemoveBody(body, collider.Object.Scene);
        else Rebuild(body.Owner);
    }

    internal void Delist(RigidBody body)
    {
        if (disposed) return;
        if (body.Body is null) pendingBodies.Remove(body);
        else RemoveBody(body.Body, body.Object.Scene);
    }

    /// <summary>Brings newly active bodies and colliders into the world.</summary>
    internal void SyncPending()
    {
        if (disposed || (pendingBodies.Count == 0 && pendingColliders.Count == 0)) return;
        for (var i = 0; i < pendingBodies.Count; i++)
        {
            var rb = pendingBodies[i];
            if (rb.IsEnlisted && rb.Body is null) CreateMoving(rb);
        }
        pendingBodies.Clear();
        for (var i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            if (!c.IsEnlisted || c.Body is not null) continue;
            var owner = c.Object.GetComponentInParent<RigidBody>();
            if (owner is { Body: not null }) Rebuild(owner);
            else CreateStatic(c);
        }
        pendingColliders.Clear();
    }

    private void CreateMoving(RigidBody rb)
    {
        var native = world.CreateRigidBody();
        var body = new PhysicsBody(nextBodyId++, native, rb);
        native.Tag = body;
        rb.Body = body;
        rb.PlaceBodyAtTransform();
        AddOwnColliders(body, rb);
        rb.Configure(native);
        if (rb.StartsAsleep) sleepers.Add(rb);
        movingBodies.Add(rb);
    }

    /// <summary>
    /// New bodies that start asleep get their one step in the world first (a body only settles into the world's
    /// sleep bookkeeping by stepping), then sleep together with whatever rests against them, unless that is
    /// something that must stay awake.
    /// </summary>
    private void PutSleepersToSleep()
    {
        for (var i = 0; i < sleepers.Count; i++)
        {
            if (sleepers[i].Body?.Native is not { IsActive: true } native || native.MotionType != MotionType.Dynamic) continue;
            if (AllStartAsleep(native.Island)) world.ForceSleepIsland(native.Island);
        }
        sleepers.Clear();
    }

    private static bool AllStartAsleep(Island island)
    {
        foreach (var b in island.Bodies)
            if (b.Tag is not PhysicsBody { Owner.StartsAsleep: true }) return false;
        return true;
    }

    private void CreateStatic(Collider c)
    {
        var native = world.CreateRigidBody();
        var body = new PhysicsBody(nextBodyId++, native, null);
        native.Tag = body;
        var t = c.Transform;
        native.Position = t.Position;
        native.Orientation = t.Rotation;
        AddShapes(body, c, ShapePlacement.Own(t.LossyScale), MassInertiaUpdateMode.Preserve);
        native.MotionType = MotionType.Static;
    }

    /// <summary>Gives a moving body the shapes of every active collider that moves with it.</summary>
    private void AddOwnColliders(PhysicsBody body, RigidBody rb)
    {
        colliderBuffer.Clear();
        rb.Object.GetComponentsInChildren(colliderBuffer);
        var bodyTransform = rb.Transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        for (var i = 0; i < colliderBuffer.Count; i++)
        {
            var c = colliderBuffer[i];
            if (!c.IsEnlisted || c.Object.GetComponentInParent<RigidBody>() != rb) continue;
            if (c.Body is { Owner: null } own) RemoveBody(own, c.Object.Scene);
            var t = c.Transform;
            var offset = Vector3.Transform(t.Position - bodyTransform.Position, inverse) - rb.CenterOfMass;
            var placement = new ShapePlacement(offset, Quaternion.Normalize(inverse * t.Rotation), t.LossyScale);
            AddShapes(body, c, placement, MassInertiaUpdateMode.Update);
        }
        body.Native.SetMassInertia(rb.Mass);
    }

    private void AddShapes(PhysicsBody body, Collider c, ShapePlacement placement, MassInertiaUpdateMode mode)
    {
        shapeBuffer.Clear();
        c.CreateShapes(shapeBuffer, placement, body.Owner is not null);
        for (var i = 0; i < shapeBuffer.Count; i++)
        {
            var shape = shapeBuffer[i];
            body.Native.AddShape(shape, mode);
            body.Shapes.Add(shape);
            colliderOfShape[shape] = c;
        }
        body.Colliders.Add(c);
        c.Body = body;
    }

    /// <summary>A moving body's colliders changed: its shapes are made again, its pose and motion kept.</summary>
    private void Rebuild(RigidBody rb)
    {
        var body = rb.Body!;
        DetachShapes(body);
        body.Native.ClearShapes(MassInertiaUpdateMode.Preserve);
        AddOwnColliders(body, rb);
    }

    private void RemoveBody(PhysicsBody body, Scene.Scene scene)
    {
        contacts.Remove(body, !scene.IsTearingDown);
        DetachShapes(body);
        world.Remove(body.Native);
        if (body.Owner is not { } rb) return;
        movingBodies.Remove(rb);
        rb.Body = null;
    }

    private void DetachShapes(PhysicsBody body)
    {
        for (var i = 0; i < body.Shapes.Count; i++) colliderOfShape.Remove(body.Shapes[i]);
        body.Shapes.Clear();
        for (var i = 0; i < body.Colliders.Count; i++) body.Colliders[i].Body = null;
        body.Colliders.Clear();
    }

    private bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != rayIgnored
        && colliderOfShape.TryGetValue(shape, out var c) && !c.IsTrigger;
}
