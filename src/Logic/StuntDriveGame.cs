using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Online;
using StuntDrive.Logic.Options;
using StuntDrive.Logic.Options.Screen;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Controls;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Services;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic;

/// <summary>
/// The game's side of every host: the scene builders over the session's courses, and the headless composition root
/// (the window's is in the desktop program).
/// </summary>
public static class StuntDriveGame
{
    /// <summary>
    /// The game's engine over a host's services (the window's, the headless host's, a test's): the platform's
    /// systems (see <see cref="EngineComposition"/>) with the game installed over them, the leaderboard client where
    /// the host asks for one with its <see cref="LeaderboardOptions"/>, and the controls the pointer, the keys and the
    /// gamepad drive through the player's bindings, which every host feeds.
    /// </summary>
    public static Engine Compose(ServiceRegistry services)
    {
        var engine = EngineComposition.Compose(services);
        if (services.Get<LeaderboardOptions>() is { } leaderboard) services.Set(leaderboard.Connect(engine.Log));
        Install(engine);
        var options = PlayerOptions.Of(engine);
        var controls = new ControlPipeline(engine, options.Bindings, InputActions.Roles);
        services.Set(controls);
        options.Changed += _ => FollowStick(controls.Axes, options);
        FollowStick(controls.Axes, options);
        return engine;
    }

    private static void FollowStick(AxisFeed axes, PlayerOptions options)
    {
        axes.DeadZone = options.Get(GameOptions.StickDeadZone);
        axes.Sensitivity = options.Get(GameOptions.SteeringSensitivity);
    }

    /// <summary>
    /// Registers every scene of the game with an engine composed with a <see cref="GameSession"/>, and reads the
    /// player's options, which the interface's look follows from then on.
    /// </summary>
    private static void Install(Engine engine)
    {
        engine.Services.Set(new AdState());
        foreach (var builder in Builders(GameSession.Of(engine).Meshes))
            engine.Scenes.Register(builder.SceneName, builder.Build);
        engine.Overlay.Looks = GameSprites.Overlay;
        InterfaceLook.Follow(engine, PlayerOptions.Of(engine));
        engine.Scenes.SceneLoaded += scene => TellPacing(engine.Ads.Pacing, scene.Name);
    }

    /// <summary>The sponsor pacing counts play in the gameplay scene; a menu scene ends the trip into play.</summary>
    private static void TellPacing(SponsorPacing pacing, string scene)
    {
        if (scene == SceneNames.GamePlay) pacing.PlayStarted();
        else if (scene == SceneNames.Loading) pacing.PlayEnded();
        else pacing.MenusEntered();
    }

    /// <summary>
    /// A headless host with the game installed and a fresh session, made the current engine of the calling thread;
    /// <paramref name="courses"/> replaces the shipped courses (a test's own catalog gets its own mesh cache),
    /// <paramref name="customCourses"/> are the player's own course files, and <paramref name="compose"/> adds or
    /// replaces services (a mixer for the sound, say).
    /// </summary>
    public static HeadlessHost CreateHeadlessHost(SettingsStore? settings = null, float frameTime = 1f / 60f, CourseCatalog? courses = null,
        Action<ServiceRegistry>? compose = null, CustomCourseLibrary? customCourses = null)
    {
        var meshes = courses is null || courses == CourseCatalog.Shipped ? CourseMeshCache.Shipped : new CourseMeshCache(courses);
        var host = new HeadlessHost(settings, frameTime, services =>
        {
            services.Set(new GameSession(meshes, new RunArchive(meshes.Catalog) { CustomCourses = customCourses ?? CustomCourseLibrary.None }));
            compose?.Invoke(services);
        }, Compose);
        return host;
    }

    /// <summary>Every scene of the game, the gameplay scene built on the given courses.</summary>
    public static IReadOnlyList<ISceneBuilder> Builders(CourseMeshCache meshes) =>
    [
        new MainMenuScene(),
        new ModeSelectionScene(),
        new RampLevelSelectionScene(),
        new StuntLevelSelectionScene(),
        new VehicleSelectionScene(),
        new LoadingScene(),
        new GamePlaySceneBuilder(meshes),
        new CustomCoursesScene(),
        new OptionsScene(),
        new TestTrackScene(),
        new CourseEditorScene(),
    ];
}
