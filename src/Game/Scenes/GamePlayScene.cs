using StuntDrive.Logic.Analytics;
using System.Numerics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Course;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Logic.Vehicle;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// Builds the gameplay scene around a set of level courses: the <see cref="Game"/> root with its models and
/// controllers, the level container, the world and camera, the sounds, the vehicles and the interface.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Hurdle hits the player may take at the start of a level.</summary>
    public const int StartingHealth = 3;

    /// <summary>
    /// Builds the scene; <paramref name="buildLevels"/> puts the level objects (switched off) under the container and
    /// <paramref name="applyLevelValues"/> gives the models the scene values of the level about to be played.
    /// </summary>
    public static void Build(Scene scene, Action<Scene, SceneObject> buildLevels, Action<Game, int>? applyLevelValues = null)
    {
        var game = Graph(scene);
        var container = scene.CreateObject("Levels", game.view.Object);
        game.view.level = container.AddComponent<Levels>();
        buildLevels(scene, container);
        for (var i = 0; i < container.Transform.ChildCount; i++) container.Transform.GetChild(i).Object.SetActive(false);

        var mainCamera = GamePlayWorld.Build(scene);
        GamePlayAudio.Build(scene, game.model.sounds, mainCamera);
        GamePlayFleet.Build(scene, game);
        var endPanels = GamePlayInterface.Build(new GamePlayWidgets(new MenuUi(scene), game), game);
        foreach (var vehicle in game.model.general.player_vehicles)
            vehicle.RequireComponent<VehiclePhysicsController>().ResetButton = game.model.general.ResetBtn;
        LinkSelectedLevel(game, container, mainCamera, applyLevelValues);
        endPanels.ShowFailureCash(game.model.general.isCalculateAwardOnFailed);
        LogSceneName.AddTo(scene);
    }

    /// <summary>The root, the five models and the five controllers, each on its own object, in the order they start.</summary>
    private static Game Graph(Scene scene)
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
        game.model.general.PlayerHealth = StartingHealth;
        game.model.general.isCalculateAwardOnFailed = true;
        game.model.level.isGameOverDelay = true;
        game.model.level.GameOverDelay = 2f;
        game.model.level.isLevelEndTime = true;
        game.model.level.EndTime = 2f;
        game.model.general.objectives.AddRange(GamePlayObjectives.All);

        game.view = scene.CreateObject("View", root).AddComponent<View>();

        // The level controller's first frame switches the level on; the clock reads it on its own first frame after.
        var controller = scene.CreateObject("Controller", root);
        game.controller = controller.AddComponent<Controller>();
        game.controller.general = scene.CreateObject("GeneralController", controller).AddComponent<GeneralController>();
        game.controller.level = scene.CreateObject("LevelController", controller).AddComponent<LevelController>();
        game.controller.sound = scene.CreateObject("SoundController", controller).AddComponent<SoundController>();
        game.controller.camera = scene.CreateObject("CameraController", controller).AddComponent<CameraController>();
        game.controller.car = scene.CreateObject("CarController", controller).AddComponent<CarController>();
        game.model.general.timer = scene.CreateObject("Timer", root).AddComponent<Timer>();
        return game;
    }

    /// <summary>
    /// What the scene links from the level about to be played: its fail zone (made live again by another life) and
    /// the skip button of its opening sequence, if it has one.
    /// </summary>
    private static void LinkSelectedLevel(Game game, SceneObject container, SceneObject mainCamera, Action<Game, int>? applyLevelValues)
    {
        var index = LevelSelection.levelSelected + (ModeSelection.mode_selected != 0 ? GeneralController.StuntLevelOffset : 0);
        if (index < 0 || index >= container.Transform.ChildCount) return;
        var level = container.Transform.GetChild(index).Object;
        applyLevelValues?.Invoke(game, index);
        var failZone = CourseLibrary.FindFailZone(level);
        if (failZone is not null) game.model.general.LevelFailedTrigger = failZone;
        GamePlayInterface.BindSkip(game, level);
        if (level.GetComponent<LevelView>()?.StartingPoint is { } start) LookAtStart(mainCamera.Transform, start);
    }

    /// <summary>Until the follow camera takes over, the camera looks at the start point from behind it.</summary>
    private static void LookAtStart(Transform camera, Transform start)
    {
        var flat = Vector3.Normalize(start.Forward with { Y = 0f });
        if (!float.IsFinite(flat.X)) flat = Vector3.UnitZ;
        camera.Position = start.Position - flat * 10f + Vector3.UnitY * 4.5f;
        camera.Rotation = MenuStage.LookRotation(start.Position + Vector3.UnitY - camera.Position);
    }
}
