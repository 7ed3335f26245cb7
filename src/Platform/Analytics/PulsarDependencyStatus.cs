namespace StuntDrive.Platform.Analytics;

/// <summary>What the dependency check found.</summary>
public enum PulsarDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailablePermission,
    UnavailableOther,
}
