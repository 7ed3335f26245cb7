using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Hosting;
using StuntDrive.Desktop.Windowing;
using StuntDrive.Logic.Audio.Export;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Replays;

namespace StuntDrive.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"StuntDrive: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"StuntDrive {GameVersion.Number}");
            return 0;
        }
        if (options.ExportAudioFolder is { } folder) return AudioExport.Run(folder, Console.Out);
        if (options.ExportIconsFolder is { } icons) return IconExport.Run(icons, Console.Out, Console.Error);
        if (options.Validate) return CourseFileCheck.Run(options.ValidateFiles, options.Drive, options.Vehicle ?? 0, Console.Out);
        if (options.VerifyReplayPath is { } replay) return ReplayCommands.Verify(replay, SessionComposition.Courses(options), Console.Out);
        if (options.RecordAuthorsFolder is { } authors) return ReplayCommands.RecordAuthors(authors, Console.Out);
        if (options.Headless) return new HeadlessGame(options).Run(Console.Out, Console.Error);
        return new DesktopApp(WindowSizeCap.Apply(options, X11Desktop.ScreenSize, Console.Error)).Run();
    }
}
