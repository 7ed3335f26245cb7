using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Where the 3D world is drawn: straight into the window at scale 1, otherwise into the lower-left part of an
/// off-screen picture the size of the window (scale × its width and height), which is then stretched over the
/// window with bilinear filtering before the interface is drawn on top at the window's own resolution. The world
/// draws in window coordinates either way; the viewport does the shrinking, so a change of scale costs nothing.
/// </summary>
public sealed class WorldTarget : IDisposable
{
    private const float Full = 0.999f;
    private RenderTexture2D target;
    private bool allocated;
    private bool drawingOffScreen;
    private (int Width, int Height) part;

    public const float MinScale = 0.5f;
    public const float MaxScale = 1f;

    /// <summary>The share of the window's width and height the world is drawn at, 0.5 to 1.</summary>
    public float Scale { get; set; } = MaxScale;

    /// <summary>The pixels the world takes (width × height) at this scale for a window of the given size.</summary>
    public static (int Width, int Height) PixelsFor(Vector2 screen, float scale) =>
        (Math.Max(1, (int)MathF.Round(screen.X * scale)), Math.Max(1, (int)MathF.Round(screen.Y * scale)));

    /// <summary>Starts the world's drawing; call inside the window's frame.</summary>
    public void Begin(Vector2 screen)
    {
        drawingOffScreen = Scale < Full;
        if (!drawingOffScreen) return;
        var (width, height) = ((int)screen.X, (int)screen.Y);
        if (!allocated || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            allocated = true;
        }
        part = PixelsFor(screen, Scale);
        Raylib.BeginTextureMode(target);
        Rlgl.Viewport(0, 0, part.Width, part.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, part.Width, part.Height);
    }

    /// <summary>Ends the world's drawing and, when it was drawn off-screen, stretches it over the window.</summary>
    public void End(Vector2 screen)
    {
        if (!drawingOffScreen) return;
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
        // A render texture's rows run bottom-up: a negative height reads the part the right way up.
        var source = new Rectangle(0, 0, part.Width, -part.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, screen.X, screen.Y), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (allocated) Raylib.UnloadRenderTexture(target);
        allocated = false;
    }
}
