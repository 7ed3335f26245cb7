/*
 * Covers the physics world through small scenes: contacts and triggers, switching objects on and
 * off, moved transforms, drawing between steps, and rays. Build registers and loads a scene in a
 * headless host, and Ground and Crate fill it with a static floor and falling boxes. ContactLog
 * components collect events as text, so their order and number can be compared exactly. A test
 * acts on the scene between runs of simulated time and then reads transforms, events or the world.
 */
using System.Numerics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;
using GameScene = StuntDrive.Platform.Scene.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Physics;

public sealed class PhysicsWorldTests
{
    /// <summary>
    /// Attached to an object, it records what physics tells that object, naming the other side by
    /// its tag. Because entries are appended, a repeated event shows up as an extra one.
    /// </summary>
    private sealed class ContactLog : Behaviour
    {
        public List<string> Events { get; } = new();

        protected override void OnTriggerEnter(SceneObject other) => Events.Add("enter " + other.Tag);

        protected override void OnTriggerLeave(SceneObject other) => Events.Add("leave " + other.Tag);

        protected override void OnCollisionEnter(SceneObject other) => Events.Add("hit " + other.Tag);
    }

    /// <summary>
    /// Loading runs the build callback, so objects captured in it are set once this returns. No
    /// time has been run yet, and the ray tests rely on that.
    /// </summary>
    private static HeadlessHost Build(Action<GameScene> build)
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("S", s => build(s));
        host.Load("S");
        return host;
    }

    private static SceneObject Ground(GameScene s, string tag = "ground")
    {
        var ground = s.CreateObject("ground");
        ground.Tag = tag;
        // The slab is 1 thick, so its top lies at y = 0, and a unit crate at rest has its centre
        // at 0.5.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        return ground;
    }

    private static SceneObject Crate(GameScene s, Vector3 at, string tag = "crate")
    {
        var crate = s.CreateObject("crate");
        crate.Tag = tag;
        crate.Transform.Position = at;
        crate.AddComponent<BoxCollider>();
        // The rigid body is what makes the crate fall; the ground has just a collider and stays
        // fixed.
        crate.AddComponent<RigidBody>().Mass = 10f;
        return crate;
    }

    /// <summary>The ground, a trigger zone 3 m over it and a crate between them: what a ray may and may not meet.</summary>
    private static void GroundUnderATriggerAndACrate(GameScene s)
    {
        Ground(s);
        var zone = s.CreateObject("zone");
        // The zone spans 2.5 to 3.5 and the crate 1 to 2, so a ray from above meets the trigger
        // first, then the crate, then the ground.
        zone.Transform.Position = new Vector3(0, 3, 0);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        Crate(s, new Vector3(0, 1.5f, 0));
    }

    [Fact]
    public void A_dropped_box_lands_on_static_ground_rests_and_reports_the_hit_once_to_both_sides()
    {
        ContactLog? crateLog = null, groundLog = null;
        var host = Build(s =>
        {
            groundLog = Ground(s).AddComponent<ContactLog>();
            crateLog = Crate(s, new Vector3(0, 3, 0)).AddComponent<ContactLog>();
        });
        host.RunSeconds(3f);
        var crate = host.Scene!.Find("crate")!;
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(crate.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f);
        // Three seconds include a long rest on the ground, and the lasting contact must not be
        // reported again.
        Assert.Equal(["hit ground"], crateLog!.Events);
        Assert.Equal(["hit crate"], groundLog!.Events);
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_and_leaves_once_each_and_is_not_stopped()
    {
        ContactLog? zoneLog = null, crateLog = null;
        var host = Build(s =>
        {
            var zone = s.CreateObject("zone");
            zone.Tag = "zone";
            // The crate starts above the zone, which spans 4.5 to 5.5, and there is no ground, so
            // it falls right through.
            zone.Transform.Position = new Vector3(0, 5, 0);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(4, 1, 4);
            box.IsTrigger = true;
            zoneLog = zone.AddComponent<ContactLog>();
            crateLog = Crate(s, new Vector3(0, 8, 0), "Player").AddComponent<ContactLog>();
        });
        host.RunSeconds(2f);
        Assert.Equal(["enter Player", "leave Player"], zoneLog!.Events);
        Assert.Equal(["enter zone", "leave zone"], crateLog!.Events);
        Assert.True(host.Scene!.Find("crate")!.Transform.Position.Y < 0f);
    }

    [Fact]
    public void Switching_an_object_off_takes_it_out_of_the_world_and_ends_its_overlaps()
    {
        ContactLog? zoneLog = null;
        var host = Build(s =>
        {
            Ground(s);
            var zone = s.CreateObject("zone");
            var box = zone.AddComponent<BoxCollider>();
            // Centred on the origin, the zone already holds the crate at the start, so "enter"
            // comes without any crossing of its edge. The ground overlaps it as well but raises no
            // event.
            box.Size = new Vector3(4, 4, 4);
            box.IsTrigger = true;
            zoneLog = zone.AddComponent<ContactLog>();
            Crate(s, new Vector3(0, 0.5f, 0), "Player");
        });
        host.RunSeconds(0.5f);
        var crate = host.Scene!.Find("crate")!;
        var world = PhysicsWorld.Of(host.Scene);
        // Ground, zone and crate: a collider without a rigid body counts as a body too.
        Assert.Equal(3, world.BodyCount);
        crate.SetActive(false);
        Assert.Equal(2, world.BodyCount);
        // No time runs between switching off and this check, so the leave event must come from
        // SetActive itself.
        Assert.Equal(["enter Player", "leave Player"], zoneLog!.Events);
        crate.SetActive(true);
        host.RunSeconds(0.5f);
        Assert.Equal(["enter Player", "leave Player", "enter Player"], zoneLog.Events);

        var ground = host.Scene.Find("ground")!;
        ground.SetActive(false);
        host.RunSeconds(1f);
        // The crate was at rest on the ground, so removing its support has to set it falling
        // again.
        Assert.True(crate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Moving_the_transform_by_code_moves_the_body_and_a_kinematic_body_stays_put()
    {
        var host = Build(s =>
        {
            Ground(s);
            Crate(s, new Vector3(0, 0.5f, 0));
        });
        host.RunSeconds(0.5f);
        var crate = host.Scene!.Find("crate")!;
        var body = crate.GetComponent<RigidBody>()!;
        crate.Transform.Position = new Vector3(10, 5, 0);
        // One frame is enough to show that the body took over the new place; the range leaves room
        // for a little falling.
        host.RunFrames(1);
        Assert.InRange(crate.Transform.Position.X, 9.99f, 10.01f);
        Assert.InRange(crate.Transform.Position.Y, 4.8f, 5f);

        body.IsKinematic = true;
        host.RunSeconds(1f);
        Assert.InRange(crate.Transform.Position.Y, 4.8f, 5f);
        // Gravity must take hold again once the body is no longer kinematic, and two seconds are
        // enough for the drop from 5.
        body.IsKinematic = false;
        host.RunSeconds(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_falling_body_is_drawn_between_its_last_two_steps_and_left_where_the_step_put_it()
    {
        var host = Build(s => Crate(s, new Vector3(0, 50, 0)));
        var crate = host.Scene!.Find("crate")!;
        var body = crate.GetComponent<RigidBody>()!;
        for (var i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            // Kept so that the pose after drawing can be compared exactly with the one the step
            // left.
            var stepped = crate.Transform.Position;
            host.Engine.BeginDrawing(0f);
            var drawn = crate.Transform.Position.Y;
            var simulated = body.SimulatedPose.Position.Y;
            // Velocity is negative while falling, so the upper bound lies one step's fall above
            // the simulated height, with 1% to spare. At -10 m/s that is 10.1 times FixedStep.
            Assert.InRange(drawn, simulated, simulated - body.Velocity.Y * GameTime.FixedStep * 1.01f);
            host.Engine.EndDrawing();
            // If the drawn pose were left in the transform, it would look like a move made by
            // code.
            Assert.Equal(stepped, crate.Transform.Position);
        }
        crate.Transform.Position = new Vector3(3, 20, 0);
        host.RunFrames(1);
        host.Engine.BeginDrawing(0f);
        // After a jump the drawing must not blend from the old place, or the crate would be seen
        // sweeping down from near its earlier height.
        Assert.InRange(crate.Transform.Position.Y, 19.9f, 20f);
        Assert.Equal(3f, crate.Transform.Position.X);
        host.Engine.EndDrawing();
    }

    [Fact]
    public void A_ray_finds_the_nearest_solid_collider_and_skips_triggers_and_the_ignored_body()
    {
        var host = Build(GroundUnderATriggerAndACrate);
        var world = PhysicsWorld.Of(host.Scene!);
        var crate = host.Scene!.Find("crate")!.GetComponent<RigidBody>()!;
        Assert.True(world.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, null, out var hit));
        Assert.Equal("crate", hit.Collider!.Object.Name);
        // From y = 10 to the crate's top at 2 is 8. Stopping at the trigger would have given 6.5.
        Assert.InRange(hit.Distance, 7.99f, 8.01f);
        Assert.True(world.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, crate, out hit));
        Assert.Equal("ground", hit.Collider!.Object.Name);
        Assert.InRange(hit.Normal.Y, 0.99f, 1.01f);
        Assert.False(world.RayCast(new Vector3(0, 10, 0), Vector3.UnitY, 20f, null, out _));
    }

    [Fact]
    public void A_collider_changed_while_its_object_is_off_comes_back_with_its_new_shape()
    {
        var host = Build(s =>
        {
            var ground = Ground(s);
            // The small slab reaches just 1 m from the centre, so the crate at x = 10 would fall
            // past it.
            ground.GetComponent<BoxCollider>()!.Size = new Vector3(2, 1, 2);
            Crate(s, new Vector3(10, 3, 0));
        });
        host.RunFrames(1);
        var ground = host.Scene!.Find("ground")!;
        ground.SetActive(false);
        // Now the slab reaches 20 m each way. The crate lands only if the body is made again from
        // the new size.
        ground.GetComponent<BoxCollider>()!.Size = new Vector3(40, 1, 40);
        ground.SetActive(true);
        host.RunSeconds(3f);

        Assert.InRange(host.Scene.Find("crate")!.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Bodies_made_while_the_scene_is_built_stay_out_of_the_world_until_their_objects_switch_on()
    {
        var host = Build(s =>
        {
            var stage = s.CreateObject("stage");
            Ground(s).Transform.SetParent(stage.Transform);
            Crate(s, new Vector3(0, 2, 0)).Transform.SetParent(stage.Transform);
            // Parent first, then switch off, then prepare: the bodies are made while their objects
            // are inactive.
            stage.SetActive(false);
            PhysicsWorld.Of(s).Prepare(stage);
        });
        var world = PhysicsWorld.Of(host.Scene!);
        host.RunSeconds(0.5f);
        Assert.Equal(0, world.BodyCount);
        // Prepared bodies must not be met by rays either, not merely be missing from the count.
        Assert.False(world.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, null, out _));

        host.Scene!.Find("stage")!.SetActive(true);
        host.RunSeconds(2f);
        Assert.Equal(2, world.BodyCount);
        // The crate comes to rest on the ground, so both prepared bodies work as usual once
        // switched on.
        Assert.InRange(host.Scene.Find("crate")!.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void The_ground_ray_meets_only_static_solid_colliders()
    {
        var host = Build(GroundUnderATriggerAndACrate);

        Assert.True(PhysicsWorld.Of(host.Scene!).RayCastGround(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Equal("ground", hit.Collider!.Object.Name);
        // The ray goes through both the trigger and the moving crate to the ground's top, 10 below
        // its start.
        Assert.InRange(hit.Distance, 9.99f, 10.01f);
    }

    [Fact]
    public void The_engine_table_of_overlapping_pairs_stays_small_while_a_few_bodies_move()
    {
        var host = Build(s =>
        {
            Ground(s);
            // Unit crates 1.5 m apart leave gaps of 0.5, and their rising start heights make them
            // land one after another.
            for (var i = 0; i < 5; i++) Crate(s, new Vector3(i * 1.5f, 1f + i, 0));
        });
        host.RunSeconds(2f);

        Assert.True(PhysicsWorld.Of(host.Scene!).HasSmallOverlapTable);
    }
}
