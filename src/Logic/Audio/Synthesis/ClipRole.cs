namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>What a clip does in the mix; each role has its loudness (see <see cref="MixTargets"/>).</summary>
public enum ClipRole
{
    Music,

    /// <summary>A layer of a tune, played over it as the game asks.</summary>
    MusicStem,

    /// <summary>The pause menu's quieter music.</summary>
    HushedMusic,
    Jingle,
    Click,

    /// <summary>The typewriter's ticks: never louder than a click.</summary>
    Tick,
    Chime,
    Warning,
    Whoosh,
    Skid,
    Knock,

    /// <summary>A landing from a jump: a moment over the engine, like the gate, the crash and the nitro.</summary>
    Landing,

    /// <summary>A gate or checkpoint passed.</summary>
    Gate,
    EngineTone,

    /// <summary>The engine's tones with the throttle shut: lighter than the pulling ones.</summary>
    EngineOverrun,
    EngineRoar,
    EngineCrackle,
}
