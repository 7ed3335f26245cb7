using StuntDrive.Platform.Ads;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Services;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Hosting;

/// <summary>
/// Runs the engine's frame without a window, with a fixed frame time. Tests, the course bot and the
/// benchmarks drive the game through it. Each host has an engine of its own, made the current engine of the
/// thread that creates it; several hosts can run side by side.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>No player sits at a headless host: full-screen ads close at once and videos run to their end.</summary>
    public static SponsorOptions Sponsors { get; } = new() { AdViewer = AdViewer.WatchesToEnd, PaceSponsors = false };

    /// <summary>A headless scene load takes half a second.</summary>
    public static EngineOptions Options { get; } = new() { BackgroundLoadSeconds = 0.5f };

    /// <summary>
    /// The headless composition: a memory settings store unless one is given, recorded sound and addresses, a screen
    /// in memory, the headless options; <paramref name="compose"/> adds or replaces services before the engine starts,
    /// and <paramref name="build"/> builds the engine over them (the platform's own composition unless given).
    /// </summary>
    public HeadlessHost(SettingsStore? settings = null, float frameTime = 1f / 60f, Action<ServiceRegistry>? compose = null,
        Func<ServiceRegistry, Engine>? build = null)
    {
        FrameTime = frameTime;
        Audio = new RecordingAudioBackend();
        Urls = new RecordingUrlLauncher();
        var services = new ServiceRegistry()
            .Set(settings ?? new SettingsStore())
            .Set<IAudioBackend>(Audio)
            .Set<IUrlLauncher>(Urls)
            .Set<IDisplay>(Display)
            .Set(Options)
            .Set(Sponsors);
        compose?.Invoke(services);
        Engine = (build ?? EngineComposition.Compose)(services);
        Engine.MakeCurrent();
    }

    public Engine Engine { get; }

    public float FrameTime { get; set; }

    public RecordingAudioBackend Audio { get; }

    public RecordingUrlLauncher Urls { get; }

    /// <summary>The screen the options screen sees: a few modes, the setup in memory.</summary>
    public HeadlessDisplay Display { get; } = new();

    public SettingsStore Settings => Engine.Settings;

    public Scene.Scene? Scene => Engine.Scenes.Active;

    /// <summary>Builds a scene at once, as the game's start does.</summary>
    public void Load(string sceneName) => Engine.Scenes.LoadNow(sceneName);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.RunFrame(FrameTime);
    }

    /// <summary>Runs frames for this many seconds of real (unscaled) frame time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit (real seconds).</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        var frames = (int)MathF.Ceiling(limitSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Engine.RunFrame(FrameTime);
        }
        return condition();
    }

    /// <summary>The player looks away (false) or back (true), as a window's focus would tell; the next frame hears of it.</summary>
    public void SetFocus(bool focused) => Engine.Application.ReportFocus(focused);

    /// <summary>Clicks an active button by its object name, as a player would; throws when there is none.</summary>
    public void Press(string buttonName)
    {
        if (!Engine.Ui.Click(buttonName))
            throw new InvalidOperationException($"No active, interactable button named '{buttonName}' in scene '{Engine.Scenes.ActiveSceneName}'.");
    }
}
