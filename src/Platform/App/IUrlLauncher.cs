namespace StuntDrive.Platform.App;

/// <summary>Hands a checked http or https address to the system.</summary>
public interface IUrlLauncher
{
    void Open(Uri address);
}
