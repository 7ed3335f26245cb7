using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Sharing;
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

    private readonly Action<Exception> reportCallbackFailure;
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
        Callbacks = new MainThreadDispatcher();
        reportCallbackFailure = ReportCallbackFailure;
        Overlay = new SystemOverlay(this);
        Ads = new AdNetworks(Callbacks, Overlay, Ui);
        Analytics = new PulsarClient(Callbacks, Log, settings.Folder);
        Share = new ShareSheet(Overlay, Ui, Log);
        Toast = new ToastNotice(Overlay, Callbacks);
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

    /// <summary>Where outside services' callbacks wait for the frame boundary.</summary>
    public MainThreadDispatcher Callbacks { get; }

    /// <summary>The system's own screens above the game (ads, the share dialog, notices).</summary>
    public SystemOverlay Overlay { get; }

    /// <summary>The stand-in ad networks.</summary>
    public AdNetworks Ads { get; }

    /// <summary>The stand-in analytics and messaging client.</summary>
    public PulsarClient Analytics { get; }

    public ShareSheet Share { get; }

    public ToastNotice Toast { get; }

    /// <summary>Steps run once per fixed step after the behaviours' own (the physics world steps here).</summary>
    public event Action<float>? FixedStepped;

    /// <summary>After a frame's fixed steps, with how far the frame's time is into the next step (0 to 1): moving bodies blend their drawn pose here.</summary>
    public event Action<float>? FixedStepsDone;

    public T? FindObjectOfType<T>() where T : class => Registry.FindFirst<T>();

    public void FindObjectsOfType<T>(List<T> into) where T : class => Registry.FindAll(into);

    /// <summary>
    /// One frame: input, fixed steps, outside services' callbacks, delayed calls, sequences, frame steps,
    /// end of frame, scene switch.
    /// </summary>
    public void RunFrame(float realFrameTime)
    {
        Time.BeginFrame(realFrameTime);
        Ui.ProcessPointer();
        RunFixedSteps();
        FixedStepsDone?.Invoke(Math.Clamp(fixedAccumulator / GameTime.FixedStep, 0f, 1f));
        Callbacks.Deliver(Time.RealNow, reportCallbackFailure);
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
        Callbacks.Clear();
        Overlay.Reset();
        Ads.Reset();
        fixedAccumulator = 0f;
    }

    private void ReportCallbackFailure(Exception e) => Log.Error($"A service callback failed: {e.GetType().Name}: {e.Message}");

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
