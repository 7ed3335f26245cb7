using System.Reflection;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Gives a body made at the scene's build room for the contacts it will hold in play. The physics engine keeps each
/// body's contacts and the bodies it touches in sets of its own that start empty and grow with the first touches:
/// the road under a row of cones as they settle, a cone under a car. This reaches into the engine's own workings
/// (the pinned version's): where they are not as expected nothing is changed, and the first touches allocate.
/// </summary>
internal static class ContactRoom
{
    /// <summary>Room on a static body: props resting on it, the car and what it knocks over.</summary>
    public const int Static = 32;

    /// <summary>Room on a moving body: the ground, a neighbour or two.</summary>
    public const int Moving = 8;

    private const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly FieldInfo? Contacts = typeof(JRigidBody).GetField("InternalContacts", Inside);
    private static readonly FieldInfo? Connections = typeof(JRigidBody).GetField("InternalConnections", Inside);

    /// <summary>The engine's workings were found (false means bodies grow their sets in play).</summary>
    public static bool Found => Contacts?.FieldType == typeof(HashSet<Arbiter>) && Connections?.FieldType == typeof(List<JRigidBody>);

    public static void Reserve(JRigidBody body, int contacts)
    {
        if (!Found) return;
        ((HashSet<Arbiter>)Contacts!.GetValue(body)!).EnsureCapacity(contacts);
        ((List<JRigidBody>)Connections!.GetValue(body)!).EnsureCapacity(contacts);
    }
}
