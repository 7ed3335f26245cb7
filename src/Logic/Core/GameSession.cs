using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Editor;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Core;

/// <summary>
/// What one running game keeps across its scenes: the player's three choices, the ad coordinator with its
/// alternation flags, the analytics handler, and the courses it plays. Each engine has its own, registered by
/// the host's composition root; the names the game reads as process-wide (<c>LevelSelection.levelSelected</c>,
/// <c>AdsControl.Instance</c>, ...) read and write the session of the current engine.
/// </summary>
public sealed class GameSession
{
    private BestRuns? runs;

    /// <summary>A fresh session (mode, level and vehicle 0, no coordinator yet) playing the courses of the mesh cache's catalog.</summary>
    public GameSession(CourseMeshCache meshes) => Meshes = meshes;

    /// <summary>The session of the current engine; the game's static names go through it.</summary>
    public static GameSession Current =>
        Engine.Current is { } engine
            ? Of(engine)
            : throw new InvalidOperationException("No engine is current on this thread: create its host, or run inside its frame, first.");

    /// <summary>The courses played, read from their catalog, with their generated meshes.</summary>
    public CourseMeshCache Meshes { get; }

    /// <summary>Where the best runs are kept (the data folder's replays folder), or null to keep them in memory.</summary>
    public string? ReplayFolder { get; init; }

    /// <summary>
    /// Whether a visit races a rival (the ghost and the split times of the best run, or of the author run): the
    /// window's sessions do; a headless host does when asked, since each rival is re-simulated in the background.
    /// </summary>
    public bool RaceRivals { get; init; }

    /// <summary>Where each run's replay is written when it ends (the command line's --record), or null.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Whether a run's replay could not be written to <see cref="RecordPath"/>: the game's exit says so.</summary>
    public bool RecordFailed { get; set; }

    /// <summary>
    /// The next gameplay visit starts its level at once, without the objective panel: set by the one-key restart,
    /// cleared by the visit it starts.
    /// </summary>
    public bool StartsAtOnce { get; set; }

    /// <summary>
    /// The verified run the next gameplay visit shows instead of a drive (watching a replay, its path kept), or null;
    /// taken by the visit it starts.
    /// </summary>
    public Verification? Watching { get; set; }

    /// <summary>The best runs and author runs raced on this session's courses.</summary>
    public BestRuns Runs => runs ??= new BestRuns(ReplayFolder, Meshes.Catalog);

    /// <summary>The player's own course files, listed in the "CustomCourses" scene.</summary>
    public CustomCourseLibrary CustomCourses { get; init; } = CustomCourseLibrary.None;

    /// <summary>
    /// The custom course chosen to play, or null when the choice is a shipped level (mode and level). Choosing a
    /// level in a level selection clears it.
    /// </summary>
    public CustomCourse? CustomCourse { get; set; }

    /// <summary>The course open in the editor, kept while it is test-driven; null outside the editor.</summary>
    public CourseEditing? Editing { get; set; }

    /// <summary>The chosen mode: 0 ramp, any other value stunt.</summary>
    public int ModeSelected { get; set; }

    /// <summary>The chosen level within its mode.</summary>
    public int LevelSelected { get; set; }

    public int SelectedVehicle { get; set; }

    /// <summary>The vehicle the garage opens on next instead of the last one bought (the one a cash video was watched for); null: none.</summary>
    public int? GarageReturnsTo { get; set; }

    /// <summary>The first live ad coordinator; null until one has been created.</summary>
    public AdsControl? Ads { get; set; }

    public bool IsGlintAd { get; set; }

    public bool IsGlintRewardAd { get; set; }

    public bool IsAdShow { get; set; }

    public int WatchVideoGold { get; set; }

    /// <summary>The first live analytics handler; null until one has been created.</summary>
    public PulsarHandler? Analytics { get; set; }

    /// <summary>The session an engine was composed with.</summary>
    public static GameSession Of(Engine engine) => engine.Services.Require<GameSession>();
}
