namespace StuntDrive.Server.Api;

/// <summary>A run taken in for verification.</summary>
public sealed record RunAccepted(string Run, string Status);
