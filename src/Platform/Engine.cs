using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Services;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform;

/// <summary>
/// The runtime the game stands on: scenes, behaviours, time, delayed calls, sequences, settings, UI, audio,
/// input and application services, and the frame that drives them. The window host and the headless host
/// both run <see cref="RunFrame"/>. All state of one running game belongs to its engine, so several can run in
/// one process at once; each host makes its engine the <see cref="Current"/> one of its thread.
/// </summary>
public sealed class Engine
{
    /// <summary>At most this many fixed steps per frame; a slow frame drops simulated time instead of spiralling.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    private static readonly AsyncLocal<Engine?> Ambient = new();

    private readonly Action<Exception> reportCallbackFailure;
    private float fixedAccumulator;

    /// <summary>
    /// An engine over the services its host composed: a <see cref="SettingsStore"/>, an <see cref="IAudioBackend"/>
    /// and an <see cref="IUrlLauncher"/> are required; a <see cref="GameLog"/>, an <see cref="IClipboard"/> and
    /// <see cref="EngineOptions"/> are taken when registered.
    /// </summary>
    public Engine(ServiceRegistry services)
    {
        Services = services;
        Options = services.Get<EngineOptions>() ?? EngineOptions.Default;
        Log = services.Get<GameLog>() ?? new GameLog();
        Settings = services.Require<SettingsStore>();
        Registry = new BehaviourRegistry(Log);
        DelayedCalls = new DelayedCallQueue(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this, Log) { BackgroundLoadSeconds = Options.BackgroundLoadSeconds };
        Audio = new AudioSystem(services.Require<IAudioBackend>());
        Application = new ApplicationServices(Log, services.Require<IUrlLauncher>());
        Ui = new UiSystem(this);
        Callbacks = new MainThreadDispatcher();
        reportCallbackFailure = ReportCallbackFailure;
        Overlay = new SystemOverlay(this);
        Ads = new AdNetworks(Callbacks, Overlay, Ui) { Viewer = Options.AdViewer };
        Analytics = new PulsarClient(Callbacks, Log, Settings.Folder);
        Share = new ShareSheet(Overlay, Ui, Log);
        if (services.Get<IClipboard>() is { } clipboard) Share.Clipboard = clipboard;
        Toast = new ToastNotice(Overlay, Callbacks, ToastNotice.Short);
        Notices = new ScreenNotices(Log, Overlay, Callbacks);
        Application.FocusChanged += focused => Audio.Muted = !focused;
    }

    /// <summary>
    /// The engine of this thread and async flow: the one whose frame, scene load or button press is running, else
    /// the one its host made current. Null where no host has made one current.
    /// </summary>
    public static Engine? Current => Ambient.Value;

    /// <summary>The services the host composed this engine from.</summary>
    public ServiceRegistry Services { get; }

    public EngineOptions Options { get; }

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

    /// <summary>The log's errors about the player's data, shown on screen.</summary>
    public ScreenNotices Notices { get; }

    /// <summary>Steps run once per fixed step after the behaviours' own (the physics world steps here).</summary>
    public event Action<float>? FixedStepped;

    /// <summary>After a frame's fixed steps, with how far the frame's time is into the next step (0 to 1): moving bodies blend their drawn pose here.</summary>
    public event Action<float>? FixedStepsDone;

    public T? FindObjectOfType<T>() where T : class => Registry.FindFirst<T>();

    /// <summary>The first active component of the type that matches (a static lambda keeps the search from allocating).</summary>
    public T? FindObjectOfType<T>(Func<T, bool> match) where T : class => Registry.FindFirst(match, static (T c, Func<T, bool> m) => m(c));

    public void FindObjectsOfType<T>(List<T> into) where T : class => Registry.FindAll(into);

    /// <summary>
    /// One frame: the window's focus, input, fixed steps, outside services' callbacks and notices, delayed calls,
    /// sequences, frame steps, end of frame, scene switch. While a full-screen ad covers the game its time stands
    /// still (see <see cref="GameTime.Held"/>) and the ad takes all input.
    /// </summary>
    public void RunFrame(float realFrameTime)
    {
        using var current = Enter();
        Time.BeginFrame(realFrameTime, held: Ads.Screens.IsShowing);
        Application.DeliverFocus();
        Ui.ProcessPointer();
        RunFixedSteps();
        FixedStepsDone?.Invoke(Math.Clamp(fixedAccumulator / GameTime.FixedStep, 0f, 1f));
        Callbacks.Deliver(Time.RealNow, reportCallbackFailure);
        Notices.Pump();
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

    /// <summary>Makes this engine the current one of the calling thread and async flow, until another host's is.</summary>
    public void MakeCurrent() => SetCurrent(this);

    /// <summary>This engine is the current one until the scope is disposed (frames, scene loads and presses run inside one).</summary>
    public EngineScope Enter()
    {
        var previous = Ambient.Value;
        if (previous == this) return default;
        Ambient.Value = this;
        return new EngineScope(previous, switched: true);
    }

    internal static void SetCurrent(Engine? engine)
    {
        if (Ambient.Value != engine) Ambient.Value = engine;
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
