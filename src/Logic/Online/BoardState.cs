namespace StuntDrive.Logic.Online;

/// <summary>What the game knows of one world board: the player's place on it, when it was last asked, and the line to show.</summary>
internal sealed class BoardState
{
    public WorldRank? Rank { get; set; }

    /// <summary>The board's first lines, the best first: its runs to race.</summary>
    public IReadOnlyList<BoardEntry> Top { get; set; } = [];

    public DateTime FetchedAt { get; set; } = DateTime.MinValue;

    /// <summary>When the interface last showed it: only boards in view are fetched.</summary>
    public DateTime WantedAt { get; set; } = DateTime.MinValue;

    /// <summary>A run of this board sent and not yet decided.</summary>
    public bool Verifying { get; set; }

    public string Line { get; set; } = LeaderboardClient.Fetching;
}
