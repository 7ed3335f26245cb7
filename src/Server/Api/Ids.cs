namespace StuntDrive.Server.Api;

/// <summary>The shapes of ids in paths: a run's 32 hex digits, a course's SHA-256 as 64.</summary>
public static class Ids
{
    public static bool IsRun(string id) => id.Length == 32 && id.All(char.IsAsciiHexDigitLower);

    public static bool IsCourseHash(string hash) => hash.Length == 64 && hash.All(char.IsAsciiHexDigitLower);
}
