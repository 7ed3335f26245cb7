namespace StuntDrive.Platform.Services;

/// <summary>How a host wants its engine to run; each host passes its own.</summary>
public sealed record EngineOptions
{
    /// <summary>The window's choice: a one-second background load.</summary>
    public static EngineOptions Default { get; } = new();

    /// <summary>How long a background scene load takes, in real seconds.</summary>
    public float BackgroundLoadSeconds { get; init; } = 1f;
}
