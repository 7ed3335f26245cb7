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
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;
    private const int Linear = 0x2601;
    private bool nativeBlit = true;
    private RenderTexture2D target;
    private bool allocated;
    private bool drawingOffScreen;
    private (int Width, int Height) part;

    public const float MinScale = 0.5f;
    public const float MaxScale = 1f;

    /// <summary>The share of the window's width and height the world is drawn at, 0.5 to 1.</summary>
    public float Scale { get; set; } = MaxScale;

    /// <summary>The anti-aliasing pass the picture goes through on its way to the window, or null for none.</summary>
    public EdgeSmoothing? Smoothing { get; set; }

    /// <summary>The pixels the world takes (width × height) at this scale for a window of the given size.</summary>
    public static (int Width, int Height) PixelsFor(Vector2 screen, float scale) =>
        (Math.Max(1, (int)MathF.Round(screen.X * scale)), Math.Max(1, (int)MathF.Round(screen.Y * scale)));

    /// <summary>Starts the world's drawing; call inside the window's frame.</summary>
    public void Begin(Vector2 screen)
    {
        drawingOffScreen = Scale < Full || Smoothing is not null;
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
        if (Smoothing is { } smoothing)
        {
            smoothing.Draw(target.Texture, part, screen);
            return;
        }
        if (nativeBlit && Blit()) return;
        // A render texture's rows run bottom-up: a negative height reads the part the right way up.
        var source = new Rectangle(0, 0, part.Width, -part.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, screen.X, screen.Y), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>
    /// Stretches the part over the window with the framebuffer blit, which a software renderer does for less than a
    /// blended textured quad; false where the OpenGL library lacks it, and the quad is drawn from then on.
    /// </summary>
    private bool Blit()
    {
        try
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            // The blit works in the window's framebuffer pixels, which a high-density display has more of than its size.
            NativeGl.BlitFramebuffer(0, 0, part.Width, part.Height, 0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), ColourBufferBit, Linear);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            nativeBlit = false;
            return false;
        }
        finally
        {
            Rlgl.BindFramebuffer(Framebuffer, 0);
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (allocated) Raylib.UnloadRenderTexture(target);
        allocated = false;
    }
}
