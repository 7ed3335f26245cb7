namespace StuntDrive.Logic.Audio;

/// <summary>
/// The loops an engine is heard through: three tones at rising engine speeds pulling under load, the roar of
/// combustion, the same three speeds on overrun (throttle shut, the engine driven by the wheels), and the pops and
/// crackle of unburnt fuel on overrun.
/// </summary>
public enum EngineLayer
{
    Idle,
    Mid,
    High,
    Combustion,
    IdleOverrun,
    MidOverrun,
    HighOverrun,
    Crackle,
}
