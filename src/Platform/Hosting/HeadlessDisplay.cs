using StuntDrive.Platform.App;

namespace StuntDrive.Platform.Hosting;

/// <summary>
/// The headless host's screen: a monitor of a few modes and a setup kept in memory, with every setup applied
/// recorded, for the options screen's tests.
/// </summary>
public sealed class HeadlessDisplay : IDisplay
{
    public HeadlessDisplay()
    {
        Current = Defaults;
    }

    public DisplaySetup Current { get; private set; }

    public DisplaySetup Defaults { get; } = new(WindowKind.Windowed, new ScreenSize(1280, 720), true, 60, DisplaySetup.AutomaticScale, false);

    public IReadOnlyList<ScreenSize> Modes { get; set; } = [new(1920, 1080), new(1600, 900), new(1280, 720)];

    public bool MultisamplingActive { get; set; }

    public bool SoftwareRenderer { get; set; } = true;

    /// <summary>Every setup applied, in order.</summary>
    public List<DisplaySetup> Applied { get; } = new();

    public void Apply(DisplaySetup setup)
    {
        Current = setup;
        Applied.Add(setup);
    }
}
