using Raylib_cs;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Writes the game's icon as the PNG files a Linux desktop looks for, in the layout of its icon theme folders
/// (hicolor/48x48/apps/stuntdrive.png and so on); the repository keeps a copy in packaging/linux/icons.
/// </summary>
public static class IconExport
{
    public const string IconName = "stuntdrive";
    public static readonly int[] Sizes = [48, 128, 256];

    /// <summary>The file of one size under <paramref name="folder"/>.</summary>
    public static string PathOf(string folder, int size) => Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", IconName + ".png");

    /// <summary>Writes every size; 0 when all were written, else 1 with the reason on <paramref name="errors"/>.</summary>
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var size in Sizes)
        {
            var path = Path.GetFullPath(PathOf(folder, size));
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"StuntDrive: cannot make the folder for {LogText.Quote(path)}: {LogText.Escape(e.Message)}");
                return 1;
            }
            var image = WindowIcon.Draw(size);
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!saved)
            {
                errors.WriteLine($"StuntDrive: could not write the icon to {LogText.Quote(path)}");
                return 1;
            }
            output.WriteLine(path);
        }
        return 0;
    }
}
