namespace StuntDrive.Logic.Audio.Export;

/// <summary>One frame of the scripted drive: what the car did (on the ground or not), what the engine made of it, and what its loops played at.</summary>
public sealed record SweepFrame(float Time, SweepPhase Phase, float Speed, float Throttle, bool Grounded, float Rpm, int Gear, float Load,
    float[] LayerVolumes, float[] LayerPitches)
{
    /// <summary>The engine speed in semitones above idle: the pitch a listener follows.</summary>
    public float Semitones(EngineCharacter engine) => EngineMix.SemitonesAt(engine, Rpm);
}
