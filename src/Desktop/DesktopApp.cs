using System.Numerics;
using System.Reflection;
using Raylib_cs;
using StuntDrive.Desktop.Audio;
using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Demo;
using StuntDrive.Desktop.Hosting;
using StuntDrive.Desktop.Input;
using StuntDrive.Desktop.Logging;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Desktop.Ui;
using StuntDrive.Desktop.Windowing;
using StuntDrive.Logic;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio.Dsp;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Desktop;

/// <summary>
/// The game in a window: takes its data folder for itself, opens the window where it was left, runs the game's frames
/// in whole ticks as real time brings them (each with the input read since the last), draws the world and the
/// interface blended between the last two ticks, and on close (or the game's quit) saves the window's state and the
/// settings and shuts down. What goes wrong is in the log file.
/// </summary>
public sealed class DesktopApp
{
    private const string Title = "StuntDrive";
    private readonly DesktopOptions options;
    private readonly GameLog log = new();
    private readonly WindowKeeper keeper;
    private volatile bool quitRequested;
    private LogFile? logFile;
    private WindowDisplay? display;
    private FrontRequests? frontRequests;

    /// <summary>
    /// The game's sound clips, written once the first frame is shown: writing them takes every core for a while, which
    /// the window's opening and the menu's first frame would wait for; they sound as soon as they are done.
    /// </summary>
    private readonly Task<SynthBuffer[]> clips = new(ClipSynthesizer.SynthesizeAll);

    public DesktopApp(DesktopOptions options)
    {
        this.options = options;
        keeper = new WindowKeeper(options.Size, options.Fullscreen, remembers: !options.IsToolRun);
    }

    /// <summary>One game per data folder: a second is refused with one line; this one logs to the folder and reports any crash there.</summary>
    public int Run()
    {
        var folder = DataFolder.Resolve(options.DataDirectory);
        using var folderLock = DataFolderLock.TryTake(folder);
        if (folderLock is null)
        {
            FrontRequests.Ask(folder);
            Console.Error.WriteLine(DataFolderLock.AlreadyRunning);
            return 1;
        }
        logFile = new LogFile(folder);
        DesktopLog.Attach(log, logFile, options.Verbose, Console.Error);
        var guard = new CrashGuard(logFile, Console.Error);
        guard.WatchOtherThreads();
        log.Info($"StuntDrive {GameVersion.Number} started (process {Environment.ProcessId}).");
        if (folderLock.Problem is { } problem) log.Warning(problem);
        using var front = FrontRequests.Listen(folder, log);
        frontRequests = front;
        var signals = QuitSignals.Watch(() => quitRequested = true);
        try
        {
            return guard.Run(RunGame);
        }
        finally
        {
            foreach (var signal in signals) signal.Dispose();
        }
    }

