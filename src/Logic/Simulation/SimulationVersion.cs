namespace StuntDrive.Logic.Simulation;

/// <summary>
/// The version of how the game simulates a run: its physics, vehicles, course shapes and rules. A recorded run is
/// re-simulated only by the version that recorded it. Beside the version stands the fingerprint of the
/// <c>ReferenceDrive</c> at this version: a change to what the simulation does for the same inputs changes
/// that fingerprint, which fails the simulation tests, and its author then raises the version and writes the new
/// fingerprint here, on purpose.
/// </summary>
public static class SimulationVersion
{
    public const int Number = 3;

    /// <summary>What <c>ReferenceDrive.Run</c> gives at this version, on every machine.</summary>
    public const ulong ReferenceFingerprint = 0x263fe64f93e80a63;
}
