using StuntDrive.Desktop.Audio.Export;
using StuntDrive.Desktop.Cli;

namespace StuntDrive.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
        if (options.ExportAudioFolder is { } folder) return AudioExport.Run(folder, Console.Out);
        return new DesktopApp(options).Run();
    }
}
