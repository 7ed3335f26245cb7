namespace StuntDrive.Platform.Ads.Vanta;

public enum VantaInitializationError
{
    Unknown,
    InternalError,
    InvalidArgument,
}
