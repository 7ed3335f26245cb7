using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays;

namespace StuntDrive.Logic.Core;

/// <summary>
/// Where one running game keeps its runs and finds the player's courses: the best and author runs raced, the
/// replays folder, the file each run is recorded to, and the player's own course files.
/// </summary>
public sealed class RunArchive
{
    private readonly CourseCatalog catalog;
    private BestRuns? runs;

    /// <summary>An archive of the runs on a catalog's courses, kept in memory until given a folder.</summary>
    public RunArchive(CourseCatalog catalog) => this.catalog = catalog;

    /// <summary>Where the best runs are kept (the data folder's replays folder), or null to keep them in memory.</summary>
    public string? ReplayFolder { get; init; }

    /// <summary>
    /// Whether a visit races a rival (the ghost and the split times of the best run, or of the author run): the
    /// window's games do; a headless host does when asked, since each rival is re-simulated in the background.
    /// </summary>
    public bool RaceRivals { get; init; }

    /// <summary>Where each run's replay is written when it ends (the command line's --record), or null.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Whether a run's replay could not be written to <see cref="RecordPath"/>: the game's exit says so.</summary>
    public bool RecordFailed { get; set; }

    /// <summary>The player's own course files, listed in the "CustomCourses" scene.</summary>
    public CustomCourseLibrary CustomCourses { get; init; } = CustomCourseLibrary.None;

    /// <summary>The best runs and author runs raced on the catalog's courses.</summary>
    public BestRuns Runs => runs ??= new BestRuns(ReplayFolder, catalog);

    /// <summary>Whether this archive keeps the runs of that catalog's courses.</summary>
    public bool Keeps(CourseCatalog courses) => courses == catalog;
}
