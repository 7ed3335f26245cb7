using System.Globalization;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Files;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Cli;

/// <summary>Reads the command line; a bad argument gives a message for the usage text.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: StuntDrive [options]

          --help               show this text
          --version            print the game's version
          --data-dir DIR       keep settings and logs in DIR instead of the per-user data folder
          --verbose            print every log line on the terminal, not only warnings and errors
          --scene NAME         start in scene NAME (default: MainMenu)
          --windowed           start in a window (default: as the game was left)
          --fullscreen         start full screen
          --size WxH           window size in pixels (default: as the game was left, at first 1280x720;
                               always made to fit the screen)
          --msaa               smooth edges with 4x multisampling (costly on software OpenGL)
          --every-sponsor      the stand-in ad networks fill every sponsor request, unpaced (to try the
                               sponsor screens)
          --graphics G         draw the world at low, medium or high, or auto (kept for later runs; auto
                               starts at low on software OpenGL and at high on a graphics card)
          --render-scale S     draw the 3D world at S (0.5 to 1.0) of the window's resolution, or auto
                               (the interface stays sharp; kept for later runs; auto is the default on
                               software OpenGL)
          --screenshot FILE    run --frames frames, save the window as a PNG in FILE, exit
          --frames N           frames before the screenshot (default 60)
          --bench SECONDS      run uncapped for SECONDS, print frame-time percentiles, exit
          --bench-against S    with --bench and a fixed --render-scale: the world takes turns between that
                               scale and S every few frames, and the frames at each are reported apart
          --mode M             play mode 0 (ramp) or 1 (stunt)
          --level N            level 0 to 9 of the mode
          --vehicle V          vehicle 0 to 5
          --bot                let the course bot drive every level that starts
          --headless           no window, with --bot: drive the level and exit 0 when it is completed, 1 when
                               it fails or the time runs out (one line says which, and the time)
          --record FILE        write each run's replay to FILE when it ends
          --verify-replay FILE re-simulate a replay without a window: exit 0 and "replay ok: TIME s" when it
                               reproduces its run, 1 and the first step where it went another way otherwise
          --record-authors DIR let the course bot drive every shipped course and write its runs to DIR as the
                               courses' author runs (src/Logic/Content/Authors), then exit
          --course FILE        list FILE among the custom courses (again for more); with --scene GamePlay,
                               play it
          --validate FILE...   check course files without a window: every error, one a line, then a count;
                               exit 0 when all are valid, 1 otherwise
          --drive              with --validate: the course bot drives each valid file headless and keeps its
                               time beside it as the file's author time (--vehicle picks the car)
          --export-audio DIR   write every sound and each vehicle's engine on a scripted drive to WAV files
                               in DIR (no window or sound device needed), then exit
          --export-icons DIR   write the game's icon as PNG files for a desktop's icon theme in DIR, then exit
          --server URL         send finished runs to the leaderboard server at URL and show world ranks
                               (kept for later runs; none, the default, plays whole offline)
          --player NAME        the name to appear under on the server's boards (3 to 20 characters; kept)
        """;

    /// <summary>The options, or null with the problem in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new DesktopOptions();
        var courses = new List<string>();
        var files = new List<string>();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!name.StartsWith('-'))
            {
                files.Add(name);
                continue;
            }
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{name} needs a value");
                return args[++i];
            }

            try
            {
                options = name switch
                {
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--version" => options with { ShowVersion = true },
                    "--verbose" => options with { Verbose = true },
                    "--data-dir" => options with { DataDirectory = FolderPath(name, Value()) },
                    "--scene" => options with { Scene = Value() },
                    "--windowed" => options with { Fullscreen = false },
                    "--fullscreen" => options with { Fullscreen = true },
                    "--size" => WithSize(options, name, Value()),
                    "--msaa" => options with { Antialias = true },
                    "--every-sponsor" => options with { EverySponsor = true },
                    "--graphics" => options with { Graphics = GraphicsChoice(name, Value()) },
                    "--render-scale" => options with { RenderScale = Scale(name, Value()) },
                    "--screenshot" => options with { ScreenshotPath = FilePath(name, Value()) },
                    "--frames" => options with { Frames = Integer(name, Value(), 1, 1_000_000) },
                    "--bench" => options with { BenchSeconds = Seconds(name, Value()) },
                    "--bench-against" => options with { BenchAgainstScale = FixedScale(name, Value()) },
                    "--mode" => options with { Mode = Integer(name, Value(), 0, 1) },
                    "--level" => options with { Level = Integer(name, Value(), 0, 9) },
                    "--vehicle" => options with { Vehicle = Integer(name, Value(), 0, 5) },
                    "--bot" => options with { Bot = true },
                    "--headless" => options with { Headless = true },
                    "--record" => options with { RecordPath = FilePath(name, Value()) },
                    "--verify-replay" => options with { VerifyReplayPath = ReadPath(name, Value()) },
                    "--record-authors" => options with { RecordAuthorsFolder = FolderPath(name, Value()) },
                    "--export-audio" => options with { ExportAudioFolder = FolderPath(name, Value()) },
                    "--export-icons" => options with { ExportIconsFolder = FolderPath(name, Value()) },
                    "--course" => WithCourse(options, courses, FilePath(name, Value())),
                    "--validate" => options with { Validate = true },
                    "--drive" => options with { Drive = true },
                    "--server" => options with { Server = ServerAddress(name, Value()) },
                    "--player" => options with { Player = PlayerName(name, Value()) },
                    _ => throw new FormatException($"unknown argument {LogText.Quote(name)}"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        return Finish(options with { ValidateFiles = files }, out error);
    }

    /// <summary>What only a whole command line shows: course files go with --validate, and --validate needs some.</summary>
    private static DesktopOptions? Finish(DesktopOptions options, out string error)
    {
        error = options switch
        {
            { Validate: false, Drive: true } => "--drive goes with --validate",
            { Validate: false, ValidateFiles.Count: > 0 } => $"unknown argument {LogText.Quote(options.ValidateFiles[0])}",
            { Validate: true, ValidateFiles.Count: 0 } => "--validate needs at least one course file",
            { BenchAgainstScale: not null, IsBench: false } => "--bench-against goes with --bench",
            { Headless: true, Bot: false } => "--headless goes with --bot (there is nothing to run without a window otherwise)",
            { BenchAgainstScale: not null, RenderScale: null or DesktopOptions.AutomaticScale } =>
                "--bench-against compares with a fixed --render-scale (0.5 to 1.0)",
            _ => "",
        };
        return error.Length == 0 ? options : null;
    }

    private static DesktopOptions WithCourse(DesktopOptions options, List<string> courses, string file)
    {
        courses.Add(file);
        return options with { CourseFiles = courses };
    }

    /// <summary>A leaderboard server's http or https address, or "none" (as the empty text) to play offline.</summary>
    private static string ServerAddress(string name, string value) =>
        value == "none" ? "" : StuntDrive.Logic.Online.OnlineProfile.IsServerAddress(value) ? value
            : throw new FormatException($"{name} takes an http or https address, or none");

    private static string PlayerName(string name, string value) =>
        value.Length is >= 3 and <= 20 && value.Trim() == value && !value.Any(char.IsControl) ? value
            : throw new FormatException($"{name} takes 3 to 20 printable characters");

    /// <summary>A folder to keep the player's data in: not empty, and not a file.</summary>
    private static string FolderPath(string name, string value)
    {
        if (File.Exists(FullPath(name, value))) throw new FormatException($"{name} takes a folder, but {LogText.Quote(value)} is a file");
        return value;
    }

    /// <summary>A file to write: not empty, not a folder, and not inside something that is a file.</summary>
    private static string FilePath(string name, string value)
    {
        var full = FullPath(name, value);
        if (Directory.Exists(full) || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
            throw new FormatException($"{name} takes a file name, but {LogText.Quote(value)} is a folder");
        if (Path.GetDirectoryName(full) is { } folder && File.Exists(folder))
            throw new FormatException($"{name} cannot write into {LogText.Quote(folder)}: it is a file");
        if (BoundedFile.KindOf(full) == FileKind.Special)
            throw new FormatException($"{name} will not write over {LogText.Quote(value)}: it is not a plain file (a device or a pipe)");
        return value;
    }

    /// <summary>A file to read: not empty; what it holds is the reading's business.</summary>
    private static string ReadPath(string name, string value)
    {
        FullPath(name, value);
        return value;
    }

    private static string FullPath(string name, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new FormatException($"{name} needs a path, not an empty value");
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"{name} takes a usable path, not {LogText.Quote(value)}");
        }
    }

    private static DesktopOptions WithSize(DesktopOptions options, string name, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2) throw new FormatException($"{name} takes WxH, for example 1280x720, not {LogText.Quote(value)}");
        return options with { Width = Integer(name, parts[0], 320, 16384), Height = Integer(name, parts[1], 200, 16384) };
    }

    private static int Integer(string name, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new FormatException($"{name} takes a whole number from {min} to {max}, not {LogText.Quote(value)}");
        return n;
    }

    private static int GraphicsChoice(string name, string value) => value switch
    {
        "low" => GameOptions.GraphicsLow,
        "medium" => GameOptions.GraphicsMedium,
        "high" => GameOptions.GraphicsHigh,
        "auto" => GameOptions.GraphicsAutomatic,
        _ => throw new FormatException($"{name} takes low, medium, high or auto, not {LogText.Quote(value)}"),
    };

    private static float Scale(string name, string value)
    {
        if (value == "auto") return DesktopOptions.AutomaticScale;
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s >= 0.5f && s <= 1f))
            throw new FormatException($"{name} takes a scale from 0.5 to 1.0 or 'auto', not '{value}'");
        return s;
    }

    private static float FixedScale(string name, string value)
    {
        var scale = Scale(name, value);
        if (scale == DesktopOptions.AutomaticScale) throw new FormatException($"{name} takes a scale from 0.5 to 1.0, not 'auto'");
        return scale;
    }

    private static float Seconds(string name, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s <= 0 || s > 3600)
            throw new FormatException($"{name} takes a number of seconds above 0 (at most 3600), not {LogText.Quote(value)}");
        return s;
    }
}
