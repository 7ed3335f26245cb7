using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Core;

/// <summary>
/// Every sound the game plays. We ship no audio files: the window synthesises each clip by its name at start-up,
/// with the length given here (loops are whole bars, so they repeat without a seam).
/// </summary>
public static class GameClips
{
    /// <summary>The vehicle's engine; its source's pitch follows the speed.</summary>
    public static readonly AudioClip EngineLoop = new("engine/loop", 1f, Loops: true);

    public static readonly AudioClip ButtonClick = new("ui/click", 0.09f);
    public static readonly AudioClip TypewriterTick = new("ui/type", 0.05f);
    public static readonly AudioClip CashChime = new("ui/cash", 0.8f);

    public static readonly AudioClip LevelComplete = new("jingle/level-complete", 2.4f);
    public static readonly AudioClip LevelFailed = new("jingle/level-failed", 2.2f);

    public static readonly AudioClip MusicObjective = new("music/objective", 8f, Loops: true);
    public static readonly AudioClip MusicPause = new("music/pause", 8f, Loops: true);
    public static readonly AudioClip MusicGamePlay = new("music/gameplay", 8f, Loops: true);
    public static readonly AudioClip MusicMenu = new("music/menu", 8f, Loops: true);

    /// <summary>The warning drone of a dangerous area (construction, fire).</summary>
    public static readonly AudioClip HazardLoop = new("hazard/loop", 1f, Loops: true);

    public static readonly AudioClip NitroWhoosh = new("vehicle/nitro", 0.9f);

    public static IReadOnlyList<AudioClip> All { get; } =
    [
        EngineLoop, ButtonClick, TypewriterTick, CashChime, LevelComplete, LevelFailed,
        MusicObjective, MusicPause, MusicGamePlay, MusicMenu, HazardLoop, NitroWhoosh,
    ];
}
