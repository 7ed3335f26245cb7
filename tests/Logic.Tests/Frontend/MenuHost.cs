using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

/// <summary>A headless game opened on one menu scene, with the look-ups the menu tests read.</summary>
public sealed class MenuHost
{
    public MenuHost(string sceneName, SettingsStore? settings = null, Action<SettingsStore>? stored = null, float frameTime = 1f / 60f,
        CustomCourseLibrary? courses = null)
    {
        Host = StuntDriveGame.CreateHeadlessHost(settings, frameTime, customCourses: courses);
        Host.Engine.Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Error) Errors.Add(line);
        };
        stored?.Invoke(Host.Settings);
        Host.Load(sceneName);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Starts the game at the main menu (which brings the ad coordinator), lets the ad networks set up with
    /// the given viewer answering every full-screen ad, then opens the scene.
    /// </summary>
    public static MenuHost ThroughMainMenu(string sceneName, AdViewer viewer, Action<SettingsStore>? stored = null)
    {
        var game = new MenuHost(SceneNames.MainMenu, stored: stored);
        game.Host.Engine.Ads.Viewer = viewer;
        game.Host.Engine.Ads.VideoSeconds = 0.2f;
        game.Host.RunSeconds(1.5f);
        game.Open(sceneName);
        return game;
    }

    /// <summary>The error lines the engine wrote (a step that threw, a scene that could not be built).</summary>
    public List<string> Errors { get; } = new();

    public SettingsStore Settings => Host.Settings;

    public string SceneName => Host.Engine.Scenes.ActiveSceneName;

    public void Press(string button) => Host.Press(button);

    /// <summary>Opens another scene at once, as the game's start does, and runs its first frame.</summary>
    public void Open(string sceneName)
    {
        Host.Load(sceneName);
        Host.RunFrames(1);
    }

    /// <summary>Presses a button and runs the frame in which a requested scene switch happens.</summary>
    public void PressAndStep(string button)
    {
        Host.Press(button);
        Host.RunFrames(1);
    }

    public SceneObject Object(string name) =>
        Host.Scene!.Find(name) ?? throw new Xunit.Sdk.XunitException($"No object '{name}' in scene '{SceneName}'.");

    public bool IsShown(string name) => Object(name).ActiveInHierarchy;

    public string Text(string labelName) => Object(labelName).RequireComponent<Label>().Text;

    public string? SpriteOf(string name) => Object(name).RequireComponent<Image>().Sprite?.Name;

    public T Behaviour<T>() where T : class =>
        Host.Engine.Registry.FindFirst<T>() ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} in '{SceneName}'.");

    public AudioSource Music => MainCamera.MusicSource(Host.Engine) ?? throw new Xunit.Sdk.XunitException("No music source.");

    public AudioSource Effects => Object("Effects").RequireComponent<AudioSource>();

    public int Clicks => Host.Audio.CountPlays(Logic.Audio.GameClips.ButtonClick.Name);

    public void AssertScene(string expected) => Assert.Equal(expected, SceneName);
}
