namespace StuntDrive.Logic.Audio.Export;

/// <summary>The parts of the scripted drive, in order.</summary>
public enum SweepPhase
{
    Idle,
    FullThrottle,
    Coast,
    Cruise,
    Brake,
    Rest,
}
