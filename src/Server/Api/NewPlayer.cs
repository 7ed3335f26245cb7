namespace StuntDrive.Server.Api;

/// <summary>A registration: the name asked for.</summary>
public sealed record NewPlayer(string? Name);
