using System.Reflection;

namespace StuntDrive.Logic.Common;

/// <summary>The game's version, set once for every part of the game in the build (Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>The version number, such as "1.0.0" (without the build's source revision).</summary>
    public static string Number { get; } = Read();

    /// <summary>How the main menu's corner shows it.</summary>
    public static string Label => "v" + Number;

    private static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational)) return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
