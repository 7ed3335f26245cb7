using Raylib_cs;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Writes the game's icon as the files each desktop looks for: PNG files in the layout of a Linux icon theme
/// (hicolor/48x48/apps/stuntdrive.png and so on), the Windows .ico the .exe carries and the macOS .icns of the app
/// bundle. The repository keeps copies in packaging/linux/icons, packaging/windows and packaging/macos.
/// </summary>
public static class IconExport
{
    public const string IconName = "stuntdrive";
    public static readonly int[] Sizes = [48, 128, 256];

    /// <summary>The file of one size under <paramref name="folder"/>.</summary>
    public static string PathOf(string folder, int size) => Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", IconName + ".png");

    /// <summary>Writes every file; 0 when all were written, else 1 with the reason on <paramref name="errors"/>.</summary>
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var files = Sizes.Select(size => (PathOf(folder, size), Png(size)))
            .Append((Path.Combine(folder, IconName + ".ico"), IconContainers.Ico(Pictures(IconContainers.IcoSizes))))
            .Append((Path.Combine(folder, IconName + ".icns"), IconContainers.Icns(Pictures(IconContainers.IcnsSizes))));
        foreach (var (file, bytes) in files)
        {
            var path = Path.GetFullPath(file);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"StuntDrive: could not write the icon to {LogText.Quote(path)}: {LogText.Escape(e.Message)}");
                return 1;
            }
            output.WriteLine(path);
        }
        return 0;
    }

    /// <summary>The icon at one size as PNG bytes.</summary>
    public static unsafe byte[] Png(int size)
    {
        var image = WindowIcon.Draw(size);
        try
        {
            var length = 0;
            var type = ".png"u8;
            fixed (byte* typeName = type)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)typeName, &length);
                try
                {
                    return new ReadOnlySpan<byte>(data, length).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static (int Size, byte[] Png)[] Pictures(int[] sizes) => [.. sizes.Select(size => (size, Png(size)))];
}
