namespace StuntDrive.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Every log line on the terminal too, not only the warnings and errors.</summary>
    public bool Verbose { get; init; }

    public string? Scene { get; init; }

    /// <summary>Full screen or windowed as asked; null for as the window was left last time.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>The window size asked for; null for as the window was left last time.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    /// <summary>The window size asked for on the command line, if any.</summary>
    public (int Width, int Height)? Size => Width is { } w && Height is { } h ? (w, h) : null;

    /// <summary>Where to save a screenshot after <see cref="Frames"/> frames; the game then exits.</summary>
    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = 60;

    /// <summary>Seconds of uncapped frames to measure; 0 for a normal run.</summary>
    public float BenchSeconds { get; init; }

    public int? Mode { get; init; }

    public int? Level { get; init; }

    public int? Vehicle { get; init; }

    /// <summary>The course bot confirms the objective and drives each gameplay visit.</summary>
    public bool Bot { get; init; }

    /// <summary>Course files to list among the custom courses; with the gameplay scene to start in, the first is played.</summary>
    public IReadOnlyList<string> CourseFiles { get; init; } = [];

    /// <summary>Where to write each run's replay when it ends (the last run's stays), or null.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The leaderboard server to keep in the online profile ("" for none), or null to leave it as it is.</summary>
    public string? Server { get; init; }

    /// <summary>The player's name on the leaderboard server to keep, or null to leave it as it is.</summary>
    public string? Player { get; init; }

    /// <summary>A replay file to re-simulate without a window, then exit.</summary>
    public string? VerifyReplayPath { get; init; }

    /// <summary>Where to write the course bot's author run of every shipped course, then exit.</summary>
    public string? RecordAuthorsFolder { get; init; }

    /// <summary>No window: the game runs its frames headless (with --bot, until the level ends).</summary>
    public bool Headless { get; init; }

    /// <summary>Check <see cref="ValidateFiles"/> without opening a window, then exit.</summary>
    public bool Validate { get; init; }

    /// <summary>With <see cref="Validate"/>: the course bot also drives each valid file and keeps its author time.</summary>
    public bool Drive { get; init; }

    /// <summary>The course files to check.</summary>
    public IReadOnlyList<string> ValidateFiles { get; init; } = [];

    /// <summary>Where to write the game's audio as WAV files; the game then exits without opening a window.</summary>
    public string? ExportAudioFolder { get; init; }

    /// <summary>Where to write the game's icon as PNG files; the game then exits without opening a window.</summary>
    public string? ExportIconsFolder { get; init; }

    /// <summary>
    /// Smooth edges with 4× multisampling: free on a graphics card, but it takes a software renderer (Mesa
    /// llvmpipe) several times as long per frame, so it is asked for rather than assumed.
    /// </summary>
    public bool Antialias { get; init; }

    /// <summary>The stand-in networks fill every sponsor request, without their pacing (--every-sponsor).</summary>
    public bool EverySponsor { get; init; }

    /// <summary>The graphics preset asked for (a <see cref="Logic.Options.GameOptions.Graphics"/> value, kept for later runs), null for the stored one.</summary>
    public int? Graphics { get; init; }

    /// <summary>The value of <see cref="RenderScale"/> that leaves the scale to the frame times.</summary>
    public const float AutomaticScale = 0f;

    /// <summary>
    /// The share of the window's resolution the 3D world is drawn at (0.5 to 1), <see cref="AutomaticScale"/>, or
    /// null for the player's stored choice.
    /// </summary>
    public float? RenderScale { get; init; }

    /// <summary>
    /// With a benchmark at a fixed render scale: a second scale the world takes turns with, so that both are
    /// measured in the same seconds of a shared machine's load.
    /// </summary>
    public float? BenchAgainstScale { get; init; }

    public bool IsBench => BenchSeconds > 0f;

    /// <summary>A run that measures or photographs the game: it opens the window as asked and leaves its remembered state alone.</summary>
    public bool IsToolRun => IsBench || ScreenshotPath is not null;
}
