namespace StuntDrive.Desktop.Audio;

/// <summary>What a clip does in the mix; each role has its loudness (see <see cref="MixTargets"/>).</summary>
public enum ClipRole
{
    Music,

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
    EngineTone,
    EngineRoar,
}
