namespace StuntDrive.Logic.Replays.Records;

/// <summary>
/// The course a run was driven on: a shipped level by its gameplay level index, or a player's course file, with the
/// SHA-256 of the course file's bytes (lower-case hex) as the run found it.
/// </summary>
public sealed record RunCourse(int GameplayLevel, string ContentHash, bool IsCustom)
{
    /// <summary>A shipped level.</summary>
    public static RunCourse Shipped(int gameplayLevel, string contentHash) => new(gameplayLevel, contentHash, false);

    /// <summary>A player's course file, played as the one level of its scene.</summary>
    public static RunCourse Custom(string contentHash) => new(0, contentHash, true);
}
