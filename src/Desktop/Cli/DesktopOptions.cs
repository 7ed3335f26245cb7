namespace StuntDrive.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool ShowHelp { get; init; }

    public string? DataDirectory { get; init; }

    public string? Scene { get; init; }

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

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

    /// <summary>Where to write the game's audio as WAV files; the game then exits without opening a window.</summary>
    public string? ExportAudioFolder { get; init; }

    /// <summary>
    /// Smooth edges with 4× multisampling: free on a graphics card, but it takes a software renderer (Mesa
    /// llvmpipe) several times as long per frame, so it is asked for rather than assumed.
    /// </summary>
    public bool Antialias { get; init; }

    /// <summary>The value of <see cref="RenderScale"/> that leaves the scale to the frame times.</summary>
    public const float AutomaticScale = 0f;

    /// <summary>
    /// The share of the window's resolution the 3D world is drawn at (0.5 to 1), <see cref="AutomaticScale"/>, or
    /// null for the player's stored choice.
    /// </summary>
    public float? RenderScale { get; init; }

    public bool IsBench => BenchSeconds > 0f;
}
