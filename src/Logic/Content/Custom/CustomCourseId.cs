using StuntDrive.Logic.Common;

namespace StuntDrive.Logic.Content.Custom;

/// <summary>
/// What names a custom course in the player's results: the SHA-256 of the file's bytes (lower-case hex) and the
/// name it is listed by. Its medal and best-time keys are made from the hash, so a changed file starts afresh and
/// no file can reach a shipped level's keys, whatever it is called.
/// </summary>
public sealed record CustomCourseId(string Hash, string Name)
{
    /// <summary>Hex digits of the hash a key carries: 64 bits, far beyond any player's number of files.</summary>
    public const int KeyDigits = 16;

    /// <summary>The part of the hash the keys carry.</summary>
    public string KeyPart => Hash[..KeyDigits];

    /// <summary>Best medal count (1 to 3; 0 = never completed), as "CustomStar" and the key part.</summary>
    public string MedalKey => SettingsKeys.CustomStar(KeyPart);

    /// <summary>Best time in whole seconds (0 = none), as "CustomTime" and the key part.</summary>
    public string BestTimeKey => SettingsKeys.CustomTime(KeyPart);

    /// <summary>The level name the analytics reports carry for this course.</summary>
    public string AnalyticsName => "custom_" + KeyPart;
}
