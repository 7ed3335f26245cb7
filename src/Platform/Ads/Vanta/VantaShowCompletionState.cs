namespace StuntDrive.Platform.Ads.Vanta;

/// <summary>How a shown placement ended.</summary>
public enum VantaShowCompletionState
{
    Skipped,
    Completed,

    /// <summary>Vanta could not tell how the show ended.</summary>
    Unknown,
}
