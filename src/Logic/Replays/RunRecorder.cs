using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Logic.Simulation;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// Records the run of a visit from "Ok" on: at the start of every simulation step the controls of the vehicle in
/// use (rounded to what a replay keeps, and driven on as rounded), after it a check of the vehicle's state; resets,
/// second chances and destinations as they happen. The run ends when the level is completed, or with the visit. A
/// replay given to <see cref="Play"/> drives the run instead of the player, and each step is checked against it.
/// </summary>
public sealed class RunRecorder : GameElements
{
    /// <summary>Room for the level's clock and this much more before the buffers grow.</summary>
    private const float SpareSeconds = 120f;

    private readonly List<RigidBody> scratch = new();
    private RunTape? tape;
    private RunPlayer? player;
    private VehiclePhysicsController? boundVehicle;
    private RigidBody? vehicleBody;
    private RunCourse? course;
    private int vehicle;
    private float lastTime;
    private int lastMedals;
    private ulong lastState;
    private CoursePlay.LevelController? chain;

    /// <summary>Raised once when the run has ended, with its replay.</summary>
    public event Action<Replay>? Finished;

    /// <summary>Raised when the run starts ("Ok"), with the course and vehicle it is the run of.</summary>
    public event Action<RunSlot>? Began;

    /// <summary>Raised after each recorded step, with its index.</summary>
    public event Action<int>? Stepped;

    public bool IsRecording { get; private set; }

    /// <summary>Steps recorded so far in this run.</summary>
    public int Steps => tape?.Steps ?? 0;

    /// <summary>The ended run, or null while it goes on.</summary>
    public Replay? Run { get; private set; }

    /// <summary>The replay driving this run, if any.</summary>
    public Replay? Playing => player?.Replay;

    /// <summary>While playing a replay: the first step whose check differs from the replay's, or −1.</summary>
    public int DivergedAt => player?.DivergedAt ?? -1;

    /// <summary>Where the vehicle stood after each step, when asked for before "Ok".</summary>
    public PoseTrack? Track { get; set; }

    /// <summary>A replay drives this visit's run: call before "Ok".</summary>
    public void Play(Replay replay) => player = new RunPlayer(replay);

    /// <summary>The run starts: its first step is the next one. Called by "Ok".</summary>
    public void Begin()
    {
        if (IsRecording || Run is not null) return;
        var general = game.model.general;
        var level = game.model.level.CurrentLevelInfo;
        var steps = StepsFor(level);
        if (tape is null || tape.Capacity < steps) tape = new RunTape(steps);
        course = CourseOf(general);
        vehicle = general.selected_vehicle;
        MakeRoomForTheWorld();
        IsRecording = true;
        Began?.Invoke(new RunSlot(course, vehicle));
    }

    /// <summary>The player pressed reset (the vehicle already stands up).</summary>
    public void NoteReset() => Note(RunEventKind.Reset);

    /// <summary>A second chance was granted: more time after a time up, another life after a game over.</summary>
    public void NoteSecondChance(bool extraTime) => Note(extraTime ? RunEventKind.ExtraTime : RunEventKind.AnotherLife);

    /// <summary>Ends the run now, as it stood after its last step (a driver that stops, or a failure nobody takes further).</summary>
    public void FinishNow()
    {
        if (IsRecording) Finish(completed: false);
    }

    protected override void OnActivated()
    {
        tape ??= new RunTape(StepsFor(PlayedLevel()));
        Engine.FixedStepStarting += StepStarting;
        Engine.FixedStepEnded += StepEnded;
        Engine.Scenes.SceneEnding += SceneEnding;
        chain = game.controller.level;
        chain.DestinationReached += Reached;
    }

    protected override void OnDeactivated()
    {
        Engine.FixedStepStarting -= StepStarting;
        Engine.FixedStepEnded -= StepEnded;
        Engine.Scenes.SceneEnding -= SceneEnding;
        if (chain is not null) chain.DestinationReached -= Reached;
    }

    /// <summary>A replay's second chance is granted once the game stands on the offer it answers.</summary>
    protected override void OnFrame()
    {
        if (IsRecording && player is not null && Engine.Time.Scale == 0f) player.GrantDue(game, Steps);
    }

