using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// The physics of one scene on Jitter2, stepped on the engine's fixed step after the behaviours' own fixed
/// steps: the world steps single-threaded in its deterministic mode, then moving bodies drive their
/// transforms, then trigger and collision callbacks run. Only colliders of active objects are in the world.
/// A body is made once and kept for the scene's life: switching its object off takes its shapes out of the world
/// and switching it on puts them back, which allocates nothing. <see cref="Prepare"/> makes the bodies of a part of
/// the scene while it is built, so even its first switching on costs nothing.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Solver sub-steps in every step: more hold stacks and fast contacts more firmly, and cost little.</summary>
    public const int SubstepCount = 2;

    /// <summary>Touching shape pairs each shard of the engine's pair lookup has room for (a course has a hundred or two at most).</summary>
    private const int ArbitersPerShard = 64;

    private readonly Engine engine;
    private readonly World world = new();
    private readonly ContactTracker contacts = new();
    private readonly OverlapTable overlaps;
    private readonly MovingProps props = new();
    private readonly GroundClearance clearance = new();
    private readonly Dictionary<RigidBodyShape, Collider> colliderOfShape = new(ReferenceEqualityComparer.Instance);
    private readonly List<RigidBody> movingBodies = new();
    private readonly List<RigidBody> pendingBodies = new();
    private readonly List<Collider> pendingColliders = new();
    private readonly List<RigidBody> sleepers = new();
    private int nextBodyId = 1;
    private int enabledBodies;
    private bool disposed;

    private PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        world.SolveMode = SolveMode.Deterministic;
        world.SubstepCount = SubstepCount;
        world.NarrowPhaseFilter = new ContactFilter(new TriangleEdgeCollisionFilter(), this, contacts);
        world.DynamicTree.Filter = MayTouch;
        world.BroadPhaseFilter = clearance;
        StoreWarmUp.Run(world);
        EngineRoom.ReserveArbiters(world, ArbitersPerShard);
        overlaps = new OverlapTable(world.DynamicTree);
        rayFilter = AcceptsRay;
        groundFilter = AcceptsGround;
        engine.FixedStepped += Step;
        engine.Drawing += Blend;
        engine.Drawn += Restore;
    }

    /// <summary>The world of a scene, made the first time anything asks for it.</summary>
    public static PhysicsWorld Of(Scene.Scene scene) => scene.Services.Get<PhysicsWorld>() ?? Make(scene);

    private static PhysicsWorld Make(Scene.Scene scene) => scene.Services.GetOrAdd(() => new PhysicsWorld(scene.Engine));

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Bodies taking part in the world, static ones included.</summary>
    public int BodyCount => enabledBodies;

    /// <summary>
    /// Props (bodies placed at rest: <see cref="RigidBody.StartsAsleep"/>) knocked into motion and moving now: once
    /// down, never more than <see cref="MostMovingProps"/>.
    /// </summary>
    public int MovingPropCount => props.Count;

    /// <summary>How many knocked props may move at once once they have come down (the rest are put to rest).</summary>
    public static int MostMovingProps => MovingProps.MostMoving;

    /// <summary>The physics engine's table of overlapping pairs is at its small size, as the world keeps it (see <see cref="OverlapTable"/>).</summary>
    public bool HasSmallOverlapTable => overlaps.IsSmall;

    /// <summary>One physics step of the given length.</summary>
    public void Step(float dt)
    {
        if (disposed || dt <= 0f) return;
        SyncPending();
        for (var i = 0; i < movingBodies.Count; i++) movingBodies[i].PullTransformIfMoved();
        SweepFastBodies(dt);
        clearance.StepLength = dt;
        world.Step(dt, false);
        StopSweeping();
        overlaps.Shrink();
        props.Update(world, movingBodies);
        PutSleepersToSleep();
        for (var i = 0; i < movingBodies.Count; i++) movingBodies[i].PushTransform();
        contacts.Dispatch();
    }

    /// <summary>
    /// Which shapes the broad phase keeps as pairs: not two of one body (the engine's own rule), and not two static
    /// ones, which never touch (a gate's trigger over the road would otherwise fill the pair table as the level starts).
    /// </summary>
    private static bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        World.DefaultDynamicTreeFilter(a, b)
        && !(a is RigidBodyShape { RigidBody.MotionType: MotionType.Static } && b is RigidBodyShape { RigidBody.MotionType: MotionType.Static });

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
        if (body.Owner is null) DisableStatic(body, collider.Object.Scene);
        else Rebuild(body.Owner);
    }

    internal void Delist(RigidBody body)
    {
        if (disposed) return;
        if (body.Body is null) pendingBodies.Remove(body);
        else DisableMoving(body, body.Object.Scene);
    }

    /// <summary>Brings newly active bodies and colliders into the world.</summary>
    internal void SyncPending()
    {
        if (disposed || (pendingBodies.Count == 0 && pendingColliders.Count == 0)) return;
        for (var i = 0; i < pendingBodies.Count; i++)
        {
            var rb = pendingBodies[i];
            if (rb.IsEnlisted && rb.Body is null) EnableMoving(rb);
        }
        pendingBodies.Clear();
        for (var i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            if (!c.IsEnlisted || c.Body is not null) continue;
            var owner = c.Object.GetComponentInParent<RigidBody>();
            if (owner is { Body: not null }) Rebuild(owner);
            else EnableStatic(c);
        }
        pendingColliders.Clear();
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
            if (MovingProps.AllProps(native.Island)) world.ForceSleepIsland(native.Island);
        }
        sleepers.Clear();
    }
}
