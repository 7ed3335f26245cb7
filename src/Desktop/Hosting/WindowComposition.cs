using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Demo;
using StuntDrive.Logic;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Online;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Services;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Sharing;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// The window's composition root: the one place that decides what the game runs with in a window. The settings
/// live in the player's data folder, sound goes to the device, addresses open in the system's opener, shared text
/// goes to the system clipboard, the shipped courses are played beside the player's
/// own (the courses folder of the data folder and the --course files), and the command line's mode, level and
/// vehicle are the session's first choices.
/// </summary>
public static class WindowComposition
{
    /// <summary>The player's settings file in the data folder, read now (the window is made with some of them).</summary>
    public static SettingsStore OpenSettings(DesktopOptions options, GameLog log) =>
        new(new SettingsFile(DataFolder.Resolve(options.DataDirectory), log));

    /// <summary>
    /// The engine for the command line's options over the settings and the screen; <paramref name="course"/> is the
    /// custom course to start with (the first --course file when the gameplay scene is the start), or null for the
    /// mode and level.
    /// </summary>
    public static Engine Compose(DesktopOptions options, GameLog log, IAudioBackend sound, SettingsStore settings, IDisplay display,
        CustomCourse? course = null)
    {
        var data = DataFolder.Resolve(options.DataDirectory);
        var services = new ServiceRegistry()
            .Set(log)
            .Set(settings)
            .Set(display)
            .Set(sound)
            .Set<IUrlLauncher>(new SystemUrlLauncher(log))
            .Set<IClipboard>(new RaylibClipboard())
            .Set(options.EverySponsor ? new SponsorOptions { PaceSponsors = false } : SponsorOptions.Default)
            .Set(SessionComposition.Session(options, data, course, raceRivals: true))
            .Set(new LeaderboardOptions(data, options.Server, options.Player));
        var engine = StuntDriveGame.Compose(services);
        WindowScenes.Register(engine);
        return engine;
    }
}