    private void Note(RunEventKind kind)
    {
        if (IsRecording) tape!.Add(new RunEvent(tape.Steps, kind));
    }

    private void StepStarting()
    {
        if (!IsRecording) return;
        var car = game.controller.car;
        player?.Drive(car, tape!.Steps);
        if (car.vc is not { } vc)
        {
            tape!.BeginStep(RunInput.None);
            return;
        }
        var input = RunInput.Of(vc, car.nitroPressed, car.vn);
        input.ApplyTo(vc, car.vn);
        tape!.BeginStep(input);
    }

    private void StepEnded()
    {
        if (!IsRecording) return;
        var general = game.model.general;
        var level = game.model.level.CurrentLevelInfo;
        var destination = level?.currentDestination ?? 0;
        var body = VehicleBody();
        var step = tape!.Steps;
        lastState = RunState.Vehicle(body, general, destination);
        tape.EndStep(RunState.Check(lastState));
        lastTime = general.timer.TimeConsumeInLevel;
        lastMedals = general.timer.currentMedals;
        Track?.Add(Pose(general));
        player?.Compare(step, tape.Check(step));
        Stepped?.Invoke(step);
        if (general.isLevelComplete) Finish(completed: true);
        else if (player is not null && tape.Steps >= player.Replay.Steps) Finish(completed: false);
    }

    private void Reached(int destination)
    {
        if (IsRecording) tape!.Reached(new DestinationTime(tape.Steps, game.model.general.timer.TimeConsumeInLevel));
    }

    private void SceneEnding(Scene ending)
    {
        if (ending == Object.Scene) FinishNow();
    }

    private void Finish(bool completed)
    {
        IsRecording = false;
        var general = game.model.general;
        var timer = general.timer;
        var destination = game.model.level.CurrentLevelInfo?.currentDestination ?? 0;
        var (time, medals, state) = completed
            ? (timer.TimeConsumeInLevel, timer.currentMedals, RunState.World(Engine, general, destination, scratch))
            : (lastTime, lastMedals, lastState);
        Run = tape!.ToReplay(SimulationVersion.Number, course!, vehicle, completed, time, medals, state);
        Finished?.Invoke(Run);
    }

    /// <summary>The steps a tape makes room for on a level: its clock and more (the tape is made with the scene, so "Ok" allocates none of it).</summary>
    private static int StepsFor(CoursePlay.LevelView? level)
    {
        var seconds = (level?.TotalTime ?? 0f) + (level?.StartDelayTime ?? 0f) + SpareSeconds;
        return (int)MathF.Ceiling(seconds / GameTime.FixedStep);
    }

    /// <summary>The level the scene plays (chosen before it was built), or null when it has none.</summary>
    private CoursePlay.LevelView? PlayedLevel()
    {
        if (game.view?.level is not { } levels) return null;
        var played = game.model.general.selected_level;
        var all = levels.Transform;
        return played >= 0 && played < all.ChildCount ? all.GetChild(played).Object.GetComponent<CoursePlay.LevelView>() : null;
    }

    /// <summary>Room for the world's bodies the run's last check looks at: those of the start and as many again, so that check makes no list.</summary>
    private void MakeRoomForTheWorld()
    {
        scratch.Clear();
        Engine.FindObjectsOfType(scratch);
        scratch.EnsureCapacity(scratch.Count * 2);
        scratch.Clear();
    }

    private RigidBody? VehicleBody()
    {
        var vc = game.controller.car.vc;
        if (vc != boundVehicle)
        {
            boundVehicle = vc;
            vehicleBody = vc?.GetComponent<RigidBody>();
        }
        return vehicleBody;
    }

    private TrackPose Pose(GeneralModel general)
    {
        var body = vehicleBody;
        if (boundVehicle is null || body is null) return default;
        var pose = body.SimulatedPose;
        return new TrackPose(general.selected_vehicle, boundVehicle.Object.ActiveInHierarchy, pose.Position, pose.Rotation);
    }

    private RunCourse CourseOf(GeneralModel general)
    {
        var session = GameSession.Of(Engine);
        if (session.Request.CustomCourse is { } custom && general.choice.IsCustom) return RunCourse.Custom(custom.Hash);
        return RunCourse.Shipped(general.selected_level, session.Meshes.Catalog.ContentHash(general.selected_level));
    }
}
