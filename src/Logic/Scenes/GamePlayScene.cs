using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// Builds the gameplay scene around a set of levels: the <see cref="Game"/> root with its models and controllers,
/// the level container, the world and camera, the sounds, the vehicles and the interface. Every level built gets its
/// own links; the level set decides which levels it builds.
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene, ILevelSet levels)
    {
        var game = Graph(scene, levels.Objectives);
        var container = scene.CreateObject("Levels", game.view.Object);
        game.view.level = container.AddComponent<Levels>();
        levels.Build(scene, container);
        for (var i = 0; i < container.Transform.ChildCount; i++) container.Transform.GetChild(i).Object.SetActive(false);

        var mainCamera = GamePlayWorld.Build(scene);
        GamePlayAudio.Build(scene, game.model.sounds, mainCamera);
        GamePlayFleet.Build(scene, game);
        var widgets = new GamePlayWidgets(new MenuUi(scene), game);
        var endPanels = GamePlayInterface.Build(widgets, game);
        GamePlayRace.Build(scene, game, widgets, endPanels);
        LinkLevels(game, container, mainCamera);
        LogSceneName.AddTo(scene);
    }

    /// <summary>The root, the five models, the five controllers and the run's recorder, rival and watch, each on its own object, in the order they start.</summary>
    private static Game Graph(Scene scene, IReadOnlyList<string> objectives)
    {
        var root = scene.CreateObject("Game");
        var game = root.AddComponent<Game>();

        var model = scene.CreateObject("Model", root);
        game.model = model.AddComponent<Model>();
        game.model.general = scene.CreateObject("GeneralModel", model).AddComponent<GeneralModel>();
        game.model.ui = scene.CreateObject("UIModel", model).AddComponent<UIModel>();
        game.model.level = scene.CreateObject("LevelModel", model).AddComponent<LevelModel>();
        game.model.sounds = scene.CreateObject("SoundModel", model).AddComponent<SoundModel>();
        game.model.hints = scene.CreateObject("HintModel", model).AddComponent<HintModel>();
        game.model.general.objectives.AddRange(objectives);

        game.view = scene.CreateObject("View", root).AddComponent<View>();

        // The level controller's first frame switches the level on; the clock reads it on its own first frame after.
        var controller = scene.CreateObject("Controller", root);
        game.controller = controller.AddComponent<Controller>();
        var general = scene.CreateObject("GeneralController", controller);
        game.controller.general = general.AddComponent<GeneralController>();
        general.AddComponent<PauseOnFocusLoss>();
        game.controller.level = scene.CreateObject("LevelController", controller).AddComponent<LevelController>();
        game.controller.sound = scene.CreateObject("SoundController", controller).AddComponent<SoundController>();
        game.controller.camera = scene.CreateObject("CameraController", controller).AddComponent<CameraController>();
        game.controller.car = scene.CreateObject("CarController", controller).AddComponent<CarController>();
        game.controller.run = scene.CreateObject("RunRecorder", controller).AddComponent<RunRecorder>();
        game.controller.rival = scene.CreateObject("Rival", controller).AddComponent<Rival>();
        game.controller.watch = scene.CreateObject("ReplayWatch", controller).AddComponent<ReplayWatch>();
        game.model.general.timer = scene.CreateObject("Timer", root).AddComponent<Timer>();
        return game;
    }

    /// <summary>
    /// Each built level's links: its opening sequence (skipped by the skip button) and the main camera that looks at
    /// its start; the skip button serves whichever level is played. A level left empty has none.
    /// </summary>
    private static void LinkLevels(Game game, SceneObject container, SceneObject mainCamera)
    {
        var openings = new List<StartingEffect>();
        var effects = new List<StartingEffect>();
        for (var i = 0; i < container.Transform.ChildCount; i++)
        {
            var level = container.Transform.GetChild(i).Object;
            if (level.GetComponent<LevelSetUp>() is not { } setUp) continue;
            setUp.Camera = mainCamera.Transform;
            effects.Clear();
            level.GetComponentsInChildren(effects, includeInactive: true);
            setUp.Opening = effects.Find(static e => e.isStartingEffect);
            if (setUp.Opening is not null) openings.Add(setUp.Opening);
        }
        GamePlayInterface.BindSkip(game, openings);
    }
}
