using System.Globalization;
using System.Text.RegularExpressions;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// The window draws with OpenGL 3.3. Before the window opens, the game makes sure it can have that; when it cannot,
/// it says in one line what it needs and what the system offers, instead of crashing inside the window library.
/// </summary>
public static partial class OpenGlCheck
{
    public static readonly Version Needed = new(3, 3);

    /// <summary>
    /// Null when the window can have its OpenGL 3.3 context, else the one line that says what is needed and what the
    /// system offers: asked of X's, Windows' or macOS' own OpenGL.
    /// </summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsMacOS())
        {
            var core = Parse(CglProbe.Offered());
            return core >= Needed ? null : Message(core);
        }
        var answer = OperatingSystem.IsWindows() ? WglProbe.Ask(Needed) : GlxProbe.Ask(Needed);
        return answer is { CanMakeCore: true } ? null : Message(Parse(answer?.Offered));
    }

    /// <summary>The one line for a window that did not open, from the version the system offers (null: no OpenGL at all).</summary>
    public static string Message(Version? offered) => offered switch
    {
        null => $"StuntDrive needs OpenGL {Needed.ToString(2)}; this system offers none",
        _ when offered < Needed => $"StuntDrive needs OpenGL {Needed.ToString(2)}; this system offers {offered.ToString(2)}",
        _ => $"StuntDrive could not open its OpenGL {Needed.ToString(2)} window, though this system offers {offered.ToString(2)}; the log file says why",
    };

    /// <summary>
    /// The major and minor version at the start of an OpenGL version text ("2.1 Mesa 22.3.6", "4.6.0 NVIDIA 550.54",
    /// "OpenGL ES 3.2 Mesa"); null when it holds none.
    /// </summary>
    public static Version? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var match = VersionPattern().Match(text);
        if (!match.Success) return null;
        return new Version(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"(\d{1,3})\.(\d{1,3})")]
    private static partial Regex VersionPattern();
}
