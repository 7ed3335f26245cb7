using StuntDrive.Platform.App;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Services;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Time;

namespace StuntDrive.Platform.Scene;

/// <summary>
/// The runtime the game stands on: scenes, behaviours, time, delayed calls, sequences, settings, input and
/// application services, and the frame that drives them. The systems above it (the interface, sound, sponsors,
/// analytics, sharing, notices) are composed by the host and registered with its <see cref="Services"/>; they join
/// the frame through its events. The window host and the headless host both run <see cref="RunFrame"/>. All state of one running game belongs to its engine, so several can run in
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
    /// An engine over the services its host composed: a <see cref="SettingsStore"/> and an <see cref="IUrlLauncher"/>
    /// are required; a <see cref="GameLog"/> and <see cref="EngineOptions"/> are taken when registered.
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
        Application = new ApplicationServices(Log, services.Require<IUrlLauncher>());
        Callbacks = new MainThreadDispatcher();
        reportCallbackFailure = ReportCallbackFailure;
        // A scene starts its steps afresh and its game time running, whatever the one before left over (time a
        // step short, or stopped on a panel), so it runs the same every time.
        Scenes.SceneLoaded += _ =>
        {
            fixedAccumulator = 0f;
            Time.Scale = 1f;
        };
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

    /// <summary>Counts what each step of the frame allocates while set (see <see cref="AllocationProbe"/>); null in play.</summary>
    public AllocationProbe? Allocations
    {
        get => Registry.Probe;
        set => Registry.Probe = value;
    }

    public DelayedCallQueue DelayedCalls { get; }

    public SequenceRunner Sequences { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; } = new();

    public ApplicationServices Application { get; }

    /// <summary>Where outside services' callbacks wait for the frame boundary.</summary>
    public MainThreadDispatcher Callbacks { get; }

    /// <summary>
    /// True while a system screen covers the game (a full-screen sponsor screen): the game's time stands still and
    /// the screen takes all input.
    /// </summary>
    public Func<bool> GameCovered { get; set; } = static () => false;

    /// <summary>Raised at the very start of each frame, before its input, time and steps.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after the window's focus is delivered and before time moves: the pointer reaches the interface here.</summary>
    public event Action? InputArriving;

    /// <summary>Raised after outside services' callbacks are delivered, before the delayed calls.</summary>
    public event Action? CallbacksDelivered;

    /// <summary>Raised after the behaviours' frame steps, before the sequences waiting for the end of the frame.</summary>
    public event Action? BehavioursStepped;

    /// <summary>Raised at the start of each fixed step, before any behaviour's own step: what feeds the step is set here.</summary>
    public event Action? FixedStepStarting;

    /// <summary>Steps run once per fixed step after the behaviours' own (the physics world steps here).</summary>
    public event Action<float>? FixedStepped;

    /// <summary>Raised at the end of each fixed step, after the physics and its contact callbacks.</summary>
    public event Action? FixedStepEnded;

    /// <summary>
    /// Raised before the host draws, with how far (0 to 1) the drawing stands from the last step toward the next:
    /// moving things show a pose that far between their last two. Only the drawing sees it: <see cref="Drawn"/>
    /// puts every pose back as the simulation left it.
    /// </summary>
    public event Action<float>? Drawing;

    /// <summary>Raised after the host has drawn: every pose <see cref="Drawing"/> blended is the simulation's again.</summary>
    public event Action? Drawn;

    public T? FindObjectOfType<T>() where T : class => Registry.FindFirst<T>();

    /// <summary>The first active component of the type that matches (a static lambda keeps the search from allocating).</summary>
    public T? FindObjectOfType<T>(Func<T, bool> match) where T : class => Registry.FindFirst(match, static (T c, Func<T, bool> m) => m(c));

    public void FindObjectsOfType<T>(List<T> into) where T : class => Registry.FindAll(into);

    /// <summary>
    /// One frame: the window's focus and input, then time, fixed steps, outside services' callbacks and notices,
    /// delayed calls, sequences, frame steps and sound, end of frame, scene switch. Input comes before time, so a press reaches
    /// the frame the same way from the pointer, a key or a test (a press that starts or stops game time does so for
    /// this frame). While a system screen covers the game its time stands still (see <see cref="GameCovered"/>
    /// and <see cref="GameTime.Held"/>).
    /// </summary>
    public void RunFrame(float realFrameTime)
    {
        using var current = Enter();
        var probe = Allocations;
        var frameMark = probe?.BeginFrame() ?? default;
        Raise(FrameStarting);
        Application.DeliverFocus();
        InputArriving?.Invoke();
        Time.BeginFrame(realFrameTime, held: GameCovered());
        RunFixedSteps();
        Callbacks.Deliver(Time.RealNow, reportCallbackFailure);
        CallbacksDelivered?.Invoke();
        DelayedCalls.RunDue();
        Sequences.ResumeDue();
        Registry.RunFrame();
        BehavioursStepped?.Invoke();
        Sequences.ResumeEndOfFrame();
        Scenes.UpdateBackgroundProgress();
        Scenes.ApplyPendingLoad();
        Registry.Compact();
        Settings.SaveIfChanged();
        Input.EndFrame();
        probe?.End(frameMark, AllocationProbe.FrameWork);
    }

    /// <summary>
    /// The host is about to draw, <paramref name="sinceLastFrame"/> real seconds after the last frame's time (counted in
    /// game time: a stopped game draws where it stopped): moving things blend their poses for the picture until
    /// <see cref="EndDrawing"/>.
    /// </summary>
    public void BeginDrawing(float sinceLastFrame)
    {
        using var current = Enter();
        var ahead = Time.Held ? 0f : sinceLastFrame * Time.Scale;
        Drawing?.Invoke(Math.Clamp((fixedAccumulator + ahead) / GameTime.FixedStep, 0f, 1f));
    }

    /// <summary>The picture is drawn: every pose is the simulation's again.</summary>
    public void EndDrawing()
    {
        using var current = Enter();
        Drawn?.Invoke();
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

    /// <summary>Runs an event's handlers, each counted on its own while an allocation probe is set.</summary>
    private void Raise(Action? handlers)
    {
        if (handlers is null) return;
        if (Allocations is { } probe) probe.Raise(handlers);
        else handlers();
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= GameTime.FixedStep;
            steps++;
            Raise(FixedStepStarting);
            Registry.RunFixedStep();
            if (FixedStepped is { } stepped)
            {
                if (Allocations is { } probe) probe.Raise(stepped, GameTime.FixedStep);
                else stepped(GameTime.FixedStep);
            }
            Raise(FixedStepEnded);
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0f;
    }
}
