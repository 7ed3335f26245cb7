using System.Globalization;
using StuntDrive.Logic.Common;

namespace StuntDrive.Logic.Online;

/// <summary>
/// The player's place on a course's world board in a vehicle, with the run just ahead (null for the first): shown as
/// "World 12th · 0.34 behind 11th".
/// </summary>
public sealed record WorldRank(int Rank, float Time, float? AheadTime, string? AheadRun)
{
    /// <summary>"World 1st", or "World 12th · 0.34 behind 11th".</summary>
    public string Text => AheadTime is { } ahead
        ? $"World {Ordinal(Rank)} \u00b7 {(Time - ahead).ToString("0.00", CultureInfo.InvariantCulture)} behind {Ordinal(Rank - 1)}"
        : "World " + Ordinal(Rank);

    /// <summary>1st, 2nd, 3rd, 4th, 11th, 12th, 13th, 21st…</summary>
    public static string Ordinal(int n)
    {
        var suffix = (n % 100) is 11 or 12 or 13 ? "th" : (n % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return NumberText.Int(n) + suffix;
    }
}
