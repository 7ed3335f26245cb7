namespace StuntDrive.Server.Storage;

/// <summary>One line of a leaderboard: a player's best verified run.</summary>
public sealed record BoardEntry(int Rank, string Player, float Time, string Run);
