namespace StuntDrive.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
