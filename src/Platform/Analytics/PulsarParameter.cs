namespace StuntDrive.Platform.Analytics;

/// <summary>A named string parameter of an analytics event.</summary>
public readonly record struct PulsarParameter(string Name, string Value);
