namespace StuntDrive.Platform.Physics;

/// <summary>Two bodies touching (or overlapping through a trigger), with the first colliders seen doing it.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, PhysicsBody BodyA, PhysicsBody BodyB, bool Trigger)
{
    public long Key => KeyOf(BodyA.Id, BodyB.Id, Trigger);

    public bool Involves(PhysicsBody body) => BodyA == body || BodyB == body;

    /// <summary>Neither body is being simulated, so the pair is not tested this step and simply lasts.</summary>
    public bool IsResting => !BodyA.IsSimulating && !BodyB.IsSimulating;

    public static long KeyOf(int a, int b, bool trigger)
    {
        var (low, high) = a < b ? (a, b) : (b, a);
        return ((long)low << 32 | (uint)high) << 1 | (trigger ? 1L : 0L);
    }
}
