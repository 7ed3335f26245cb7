using System.Numerics;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// A run's state in numbers, to the bit: the vehicle and the level's progress after each step (a replay keeps four
/// bits of it per step, so a re-simulation tells the step it first went another way, or one of the next few when a
/// check happens to match: a run gone astray stays astray), and at the end of a completed run the state of every
/// moving body and of the level, whole.
/// </summary>
public static class RunState
{
    /// <summary>The vehicle's pose and motion after a step, with the destination reached and the lives left.</summary>
    public static ulong Vehicle(RigidBody? vehicle, GeneralModel general, int destination)
    {
        var hash = new Fingerprint();
        if (vehicle is not null) Add(ref hash, vehicle);
        hash.Add(destination);
        hash.Add(general.PlayerHealth);
        hash.Add(general.isGameOver ? 1 : 0);
        return hash.Value;
    }

    /// <summary>The most a step's check can be: a replay keeps four bits for each step.</summary>
    public const byte CheckMask = 0xF;

    /// <summary>A state folded to the four bits a replay keeps for each step.</summary>
    public static byte Check(ulong state)
    {
        var folded = state ^ (state >> 32);
        folded ^= folded >> 16;
        folded ^= folded >> 8;
        folded ^= folded >> 4;
        return (byte)(folded & CheckMask);
    }

    /// <summary>
    /// Every active rigid body (in the order the engine keeps them), the destination reached, the lives left, the
    /// outcome flags and the clock: two runs that end in the same state give the same number.
    /// </summary>
    public static ulong World(Engine engine, GeneralModel general, int destination, List<RigidBody> scratch)
    {
        var hash = new Fingerprint();
        scratch.Clear();
        engine.FindObjectsOfType(scratch);
        for (var i = 0; i < scratch.Count; i++) Add(ref hash, scratch[i]);
        hash.Add(destination);
        hash.Add(general.PlayerHealth);
        hash.Add(general.isGameOver ? 1 : 0);
        hash.Add(general.isLevelComplete ? 1 : 0);
        hash.Add(general.timer.TimeConsumeInLevel);
        hash.Add(general.timer.timeStart);
        return hash.Value;
    }

    private static void Add(ref Fingerprint hash, RigidBody body)
    {
        var pose = body.SimulatedPose;
        Add(ref hash, pose.Position);
        hash.Add(pose.Rotation.X);
        hash.Add(pose.Rotation.Y);
        hash.Add(pose.Rotation.Z);
        hash.Add(pose.Rotation.W);
        Add(ref hash, body.Velocity);
        Add(ref hash, body.AngularVelocity);
    }

    private static void Add(ref Fingerprint hash, Vector3 v)
    {
        hash.Add(v.X);
        hash.Add(v.Y);
        hash.Add(v.Z);
    }
}
