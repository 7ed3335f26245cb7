namespace StuntDrive.Server.Api;

/// <summary>A registered player's name and the token their runs are sent with (given out once, kept only as a hash).</summary>
public sealed record PlayerCreated(string Player, string Token);
