using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Gives the physics engine's own stores, made at the scene's build, room for what play will put in them. The engine
/// keeps each body's contacts and the bodies it touches in sets of its own that start empty and grow with the first
/// touches (the road under a row of cones as they settle, a cone under a car), and the islands that fall asleep in a
/// step in a list that grows with the most it has seen (every static part of a level rests in the step after it is
/// switched on), and the pairs of shapes touching in a lookup split into shards. This reaches into the engine's own workings (the pinned version's): where they are not as expected
/// nothing is changed, and those first steps allocate.
/// </summary>
internal static class EngineRoom
{
    /// <summary>Room on a static body: props resting on it, the car and what it knocks over.</summary>
    public const int StaticContacts = 32;

    /// <summary>Room on a moving body: the ground, a neighbour or two.</summary>
    public const int MovingContacts = 8;

    private const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly FieldInfo? Contacts = typeof(JRigidBody).GetField("InternalContacts", Inside);
    private static readonly FieldInfo? Connections = typeof(JRigidBody).GetField("InternalConnections", Inside);
    private static readonly FieldInfo? FallingAsleep = typeof(World).GetField("inactivateIslands", Inside);
    private static readonly FieldInfo? Arbiters = typeof(World).GetField("arbiters", Inside);
    private static readonly FieldInfo? ArbiterShards = Arbiters?.FieldType.GetField("dictionaries", Inside);

    /// <summary>The engine's workings were found (false means its stores grow in play).</summary>
    public static bool Found =>
        Contacts?.FieldType == typeof(HashSet<Arbiter>) && Connections?.FieldType == typeof(List<JRigidBody>)
        && FallingAsleep?.FieldType == typeof(Stack<(Island, bool)>)
        && ArbiterShards?.FieldType == typeof(Dictionary<ArbiterKey, Arbiter>[]);

    /// <summary>Room for a body's contacts and the bodies it touches.</summary>
    public static void ReserveContacts(JRigidBody body, int contacts)
    {
        if (!Found) return;
        ((HashSet<Arbiter>)Contacts!.GetValue(body)!).EnsureCapacity(contacts);
        ((List<JRigidBody>)Connections!.GetValue(body)!).EnsureCapacity(contacts);
    }

    /// <summary>
    /// Room for this many touching shape pairs in each of the engine's shards of its pair lookup: which shard a pair
    /// falls in changes from run to run (the hash is seeded per process), so every shard gets room for many.
    /// </summary>
    public static void ReserveArbiters(World world, int perShard)
    {
        if (!Found) return;
        foreach (var shard in (Dictionary<ArbiterKey, Arbiter>[])ArbiterShards!.GetValue(Arbiters!.GetValue(world))!) shard.EnsureCapacity(perShard);
    }

    /// <summary>Room for this many islands falling asleep in one step (every body of the world, at most).</summary>
    public static void ReserveSleep(World world, int islands)
    {
        if (Found) ((Stack<(Island, bool)>)FallingAsleep!.GetValue(world)!).EnsureCapacity(islands);
    }
}
