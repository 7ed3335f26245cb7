namespace StuntDrive.Platform.Ads.Vanta;

public enum VantaLoadError
{
    Unknown,
    InitializeFailed,
    InvalidArgument,
    NoFill,
}
