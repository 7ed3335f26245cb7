namespace StuntDrive.Platform.Ads.Vanta;

public enum VantaShowError
{
    Unknown,
    NotInitialized,
    NotReady,
    AlreadyShowing,
    NoFill,
}
