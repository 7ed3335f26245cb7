namespace StuntDrive.Logic.Audio;

/// <summary>The loops an engine is heard through: three tones at rising engine speeds, and the roar of combustion.</summary>
public enum EngineLayer
{
    Idle,
    Mid,
    High,
    Combustion,
}
