using StuntDrive.Desktop.Cli;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The player's render scale: the command line's, which is also kept for the runs after; else the stored one
/// ("RenderScale": 0 for automatic, or 0.5 to 1); else automatic on a software renderer and full resolution on a
/// graphics card.
/// </summary>
public static class RenderScaleSetting
{
    public const string Key = "RenderScale";

    /// <summary>A fixed scale, or null for the automatic choice.</summary>
    public static float? Resolve(float? commandLine, SettingsStore settings, bool softwareRenderer, GameLog log)
    {
        if (commandLine is { } chosen)
        {
            settings.SetFloat(Key, chosen);
            return chosen == DesktopOptions.AutomaticScale ? null : chosen;
        }
        var fallback = softwareRenderer ? (float?)null : WorldTarget.MaxScale;
        if (!settings.HasKey(Key)) return fallback;
        // A whole number (1, or 0 for automatic) may have been written without a decimal point.
        var stored = settings.GetInt(Key) is var whole and not 0 ? whole : settings.GetFloat(Key);
        if (stored == DesktopOptions.AutomaticScale) return null;
        if (stored is >= WorldTarget.MinScale and <= WorldTarget.MaxScale) return stored;
        log.Warning($"The stored render scale {stored} is neither 0 (automatic) nor 0.5 to 1; the default is used.");
        return fallback;
    }
}
