using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Audio;
using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Demo;
using StuntDrive.Desktop.Hosting;
using StuntDrive.Desktop.Input;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Desktop.Ui;
using StuntDrive.Logic;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop;

/// <summary>
/// The game in a window: opens it, runs the engine's frame with the window's time, input and size, draws the
/// world and the interface, and on close (or the game's quit) saves the settings and shuts down.
/// </summary>
public sealed class DesktopApp
{
    private const string Title = "StuntDrive";
    private readonly DesktopOptions options;
    private readonly GameLog log = new();
    private bool quitRequested;

    public DesktopApp(DesktopOptions options)
    {
        this.options = options;
        log.Sink = (level, line) => Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
    }

    public int Run()
    {
        var synthesis = Task.Run(ClipSynthesizer.SynthesizeAll);
        var patterns = Task.Run(PatternTextures.GenerateAll);
        var typeface = FontSet.RasterizeInBackground();
        // The courses are read and meshed while the menus show, so entering the first level does not stall.
        _ = Task.Run(CourseMeshCache.Shipped.WarmUp);
        var known = KnownScenes();
        var start = options.Scene ?? (known.Contains(SceneNames.First) ? SceneNames.First : DemoScene.Name);
        if (!known.Contains(start))
        {
            Console.Error.WriteLine($"StuntDrive: unknown scene '{start}'; known: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (!StartCourse(start, out var course)) return 1;
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The settings, the sound device and the game's set-up need no window: they get ready while it opens.
        var boot = Task.Run(() => Boot(synthesis, course));
        OpenWindow();
        var (engine, audio) = boot.GetAwaiter().GetResult();
        engine.MakeCurrent();
        try
        {
            return Loop(engine, audio, start, patterns, typeface);
        }
        finally
        {
            engine.Settings.Flush();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Every scene a start may name: the game's and the window's own.</summary>
    private static HashSet<string> KnownScenes()
    {
        var names = new HashSet<string>(WindowScenes.Names, StringComparer.Ordinal);
        foreach (var builder in StuntDriveGame.Builders(CourseMeshCache.Shipped)) names.Add(builder.SceneName);
        return names;
    }

    /// <summary>
    /// The --course file to play when the gameplay scene is the start; a file that cannot be played gives its
    /// errors and no window.
    /// </summary>
    private bool StartCourse(string start, out CustomCourse? course)
    {
        course = null;
        if (start != SceneNames.GamePlay || options.CourseFiles.Count == 0) return true;
        var read = CustomCourseReader.Read(options.CourseFiles[0], options.CourseFiles[0]);
        if (!read.IsPlayable)
        {
            foreach (var error in read.Errors) Console.Error.WriteLine(error.ToString());
            Console.Error.WriteLine($"StuntDrive: {LogText.Quote(options.CourseFiles[0])} cannot be played.");
            return false;
        }
        course = read;
        return true;
    }

    private (Engine Engine, AudioOutput Audio) Boot(Task<SynthBuffer[]> synthesis, CustomCourse? course)
    {
        var audio = AudioOutput.Open(log, synthesis);
        var engine = WindowComposition.Compose(options, log, audio.Backend, course);
        engine.Application.Quitting += () => quitRequested = true;
        return (engine, audio);
    }

    private void OpenWindow()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.Antialias) flags |= ConfigFlags.Msaa4xHint;
        if (!options.IsBench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        if (options.IsBench) Raylib.SetTargetFPS(0);
        else
        {
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);
        }
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private int Loop(Engine engine, AudioOutput audio, string start, Task<float[][]> patterns,
        Task<(FontRaster? Regular, FontRaster? Bold)> typeface)
    {
        using var fonts = new FontSet(typeface.Result, log);
        using var world = new WorldRenderer(engine, patterns.Result);
        var ui = new UiRenderer(engine, fonts);
        using var input = new DeviceInput(engine, ActionMap.Default);
        engine.Scenes.LoadNow(start);
        var bot = options.Bot ? new CourseBotStarter() : null;

        var bench = options.IsBench ? new BenchRecorder(options.BenchSeconds) : null;
        var parts = bench?.Parts;
        var frames = 0;
        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            var dt = Raylib.GetFrameTime();
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            engine.Ui.ScreenSize = screen;
            parts?.Begin();
            input.Read(dt);
            engine.RunFrame(dt);
            bot?.AfterFrame(engine);
            audio.Pump();
            parts?.Mark(FrameParts.Update);

            Raylib.BeginDrawing();
            world.Draw(screen);
            parts?.Mark(FrameParts.World);
            ui.Draw();
            parts?.Mark(FrameParts.Interface);
            Raylib.EndDrawing();
            parts?.Mark(FrameParts.Present);
            frames++;

            if (frames == 1) ReportFirstFrame();
            if (options.ScreenshotPath is { } path && frames >= options.Frames) return SaveScreenshot(path);
            if (bench is not null && bench.FrameDone())
            {
                bench.Print(Console.Out, engine.Scenes.ActiveSceneName, screen, world.DrawCalls);
                return 0;
            }
        }
        return 0;
    }

    private void ReportFirstFrame()
    {
        if (!options.IsBench) return;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first frame: {sinceStart.TotalMilliseconds:F0} ms after process start");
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
