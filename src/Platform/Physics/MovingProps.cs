using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Keeps down how many props knocked out of their rest move at once. A prop is a body placed at rest (a cone, a
/// barrel): knocked, it costs a share of every step until it settles again. While more than <see cref="MostMoving"/>
/// move, those moving the longest are put back to rest as soon as they touch something (landed, or lying against
/// something), so a car ploughing through a whole field of them costs no more than ten or so; what flies
/// flies on until it comes down.
/// </summary>
internal sealed class MovingProps
{
    public const int MostMoving = 8;

    /// <summary>The props moving now, in the order they began to.</summary>
    private readonly List<PhysicsBody> moving = new(4 * MostMoving);

    public int Count => moving.Count;

    /// <summary>Makes room for this many props moving at once (every prop of a level knocked together), so noting them allocates nothing.</summary>
    public void Reserve(int props) => moving.EnsureCapacity(props);

    /// <summary>After a step: notes which props began or stopped moving, then puts the longest moving to rest while there are too many.</summary>
    public void Update(World world, List<RigidBody> bodies)
    {
        for (var i = moving.Count - 1; i >= 0; i--)
        {
            if (IsMoving(moving[i])) continue;
            moving[i].IsMovingProp = false;
            moving.RemoveAt(i);
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].StartsAsleep || bodies[i].Body is not { IsMovingProp: false } body || !IsMoving(body)) continue;
            body.IsMovingProp = true;
            moving.Add(body);
        }
        var excess = moving.Count - MostMoving;
        for (var i = 0; i < moving.Count && excess > 0; i++)
        {
            var native = moving[i].Native;
            if (!native.IsActive || native.Contacts.Count == 0 || !AllProps(native.Island)) continue;
            excess -= native.Island.Bodies.Count;
            world.ForceSleepIsland(native.Island);
        }
    }

    /// <summary>Every body of the island is a prop (the island of a car, say, never sleeps because of this).</summary>
    public static bool AllProps(Island island)
    {
        foreach (var b in island.Bodies)
            if (b.Tag is not PhysicsBody { Owner.StartsAsleep: true }) return false;
        return true;
    }

    private static bool IsMoving(PhysicsBody body) =>
        body.IsEnabled && body.Native.MotionType == MotionType.Dynamic && body.Native.IsActive;
}
