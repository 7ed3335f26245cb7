namespace StuntDrive.Platform.Settings;

/// <summary>The systems whose per-user data folders differ.</summary>
public enum HostSystem
{
    Windows,
    MacOs,
    Unix,
}
