using System.Globalization;

namespace StuntDrive.Server.Api;

/// <summary>What a player may be called: 3 to 20 printable characters, with no space at either end.</summary>
public static class PlayerName
{
    public const int MinLength = 3;
    public const int MaxLength = 20;

    public static bool IsValid(string? name) =>
        name is { Length: >= MinLength and <= MaxLength } && name.Trim().Length == name.Length && name.All(IsPrintable);

    private static bool IsPrintable(char c) => char.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        UnicodeCategory.SpaceSeparator => c == ' ',
        _ => true,
    };
}
