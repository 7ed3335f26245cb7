namespace StuntDrive.Platform.Settings;

/// <summary>Where the player's data lives: the settings file, its backup and the analytics log.</summary>
public static class DataFolder
{
    public const string AppFolderName = "StuntDrive";

    /// <summary>The per-user data folder, or the given override (the --data-dir option).</summary>
    public static string Resolve(string? overrideDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var system = OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOs : HostSystem.Unix;
        var root = system == HostSystem.Windows
            ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Default(system, root, Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
    }

    /// <summary>
    /// The system's usual place: under the roaming application data on Windows (<paramref name="root"/>),
    /// ~/Library/Application Support on macOS, $XDG_DATA_HOME or else ~/.local/share elsewhere (<paramref name="root"/>
    /// being the home folder on both).
    /// </summary>
    public static string Default(HostSystem system, string root, string? xdgDataHome) => system switch
    {
        HostSystem.Windows => Path.Combine(root, AppFolderName),
        HostSystem.MacOs => Path.Combine(root, "Library", "Application Support", AppFolderName),
        HostSystem.Unix when !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome) => Path.Combine(xdgDataHome, AppFolderName),
        HostSystem.Unix => Path.Combine(root, ".local", "share", AppFolderName),
    };
}
