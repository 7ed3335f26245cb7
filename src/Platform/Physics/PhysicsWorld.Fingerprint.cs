using Jitter2.LinearMath;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Platform.Physics;

/// <summary>The state of the whole world in one number, to tell whether two runs simulated the very same thing.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A hash of every body taking part, in the order the bodies were made: its position, rotation, velocity, spin
    /// and whether it sleeps, to the bit. Two runs from the same inputs give the same fingerprint on every machine.
    /// </summary>
    public ulong Fingerprint()
    {
        var hash = new Fingerprint();
        SyncPending();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsEnabled) continue;
            var native = body.Native;
            hash.Add(body.Id);
            Add(ref hash, native.Position);
            Add(ref hash, native.Orientation);
            Add(ref hash, native.Velocity);
            Add(ref hash, native.AngularVelocity);
            hash.Add(native.IsActive ? 1 : 0);
        }
        return hash.Value;
    }

    private static void Add(ref Fingerprint hash, JVector v)
    {
        hash.Add(v.X);
        hash.Add(v.Y);
        hash.Add(v.Z);
    }

    private static void Add(ref Fingerprint hash, JQuaternion q)
    {
        hash.Add(q.X);
        hash.Add(q.Y);
        hash.Add(q.Z);
        hash.Add(q.W);
    }
}