    private int RunGame()
    {
        using var windowCheck = WindowCheck.Start();
        var reading = Task.Run(() => WindowComposition.OpenSettings(options, log));
        var patterns = Task.Run(PatternTextures.GenerateAll);
        var looks = Task.Run(LookTextures.Generate);
        var typeface = FontSet.RasterizeInBackground();
        // A scene asked for is checked before any window opens; the game's own first scene needs no search.
        var start = options.Scene ?? SceneNames.First;
        if (options.Scene is not null && KnownScenes() is var known && !known.Contains(start))
        {
            Console.Error.WriteLine($"StuntDrive: unknown scene '{start}'; known: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (!SessionComposition.StartCourse(options, start, Console.Error, out var course)) return 1;
        if (windowCheck.Problem is { } noWindow)
        {
            logFile?.Write(LogLevel.Error, noWindow);
            Console.Error.WriteLine(noWindow);
            return 1;
        }
        RaylibTrace.Route(log, options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // The window is made with the display settings; the sound device and the game's set-up need no window: they
        // get ready while it opens.
        var settings = reading.GetAwaiter().GetResult();
        display = new WindowDisplay(settings, log, options, keeper);
        var boot = Task.Run(() => Boot(clips, course, settings, display));
        OpenWindow(display.OpenFlags);
        var (engine, audio) = boot.GetAwaiter().GetResult();
        engine.MakeCurrent();
        keeper.Restore(engine.Settings);
        try
        {
            var code = Loop(engine, audio, start, (patterns, looks), typeface);
            return GameSession.Of(engine).Archive.RecordFailed ? 1 : code;
        }
        finally
        {
            SaveBeforeExit(engine);
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>What a close keeps: the window's state, the runs being checked and being sent, the settings on disk.</summary>
    private void SaveBeforeExit(Engine engine)
    {
        keeper.Save(engine.Settings);
        GameSession.Of(engine).Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(3));
        engine.Services.Get<Logic.Online.LeaderboardClient>()?.WaitForWrites(TimeSpan.FromSeconds(3));
        engine.Settings.Flush();
    }

    /// <summary>
    /// The window's own messages where the system has them (Windows): quick clicks, and a log-off or shutdown that
    /// saves as a close does before the system ends the process.
    /// </summary>
    private Win32WindowMessages? WatchWindowMessages(Engine engine)
    {
        if (!OperatingSystem.IsWindows() || Win32WindowMessages.AttachToGameWindow() is not { } messages) return null;
        messages.SessionEnding = () =>
        {
            log.Info("The session is ending: saving.");
            quitRequested = true;
            SaveBeforeExit(engine);
        };
        return messages;
    }

    /// <summary>Every scene a start may name: the game's and the window's own.</summary>
    private static HashSet<string> KnownScenes()
    {
        var names = new HashSet<string>(WindowScenes.Names, StringComparer.Ordinal);
        foreach (var builder in StuntDriveGame.Builders(CourseMeshCache.Shipped)) names.Add(builder.SceneName);
        return names;
    }

    private (Engine Engine, AudioOutput Audio) Boot(Task<SynthBuffer[]> synthesis, CustomCourse? course, SettingsStore settings, WindowDisplay screen)
    {
        var audio = AudioOutput.Open(log, synthesis);
        var engine = WindowComposition.Compose(options, log, audio.Backend, settings, screen, course);
        engine.Application.Quitting += () => quitRequested = true;
        return (engine, audio);
    }

    /// <summary>Opens the window, hidden until it is placed, with the display's own flags (multisampling, vertical sync).</summary>
    private void OpenWindow(ConfigFlags displayFlags)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | WindowKeeper.OpenFlags | WindowAttention.OpenFlags | HighDensity.OpenFlags | displayFlags);
        var (width, height) = options.Size ?? (WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight);
        Raylib.InitWindow(width, height, Title);
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // The frame loop paces itself (FramePacer), so that it knows each frame's working time.
        Raylib.SetTargetFPS(0);
    }

    private int Loop(Engine engine, AudioOutput audio, string start, (Task<byte[][]> Patterns, Task<byte[][]> Looks) textures,
        Task<(FontRaster? Regular, FontRaster? Bold)> typeface)
    {
        using var fonts = new FontSet(typeface.Result, log);
        using var world = new WorldRenderer(engine, textures.Patterns.Result, () => textures.Looks.Result);
        var ui = new UiRenderer(engine, fonts);
        using var target = new WorldTarget();
        var shown = display!;
        var software = OpenGlInfo.IsSoftware(OpenGlInfo.RendererName());
        shown.Start(target, software);
        using var graphics = new GraphicsSwitch(engine, world, target, software, options.Graphics);
        using var input = new DeviceInput(engine, WatchWindowMessages(engine));
        var bench = options.IsBench ? new BenchRecorder(options.BenchSeconds, SceneNames.GamePlay) : null;
        if (bench is not null) engine.Scenes.SceneLoaded += scene => bench.SceneStarted(scene.Name);
        if (bench is not null && options.BenchAgainstScale is { } against) bench.CompareScales(target.Scale, against);
        engine.Scenes.LoadNow(start);
        var bot = options.Bot ? new CourseBotStarter() : null;
        var attention = new WindowAttention(engine, watches: !options.IsToolRun && !options.Bot);
        var parts = bench?.Parts;
        var clock = new TickClock();
        var frames = 0;
        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            frontRequests?.BringToFrontIfAsked();
            if (attention.Idle()) continue;
            var dt = Raylib.GetFrameTime();
            shown.BeginFrame();
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            engine.Ui.ScreenSize = screen;
            parts?.Begin();
            input.Read(dt);
            // A picture or a measurement runs one game frame per drawn frame, so it shows the same moment on any
            // machine; play runs as many as real time has brought. Keys pressed in a drawn frame that runs none wait
            // for the next game frame, and are looked at with it.
            var ticks = options.IsToolRun ? 1 : clock.Advance(dt, engine.Time.Pace);
            if (ticks > 0) shown.HandleKeys(engine.Input.KeysPressed);
            for (var i = 0; i < ticks && !quitRequested; i++)
            {
                engine.RunFrame(GameTime.Tick);
                bot?.AfterFrame(engine);
            }
            audio.Pump();
            parts?.Mark(FrameParts.Update);

            if (bench is not null)
            {
                target.Scale = bench.ScaleFor(frames, target.Scale);
                bench.DrawnAt(target.Scale);
            }
            graphics.BeforeDrawing();
            engine.BeginDrawing(options.IsToolRun ? 0f : clock.SinceLastTick);
            Raylib.BeginDrawing();
            world.PrepareShadows();
            target.Begin(screen);
            world.Draw(screen);
            target.End(screen);
            parts?.Mark(FrameParts.World);
            ui.Draw();
            parts?.Mark(FrameParts.Interface);
            Raylib.EndDrawing();
            engine.EndDrawing();
            parts?.Mark(FrameParts.Present);
            keeper.AfterFrame();
            shown.EndFrame();
            graphics.AfterFrame(shown.LastWorkMilliseconds, shown.Pacer.BudgetMilliseconds);
            frames++;
            bench?.Sent(world.Triangles);

            if (frames == 1)
            {
                ReportFirstFrame();
                clips.Start();
                WarmUpInBackground();
            }
            if (options.ScreenshotPath is { } path && frames >= options.Frames) return SaveScreenshot(path);
            if (bench is not null && bench.FrameDone())
            {
                bench.Print(Console.Out, $"scene: {engine.Scenes.ActiveSceneName}  size: {screen.X}x{screen.Y}  "
                    + $"render scale: {target.Scale:F2}{(shown.IsScaleAutomatic ? " (automatic)" : "")}  graphics: {graphics.Name}  draw calls: {world.DrawCalls}  "
                    + $"triangles: {world.Triangles} drawn, {world.StaticTriangles} in the static world");
                return 0;
            }
        }
        return 0;
    }

    /// <summary>
    /// While the menus show, the courses are read and meshed and the game's code compiled, so entering the first
    /// level does not stall; not before the first frame, whose start-up they would slow down.
    /// </summary>
    private static void WarmUpInBackground()
    {
        _ = Task.Run(CourseMeshCache.Shipped.WarmUp);
        _ = Task.Run(() =>
        {
            StaticBatcher.Rehearse();
            CodeWarmer.Prepare(GameAssemblies());
        });
    }

    /// <summary>The game's own code and the libraries its levels run on.</summary>
    private static Assembly[] GameAssemblies() =>
        [typeof(DesktopApp).Assembly, typeof(StuntDriveGame).Assembly, typeof(Engine).Assembly, typeof(Jitter2.World).Assembly];

    private void ReportFirstFrame()
    {
        if (!options.IsBench) return;
        Console.WriteLine($"first frame: {ProcessClock.MillisecondsSinceStart():F0} ms after process start, "
            + $"{ProcessClock.CpuMilliseconds(false):F0} ms of processor time in all");
    }

    private static int SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported below with the path: the export into a folder that is not there fails too.
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) return 0;
        Console.Error.WriteLine($"StuntDrive: could not write the screenshot to {LogText.Quote(full)}");
        return 1;
    }
}
