using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>
/// The loudness each role's clips are written at (K-weighted, see <see cref="AudioMeter.Loudness"/>), before the
/// sources' volumes. The music sits under the moments (jingles, knocks); the interface stays out of the way; the
/// engine is written hot and played down by the vehicle's audio, so at the default volumes the in-play music sits
/// a few dB under the engine at cruise, and the stunt moments (landing, crash, nitro, gate, a full slide) strike
/// 3 to 6 LU over the engine at full throttle.
/// </summary>
public static class MixTargets
{
    public static float LoudnessOf(ClipRole role) => role switch
    {
        ClipRole.Music => -22f,
        ClipRole.MusicStem => -25f,
        ClipRole.HushedMusic => -25.5f,
        ClipRole.Jingle => -17f,
        ClipRole.Click => -22f,
        ClipRole.Tick => -25f,
        ClipRole.Chime => -20f,
        ClipRole.Warning => -22f,
        ClipRole.Whoosh => -13.5f,
        ClipRole.Skid => -14f,
        ClipRole.Knock => -17.5f,
        ClipRole.Landing => -15.5f,
        ClipRole.Gate => -16f,
        ClipRole.EngineTone => -15f,
        ClipRole.EngineOverrun => -21f,
        ClipRole.EngineRoar => -19f,
        ClipRole.EngineCrackle => -25f,
        _ => -20f,
    };
}
