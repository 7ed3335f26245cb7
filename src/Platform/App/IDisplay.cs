namespace StuntDrive.Platform.App;

/// <summary>
/// The screen the game shows on, as the options screen sees it: the setup in use, the defaults, the monitor's
/// modes, and applying (and keeping) a new setup at once. The window host's talks to the window and the monitor; the
/// headless host's keeps a setup in memory.
/// </summary>
public interface IDisplay
{
    /// <summary>The setup in use now.</summary>
    DisplaySetup Current { get; }

    /// <summary>What the options screen's reset puts back.</summary>
    DisplaySetup Defaults { get; }

    /// <summary>The sizes the monitor offers, largest first.</summary>
    IReadOnlyList<ScreenSize> Modes { get; }

    /// <summary>Whether this run draws with multisampling (the window was made with it).</summary>
    bool MultisamplingActive { get; }

    /// <summary>Whether the render scale chosen automatically is about the frame times of a software renderer or a graphics card.</summary>
    bool SoftwareRenderer { get; }

    /// <summary>Applies the setup at once and keeps it in the settings (multisampling from the next start).</summary>
    void Apply(DisplaySetup setup);
}
