namespace StuntDrive.Server;

/// <summary>The server's log lines; none carries a token or a replay's bytes.</summary>
public static partial class ServerLog
{
    [LoggerMessage(Level = LogLevel.Warning, Message = "The server is running as root; run it as an unprivileged user")]
    public static partial void RunningAsRoot(this ILogger log);

    [LoggerMessage(Level = LogLevel.Information, Message = "Database on {Dialect} at schema version {Latest} (was {Was}); {Workers} verification workers")]
    public static partial void DatabaseReady(this ILogger log, string dialect, int latest, int was, int workers);

    [LoggerMessage(Level = LogLevel.Warning, Message = "A re-simulation of {Steps} steps ran past the budget of {Budget} s")]
    public static partial void OverBudget(this ILogger log, int steps, double budget);

    [LoggerMessage(Level = LogLevel.Error, Message = "The verification queue could not be read: {Problem}")]
    public static partial void QueueUnreadable(this ILogger log, string problem);

    [LoggerMessage(Level = LogLevel.Error, Message = "Run {Run} could not be re-simulated (try {Try}): {Problem}")]
    public static partial void VerificationFailed(this ILogger log, string run, int @try, string problem);

    [LoggerMessage(Level = LogLevel.Information, Message = "Run {Run} {Status} (time {Time}, reason {Reason})")]
    public static partial void RunDecided(this ILogger log, string run, string status, float? time, string? reason);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Run {Run} was taken over by another worker before its outcome was kept")]
    public static partial void LeaseLost(this ILogger log, string run);
}
