using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Tests.Gameplay;

/// <summary>One visit of the real "GamePlay" scene in the headless host, on the stand-in courses.</summary>
public sealed class GamePlayVisit
{
    private GamePlayVisit(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Game Game => Host.Engine.FindObjectOfType<Game>()!;

    public GeneralModel General => Game.model.general;

    public LevelView Level => Game.model.level.CurrentLevelInfo;

    public float TimeScale => Host.Engine.Time.Scale;

    public StuntDrive.Logic.Gameplay.GeneralController Controller => Game.controller.general;

    public SoundModel Sounds => Game.model.sounds;

    /// <summary>How often a clip has been started, on any source.</summary>
    public int Plays(StuntDrive.Platform.Audio.AudioClip clip) => Host.Audio.CountPlays(clip.Name);

    public SceneObject Vehicle => General.player_vehicles[General.selected_vehicle];

    /// <summary>
    /// Enters the scene with these selections; <paramref name="setUp"/> changes scene values after the build and
    /// before the first frame (as a designer would). The first frame has run when this returns.
    /// </summary>
    public static GamePlayVisit Enter(int mode = 0, int level = 0, int vehicle = 0, StandInCourses? courses = null,
        Action<GamePlayVisit>? setUp = null, HeadlessHost? host = null)
    {
        host ??= StuntDriveGame.CreateHeadlessHost();
        ModeSelection.mode_selected = mode;
        LevelSelection.levelSelected = level;
        VehicleSelection.selectedVehicle = vehicle;
        var built = courses ?? new StandInCourses();
        host.Engine.Scenes.Register(SceneNames.GamePlay, scene => GamePlayScene.Build(scene, built));
        host.Load(SceneNames.GamePlay);
        var visit = new GamePlayVisit(host);
        visit.HoldVehicles();
        setUp?.Invoke(visit);
        host.RunFrames(1);
        return visit;
    }

    /// <summary>The visit of the gameplay scene the host has come to by the menus, its vehicles held as by <see cref="Enter"/>.</summary>
    public static GamePlayVisit Joined(HeadlessHost host)
    {
        var visit = new GamePlayVisit(host);
        visit.HoldVehicles();
        return visit;
    }

    /// <summary>Enters and confirms the objective with "Ok", then runs one more frame.</summary>
    public static GamePlayVisit Play(int mode = 0, int level = 0, int vehicle = 0, StandInCourses? courses = null,
        Action<GamePlayVisit>? setUp = null, HeadlessHost? host = null)
    {
        var visit = Enter(mode, level, vehicle, courses, setUp, host);
        visit.Press("Ok");
        return visit;
    }

    /// <summary>The stand-in courses have no ground: the vehicles stay where the logic puts them.</summary>
    private void HoldVehicles()
    {
        foreach (var vehicle in General.player_vehicles)
            if (vehicle.GetComponent<StuntDrive.Platform.Physics.RigidBody>() is { } body) body.IsKinematic = true;
    }

    /// <summary>Presses a button by name and runs the frame.</summary>
    public void Press(string name)
    {
        Host.Press(name);
        Host.RunFrames(1);
    }

    public int ActivePanel() => General.panels.FindIndex(static p => p.ActiveSelf);

    public int ActivePanelCount() => General.panels.Count(static p => p.ActiveSelf);

    public bool IsShown(string objectName) => Host.Scene!.Find(objectName)?.ActiveInHierarchy ?? false;

    public Label LabelOf(string objectName) => Host.Scene!.Find(objectName)!.RequireComponent<Label>();

    public SceneObject Destination(int k) => Level.Destinations.GetChild(k).Object;

    /// <summary>The vehicle drives through the gate of the current destination.</summary>
    public void ReachDestination()
    {
        var gate = Destination(Level.currentDestination).GetComponentInChildren<LevelCompleteTrigger>()!;
        gate.Object.NotifyTriggerEnter(Vehicle);
    }

    public void ReachAll()
    {
        while (Level.currentDestination < Level.totalDestination) ReachDestination();
    }

    /// <summary>A course object of the level in play, by name.</summary>
    public SceneObject CourseObject(string name) => Level.Object.FindChild(name)!;

    public void Hit(string hurdleName = "Hurdle") => Vehicle.NotifyCollisionEnter(CourseObject(hurdleName));

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public int Stored(string key) => Host.Settings.GetInt(key);

    /// <summary>Positions agree to a millimetre (the physics may round a pose it was given).</summary>
    public static void AssertAt(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Xunit.Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>Steps of behaviours that threw (the engine logs and goes on).</summary>
    public IEnumerable<string> Failures() => Host.Engine.Log.Lines.Where(static l => l.Contains(" failed in its ", StringComparison.Ordinal));
}
