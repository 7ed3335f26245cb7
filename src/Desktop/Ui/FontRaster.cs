using Raylib_cs;
using StuntDrive.Platform.Files;

namespace StuntDrive.Desktop.Ui;

/// <summary>
/// A typeface rasterised into a glyph atlas on the CPU (any thread), waiting to be uploaded as a font once the
/// window exists.
/// </summary>
public sealed unsafe class FontRaster
{
    private const int Padding = 4;

    /// <summary>Far more than a font file of the system takes (DejaVu Sans is under 1 MB).</summary>
    private const int MaxFontBytes = 64 << 20;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly Raylib_cs.Image atlas;
    private readonly int count;
    private readonly int size;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>The font file's glyphs for the code points at a pixel size; null when the file cannot be read.</summary>
    public static FontRaster? Rasterize(string path, int size, int[] codepoints)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.Read(path, MaxFontBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var loaded = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
            if (loaded == null) return null;
            Rectangle* rects = null;
            var image = Raylib.GenImageFontAtlas(loaded, &rects, codepoints.Length, size, Padding, 0);
            // The smaller levels are made here on the processor, off the window's thread: a software renderer takes
            // a tenth of a second to make them itself at upload, and that is time before the first frame.
            Raylib.ImageMipmaps(&image);
            return new FontRaster(loaded, rects, image, codepoints.Length, size);
        }
    }

    /// <summary>The font on the GPU with its mipmap levels, for crisp small sizes; the atlas image is freed.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
