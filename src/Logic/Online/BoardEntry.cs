namespace StuntDrive.Logic.Online;

/// <summary>One line of a world board as the server lists it: the place, the player's name, the time and the run's id.</summary>
public sealed record BoardEntry(int Rank, string Player, float Time, string Run)
{
    /// <summary>Longer than any name the server takes; a longer one from a server is cut.</summary>
    public const int MaxName = 20;

    /// <summary>The name as it may be shown: printable characters only, at most <see cref="MaxName"/>.</summary>
    public static string Shown(string? name)
    {
        var printable = new string((name ?? "").Where(static c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(MaxName).ToArray());
        return printable.Length > 0 ? printable : "?";
    }
}
