using StuntDrive.Platform.App;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform;

/// <summary>
/// The runtime the game stands on: scenes, behaviours, time, delayed calls, sequences, settings, UI, audio,
/// input and application services, and the frame that drives them. The window host and the headless host
/// both run <see cref="RunFrame"/>.
/// </summary>
public sealed class Engine
{
    /// <summary>At most this many fixed steps per frame; a slow frame drops simulated time instead of spiralling.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    private float fixedAccumulator;

    public Engine(SettingsStore settings, IAudioBackend audioBackend, IUrlLauncher urlLauncher, GameLog? log = null)
    {
        Log = log ?? new GameLog();
        Settings = settings;
        Registry = new BehaviourRegistry(Log);
        DelayedCalls = new DelayedCallQueue(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this, Log);
        Audio = new AudioSystem(audioBackend);
        Application = new ApplicationServices(Log, urlLauncher);
        Ui = new UiSystem(this);
    }

    public GameLog Log { get; }

    public GameTime Time { get; } = new();

    public SettingsStore Settings { get; }

    public BehaviourRegistry Registry { get; }

    public DelayedCallQueue DelayedCalls { get; }

    public SequenceRunner Sequences { get; }

    public SceneManager Scenes { get; }

    public AudioSystem Audio { get; }

    public InputState Input { get; } = new();

    public ApplicationServices Application { get; }

    public UiSystem Ui { get; }

    /// <summary>Steps run once per fixed step after the behaviours' own (the physics world steps here).</summary>
    public event Action<float>? FixedStepped;

    public T? FindObjectOfType<T>() where T : class => Registry.FindFirst<T>();

    public void FindObjectsOfType<T>(List<T> into) where T : class => Registry.FindAll(into);

    /// <summary>One frame: input, fixed steps, delayed calls, sequences, frame steps, end of frame, scene switch.</summary>
    public void RunFrame(float realFrameTime)
    {
        Time.BeginFrame(realFrameTime);
        Ui.ProcessPointer();
        RunFixedSteps();
        DelayedCalls.RunDue();
        Sequences.ResumeDue();
        Registry.RunFrame();
        Audio.Sync();
        Sequences.ResumeEndOfFrame();
        Scenes.UpdateBackgroundProgress();
        Scenes.ApplyPendingLoad();
        Registry.Compact();
        Settings.SaveIfChanged();
        Input.EndFrame();
    }

    /// <summary>Back to a process start: no scenes, no pending calls, time scale 1.</summary>
    public void Reset()
    {
        Scenes.Reset();
        DelayedCalls.Clear();
        Sequences.Clear();
        Registry.Clear();
        Time.Reset();
        fixedAccumulator = 0f;
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= GameTime.FixedStep;
            steps++;
            Registry.RunFixedStep();
            FixedStepped?.Invoke(GameTime.FixedStep);
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0f;
    }
}
