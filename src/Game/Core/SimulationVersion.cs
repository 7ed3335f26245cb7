namespace StuntDrive.Logic.Core;

/// <summary>
/// Which simulation a drive's result belongs to. Raise it with any change to the physics, the vehicles, the course
/// building or the bot that can change how a drive ends: an author time proven on another version is not shown.
/// </summary>
public static class SimulationVersion
{
    public const int Current = 2;
}
