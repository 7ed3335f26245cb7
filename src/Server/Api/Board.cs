using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Api;

/// <summary>One page of a leaderboard.</summary>
public sealed record Board(IReadOnlyList<BoardEntry> Entries);
