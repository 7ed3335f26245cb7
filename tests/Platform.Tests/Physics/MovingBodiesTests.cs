/*
 * Runs two physics scenes in a headless host: a fast dart against a thin wall, and sixty sleeping
 * props knocked at once. Each scene is registered, loaded and then stepped by running simulated
 * time, after which the world and its bodies are read.
 */
using System.Numerics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Physics;
using Xunit;

namespace StuntDrive.Platform.Tests.Physics;

/// <summary>Fast bodies against thin geometry, and many knocked props at once.</summary>
public sealed class MovingBodiesTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_body_much_faster_than_its_own_size_per_step_stops_at_a_thin_wall_only_with_continuous_collision(bool continuous, bool passes)
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("S", s =>
        {
            var wall = s.CreateObject("wall");
            wall.Transform.Position = new Vector3(20, 0, 0);
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.05f, 10, 10) });
            var dart = s.CreateObject("dart");
            dart.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
            // At 90 m/s the dart covers its own depth plus the wall's, 0.35 m, in under 4 ms. In
            // the half second run it could reach x = 45, far beyond the wall at 20.
            dart.AddComponent(new RigidBody { Mass = 1f, ContinuousCollision = continuous, Velocity = new Vector3(90, 0, 0) });
        });
        host.Load("S");
        var world = PhysicsWorld.Of(host.Scene!);
        world.Gravity = Vector3.Zero;
        host.RunSeconds(0.5f);

        Assert.Equal(passes, host.Scene!.Find("dart")!.Transform.Position.X > 20f);
    }

    [Fact]
    public void Of_a_field_of_props_knocked_at_once_no_more_than_the_most_keep_moving_once_they_are_down()
    {
        var host = new HeadlessHost();
        var props = new List<RigidBody>();
        host.Engine.Scenes.Register("S", s =>
        {
            var ground = s.CreateObject("ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
            for (var i = 0; i < 60; i++)
            {
                var prop = s.CreateObject("prop " + i);
                // Ten to a row, 3 m apart: prop 37 stands at x = 21, z = 9. The height of 0.5
                // rests a unit box on the ground.
                prop.Transform.Position = new Vector3(i % 10 * 3f, 0.5f, i / 10 * 3f);
                prop.AddComponent<BoxCollider>();
                props.Add(prop.AddComponent(new RigidBody { Mass = 8f, StartsAsleep = true }));
            }
        });
        host.Load("S");
        host.RunSeconds(0.5f);
        var world = PhysicsWorld.Of(host.Scene!);
        Assert.Equal(0, world.MovingPropCount);

        // Multiplying by mass makes the bracket a change of velocity: prop 0 gets (-1, 4, 5) m/s.
        for (var i = 0; i < props.Count; i++) props[i].AddImpulse(new Vector3(i % 3 - 1, 4, 5 + i % 4) * props[i].Mass);
        host.RunFrames(3);
        // Shortly after the knock the whole field still counts as moving, so the limit does not
        // freeze props straight away.
        Assert.Equal(60, world.MovingPropCount);
        host.RunSeconds(2f);

        Assert.InRange(world.MovingPropCount, 1, PhysicsWorld.MostMovingProps);
        // The world's count must agree with the sleep state of the bodies themselves.
        Assert.Equal(world.MovingPropCount, props.Count(static p => !p.IsSleeping));
    }
}
