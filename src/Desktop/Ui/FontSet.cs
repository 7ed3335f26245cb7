using Raylib_cs;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Desktop.Ui;

/// <summary>
/// The game's one typeface in a regular and a bold weight, rasterised large once so text stays crisp when scaled:
/// DejaVu Sans found under /usr/share/fonts, else raylib's built-in font.
/// </summary>
public sealed class FontSet : IDisposable
{
    private const int AtlasSize = 72;
    private const string FontRoot = "/usr/share/fonts";
    private readonly bool ownsFonts;

    public FontSet(GameLog log)
    {
        var regular = Find("DejaVuSans.ttf");
        var bold = Find("DejaVuSans-Bold.ttf") ?? regular;
        if (regular is null)
        {
            log.Warning("DejaVu Sans not found under /usr/share/fonts; using the built-in font.");
            Regular = Bold = Raylib.GetFontDefault();
            return;
        }
        Regular = Load(regular);
        Bold = bold == regular ? Regular : Load(bold!);
        ownsFonts = true;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        if (!ownsFonts) return;
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }

    private static Font Load(string path)
    {
        var font = Raylib.LoadFontEx(path, AtlasSize, Codepoints(), 0);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(['—', '–', '•', '…', '★', '☆', '€', '←', '→', '↑', '↓', '×', '✓', '‘', '’', '“', '”']);
        return list.ToArray();
    }

    private static string? Find(string fileName)
    {
        const string usual = FontRoot + "/truetype/dejavu/";
        if (File.Exists(usual + fileName)) return usual + fileName;
        if (!Directory.Exists(FontRoot)) return null;
        try
        {
            return Directory.EnumerateFiles(FontRoot, fileName, SearchOption.AllDirectories).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
