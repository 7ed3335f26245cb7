namespace StuntDrive.Platform.App;

/// <summary>Keeps the addresses it was asked to open (tests, and hosts that must not start programs).</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<Uri> opened = new();

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri address) => opened.Add(address);
}
