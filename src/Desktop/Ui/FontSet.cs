using Raylib_cs;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Ui;

/// <summary>
/// The game's one typeface in a regular and a bold weight, rasterised large once so text stays crisp when scaled:
/// DejaVu Sans from the game's own Fonts folder (it ships with the game on every system), else from a Linux
/// system's fonts, else raylib's built-in font.
/// </summary>
public sealed class FontSet : IDisposable
{
    private const int AtlasSize = 72;
    private const string SystemFontRoot = "/usr/share/fonts";
    private static readonly string ShippedFonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
    private readonly bool ownsFonts;

    /// <summary>Uploads the rasterised typeface (from <see cref="RasterizeInBackground"/>), or falls back to the built-in font.</summary>
    public FontSet((FontRaster? Regular, FontRaster? Bold) rasters, GameLog log)
    {
        if (rasters.Regular is null)
        {
            log.Warning($"DejaVu Sans not found in {ShippedFonts}; using the built-in font.");
            Regular = Bold = Raylib.GetFontDefault();
            return;
        }
        Regular = rasters.Regular.Upload();
        Bold = rasters.Bold is null ? Regular : rasters.Bold.Upload();
        ownsFonts = true;
    }

    /// <summary>Finds and rasterises both weights at once; needs no window, so it runs while the window opens.</summary>
    public static Task<(FontRaster? Regular, FontRaster? Bold)> RasterizeInBackground()
    {
        var regular = Task.Run(() => Rasterize("DejaVuSans.ttf"));
        var bold = Task.Run(() => Rasterize("DejaVuSans-Bold.ttf"));
        return Task.WhenAll(regular, bold).ContinueWith(_ => (regular.Result, bold.Result), TaskScheduler.Default);
    }

    private static FontRaster? Rasterize(string fileName) =>
        Find(fileName) is { } path ? FontRaster.Rasterize(path, AtlasSize, Codepoints()) : null;

    public Font Regular { get; }

    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        if (!ownsFonts) return;
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }

    /// <summary>Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(['—', '–', '−', '•', '…', '★', '☆', '€', '←', '→', '↑', '↓', '×', '✓', '◀', '▶', '‘', '’', '“', '”']);
        return list.ToArray();
    }

    /// <summary>The font file of that name: the game's own copy, else a Linux system's.</summary>
    public static string? Find(string fileName)
    {
        var shipped = Path.Combine(ShippedFonts, fileName);
        if (File.Exists(shipped)) return shipped;
        const string usual = SystemFontRoot + "/truetype/dejavu/";
        if (File.Exists(usual + fileName)) return usual + fileName;
        if (!OperatingSystem.IsLinux() || !Directory.Exists(SystemFontRoot)) return null;
        try
        {
            return Directory.EnumerateFiles(SystemFontRoot, fileName, SearchOption.AllDirectories).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
