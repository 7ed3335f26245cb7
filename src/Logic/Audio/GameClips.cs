using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Audio;

/// <summary>
/// Every sound the game plays. We ship no audio files: the window synthesises each clip by its name at start-up,
/// with the length given here (loops are whole bars or whole engine cycles, so they repeat without a seam).
/// </summary>
public static class GameClips
{
    public static readonly AudioClip ButtonClick = new("ui/click", 0.09f);
    public static readonly AudioClip TypewriterTick = new("ui/type", 0.05f);
    public static readonly AudioClip CashChime = new("ui/cash", 0.8f);

    /// <summary>A destination or checkpoint reached.</summary>
    public static readonly AudioClip GateChime = new("course/gate", 0.9f);

    public static readonly AudioClip LevelComplete = new("jingle/level-complete", 2.4f);
    public static readonly AudioClip LevelFailed = new("jingle/level-failed", 2.2f);

    /// <summary>Eight bars at 88 beats a minute.</summary>
    public static readonly AudioClip MusicObjective = new("music/objective", Bars(8, 88f), Loops: true);

    /// <summary>Eight bars at 76 beats a minute.</summary>
    public static readonly AudioClip MusicPause = new("music/pause", Bars(8, 76f), Loops: true);

    /// <summary>Twenty bars at 132 beats a minute in five sections, so a level hears it at most three times over: the groove.</summary>
    public static readonly AudioClip MusicGamePlay = new("music/gameplay", Bars(20, 132f), Loops: true);

    /// <summary>The in-play tune's lead, which comes in with speed, to the groove's bars.</summary>
    public static readonly AudioClip MusicGamePlayLead = new("music/gameplay-lead", Bars(20, 132f), Loops: true);

    /// <summary>The in-play tune's air, heard while the car flies, to the groove's bars.</summary>
    public static readonly AudioClip MusicGamePlayAir = new("music/gameplay-air", Bars(20, 132f), Loops: true);

    /// <summary>Sixteen bars at 104 beats a minute.</summary>
    public static readonly AudioClip MusicMenu = new("music/menu", Bars(16, 104f), Loops: true);

    /// <summary>The warning drone of a dangerous area (construction, fire).</summary>
    public static readonly AudioClip HazardLoop = new("hazard/loop", 1f, Loops: true);

    public static readonly AudioClip NitroWhoosh = new("vehicle/nitro", 1.1f);

    /// <summary>Tyres sliding; its volume follows how fast they slide.</summary>
    public static readonly AudioClip TyreSkid = new("vehicle/skid", 1.5f, Loops: true);

    /// <summary>The vehicle coming down from a jump: the suspension's clunk, the tyres' scrub, the body's rattle.</summary>
    public static readonly AudioClip Landing = new("vehicle/landing", 0.55f);

    /// <summary>The body striking something.</summary>
    public static readonly AudioClip Impact = new("vehicle/impact", 0.9f);

    /// <summary>How long a tune of whole bars of four beats lasts, seconds.</summary>
    private static float Bars(int bars, float beatsPerMinute) => bars * 4 * 60f / beatsPerMinute;

    /// <summary>Every clip, the engines' loops last.</summary>
    public static IReadOnlyList<AudioClip> All { get; } =
    [
        ButtonClick, TypewriterTick, CashChime, GateChime, LevelComplete, LevelFailed,
        MusicObjective, MusicPause, MusicGamePlay, MusicGamePlayLead, MusicGamePlayAir, MusicMenu, HazardLoop, NitroWhoosh, TyreSkid, Landing, Impact,
        .. EngineCharacters.All.SelectMany(static e => e.Clips),
    ];
}
