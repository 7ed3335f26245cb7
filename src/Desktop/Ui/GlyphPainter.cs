using System.Numerics;
using Raylib_cs;
using StuntDrive.Logic.Common;

namespace StuntDrive.Desktop.Ui;

/// <summary>Draws the icon glyphs from shapes, centred in a square of the given size; every glyph has its case.</summary>
public static class GlyphPainter
{
    /// <summary>Draws a glyph; <paramref name="rotation"/> (degrees clockwise) turns the arrow, the one glyph that points.</summary>
    public static void Draw(SpriteGlyph glyph, Vector2 c, float size, Color ink, Color back, float rotation)
    {
        var h = size * 0.5f;
        var t = MathF.Max(1.5f, size * 0.09f);
        switch (glyph)
        {
            case SpriteGlyph.Pause:
                Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.55f, c.Y - h * 0.6f, h * 0.38f, h * 1.2f), 0.4f, 4, ink);
                Raylib.DrawRectangleRounded(new Rectangle(c.X + h * 0.17f, c.Y - h * 0.6f, h * 0.38f, h * 1.2f), 0.4f, 4, ink);
                break;
            case SpriteGlyph.Play or SpriteGlyph.Next:
                Triangle(c + new Vector2(-h * 0.4f, -h * 0.6f), c + new Vector2(-h * 0.4f, h * 0.6f), c + new Vector2(h * 0.6f, 0), ink);
                break;
            case SpriteGlyph.Back:
                Raylib.DrawLineEx(c + new Vector2(h * 0.55f, 0), c + new Vector2(-h * 0.45f, 0), t * 1.3f, ink);
                Triangle(c + new Vector2(-h * 0.7f, 0), c + new Vector2(-h * 0.15f, h * 0.5f), c + new Vector2(-h * 0.15f, -h * 0.5f), ink);
                break;
            case SpriteGlyph.Camera:
                Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.75f, c.Y - h * 0.4f, h * 1.5f, h * 0.95f), 0.25f, 6, ink);
                Raylib.DrawRectangle((int)(c.X - h * 0.3f), (int)(c.Y - h * 0.6f), (int)(h * 0.6f), (int)(h * 0.25f), ink);
                Raylib.DrawCircleV(c + new Vector2(0, h * 0.08f), h * 0.32f, back);
                Raylib.DrawCircleV(c + new Vector2(0, h * 0.08f), h * 0.18f, ink);
                break;
            case SpriteGlyph.Nitro:
                Triangle(c + new Vector2(h * 0.25f, -h * 0.8f), c + new Vector2(-h * 0.5f, h * 0.12f), c + new Vector2(h * 0.05f, h * 0.12f), ink);
                Triangle(c + new Vector2(-h * 0.05f, -h * 0.12f), c + new Vector2(-h * 0.25f, h * 0.8f), c + new Vector2(h * 0.5f, -h * 0.12f), ink);
                Raylib.DrawRectangleV(c + new Vector2(-h * 0.2f, -h * 0.12f), new Vector2(h * 0.4f, h * 0.24f), ink);
                break;
            case SpriteGlyph.Reset:
                Raylib.DrawRing(c, h * 0.5f, h * 0.5f + t, 40, 320, 24, ink);
                var tip = c + Polar(40f, h * 0.5f + t * 0.5f);
                Triangle(tip + new Vector2(-h * 0.3f, -h * 0.05f), tip + new Vector2(h * 0.25f, -h * 0.1f), tip + new Vector2(0, h * 0.35f), ink);
                break;
            case SpriteGlyph.Restart:
                Raylib.DrawRectangleV(c + new Vector2(-h * 0.62f, -h * 0.55f), new Vector2(t * 1.4f, h * 1.1f), ink);
                Triangle(c + new Vector2(-h * 0.35f, 0), c + new Vector2(h * 0.6f, h * 0.58f), c + new Vector2(h * 0.6f, -h * 0.58f), ink);
                break;
            case SpriteGlyph.Step:
                Triangle(c + new Vector2(-h * 0.6f, -h * 0.58f), c + new Vector2(-h * 0.6f, h * 0.58f), c + new Vector2(h * 0.35f, 0), ink);
                Raylib.DrawRectangleV(c + new Vector2(h * 0.62f - t * 1.4f, -h * 0.55f), new Vector2(t * 1.4f, h * 1.1f), ink);
                break;
            case SpriteGlyph.Lock:
                Raylib.DrawRing(c + new Vector2(0, -h * 0.15f), h * 0.3f, h * 0.3f + t, 180, 360, 16, ink);
                Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.55f, c.Y - h * 0.15f, h * 1.1f, h * 0.85f), 0.2f, 6, ink);
                Raylib.DrawCircleV(c + new Vector2(0, h * 0.22f), h * 0.12f, back);
                break;
            case SpriteGlyph.Home:
                Triangle(c + new Vector2(0, -h * 0.75f), c + new Vector2(-h * 0.75f, -h * 0.05f), c + new Vector2(h * 0.75f, -h * 0.05f), ink);
                Raylib.DrawRectangleV(c + new Vector2(-h * 0.5f, -h * 0.1f), new Vector2(h, h * 0.75f), ink);
                Raylib.DrawRectangleV(c + new Vector2(-h * 0.15f, h * 0.25f), new Vector2(h * 0.3f, h * 0.4f), back);
                break;
            case SpriteGlyph.Music:
                Raylib.DrawCircleV(c + new Vector2(-h * 0.4f, h * 0.45f), h * 0.22f, ink);
                Raylib.DrawCircleV(c + new Vector2(h * 0.4f, h * 0.3f), h * 0.22f, ink);
                Raylib.DrawLineEx(c + new Vector2(-h * 0.2f, h * 0.45f), c + new Vector2(-h * 0.2f, -h * 0.55f), t, ink);
                Raylib.DrawLineEx(c + new Vector2(h * 0.6f, h * 0.3f), c + new Vector2(h * 0.6f, -h * 0.7f), t, ink);
                Raylib.DrawLineEx(c + new Vector2(-h * 0.2f, -h * 0.55f), c + new Vector2(h * 0.6f, -h * 0.7f), t * 1.6f, ink);
                break;
            case SpriteGlyph.Sound:
                Raylib.DrawRectangleV(c + new Vector2(-h * 0.7f, -h * 0.22f), new Vector2(h * 0.35f, h * 0.44f), ink);
                Triangle(c + new Vector2(-h * 0.45f, 0), c + new Vector2(h * 0.05f, h * 0.6f), c + new Vector2(h * 0.05f, -h * 0.6f), ink);
                Raylib.DrawRing(c + new Vector2(h * 0.05f, 0), h * 0.3f, h * 0.3f + t * 0.8f, -45, 45, 10, ink);
                Raylib.DrawRing(c + new Vector2(h * 0.05f, 0), h * 0.55f, h * 0.55f + t * 0.8f, -45, 45, 12, ink);
                break;
            case SpriteGlyph.Settings:
                for (var i = 0; i < 8; i++)
                {
                    var d = Polar(i * 45f, 1f);
                    Raylib.DrawLineEx(c + d * h * 0.3f, c + d * h * 0.75f, h * 0.28f, ink);
                }
                Raylib.DrawCircleV(c, h * 0.55f, ink);
                Raylib.DrawCircleV(c, h * 0.22f, back);
                break;
            case SpriteGlyph.Close:
                Raylib.DrawLineEx(c + new Vector2(-h * 0.5f, -h * 0.5f), c + new Vector2(h * 0.5f, h * 0.5f), t * 1.4f, ink);
                Raylib.DrawLineEx(c + new Vector2(-h * 0.5f, h * 0.5f), c + new Vector2(h * 0.5f, -h * 0.5f), t * 1.4f, ink);
                break;
            case SpriteGlyph.Star or SpriteGlyph.Rate:
                Star(c, h * 0.85f, ink);
                break;
            case SpriteGlyph.Cash:
                Raylib.DrawCircleV(c, h * 0.75f, ink);
                Raylib.DrawRing(c, h * 0.55f, h * 0.55f + t * 0.6f, 0, 360, 28, back);
                Raylib.DrawRectangleV(c + new Vector2(-t * 0.5f, -h * 0.45f), new Vector2(t, h * 0.9f), back);
                Raylib.DrawRing(c + new Vector2(0, -h * 0.15f), h * 0.12f, h * 0.12f + t * 0.8f, 90, 360, 10, back);
                Raylib.DrawRing(c + new Vector2(0, h * 0.15f), h * 0.12f, h * 0.12f + t * 0.8f, -90, 180, 10, back);
                break;
            case SpriteGlyph.Video:
                Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.75f, c.Y - h * 0.5f, h * 1.5f, h), 0.25f, 6, ink);
                Triangle(c + new Vector2(-h * 0.2f, -h * 0.3f), c + new Vector2(-h * 0.2f, h * 0.3f), c + new Vector2(h * 0.35f, 0), back);
                break;
            case SpriteGlyph.Share:
                var a = c + new Vector2(-h * 0.5f, 0);
                var b = c + new Vector2(h * 0.45f, -h * 0.5f);
                var d2 = c + new Vector2(h * 0.45f, h * 0.5f);
                Raylib.DrawLineEx(a, b, t, ink);
                Raylib.DrawLineEx(a, d2, t, ink);
                Raylib.DrawCircleV(a, h * 0.22f, ink);
                Raylib.DrawCircleV(b, h * 0.22f, ink);
                Raylib.DrawCircleV(d2, h * 0.22f, ink);
                break;
            case SpriteGlyph.Clock:
                Raylib.DrawRing(c, h * 0.62f, h * 0.62f + t, 0, 360, 32, ink);
                Raylib.DrawLineEx(c, c + new Vector2(0, -h * 0.45f), t, ink);
                Raylib.DrawLineEx(c, c + new Vector2(h * 0.32f, 0), t, ink);
                break;
            case SpriteGlyph.Heart:
                Raylib.DrawCircleV(c + new Vector2(-h * 0.3f, -h * 0.2f), h * 0.34f, ink);
                Raylib.DrawCircleV(c + new Vector2(h * 0.3f, -h * 0.2f), h * 0.34f, ink);
                Triangle(c + new Vector2(-h * 0.62f, -h * 0.08f), c + new Vector2(0, h * 0.7f), c + new Vector2(h * 0.62f, -h * 0.08f), ink);
                break;
            case SpriteGlyph.Check:
                Raylib.DrawLineEx(c + new Vector2(-h * 0.55f, 0), c + new Vector2(-h * 0.15f, h * 0.45f), t * 1.5f, ink);
                Raylib.DrawLineEx(c + new Vector2(-h * 0.15f, h * 0.45f), c + new Vector2(h * 0.6f, -h * 0.45f), t * 1.5f, ink);
                break;
            case SpriteGlyph.Tilt:
                Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, h * 0.75f, h * 1.35f), new Vector2(h * 0.375f, h * 0.675f), 20f, ink);
                Raylib.DrawCircleV(c + Polar(110f, h * 0.5f), h * 0.07f, back);
                break;
            case SpriteGlyph.Buttons:
                Triangle(c + new Vector2(-h * 0.8f, 0), c + new Vector2(-h * 0.15f, -h * 0.5f), c + new Vector2(-h * 0.15f, h * 0.5f), ink);
                Triangle(c + new Vector2(h * 0.8f, 0), c + new Vector2(h * 0.15f, h * 0.5f), c + new Vector2(h * 0.15f, -h * 0.5f), ink);
                break;
            case SpriteGlyph.Wheel:
                WheelPainter.Draw(c, h * 0.8f, 0f, ink, ink, back);
                break;
            case SpriteGlyph.Arrow:
                Arrow(c, h, rotation, ink);
                break;
            // Marks of the other kinds (pedals, arrows, the wheel) are drawn by their kinds; as an icon they are a dot.
            case SpriteGlyph.None or SpriteGlyph.Accelerate or SpriteGlyph.Brake or SpriteGlyph.Handbrake or SpriteGlyph.Left
                or SpriteGlyph.Right or SpriteGlyph.Steering:
                Raylib.DrawCircleV(c, h * 0.35f, ink);
                break;
        }
    }

    /// <summary>A broad arrow head over a short shaft, pointing up when not turned.</summary>
    private static void Arrow(Vector2 c, float h, float degrees, Color ink)
    {
        var up = Polar(degrees - 90f, 1f);
        var side = new Vector2(-up.Y, up.X);
        Triangle(c + up * h * 0.85f, c - up * h * 0.05f + side * h * 0.7f, c - up * h * 0.05f - side * h * 0.7f, ink);
        var shaftEnd = c - up * h * 0.75f;
        Triangle(c + side * h * 0.28f, c - side * h * 0.28f, shaftEnd - side * h * 0.28f, ink);
        Triangle(c + side * h * 0.28f, shaftEnd - side * h * 0.28f, shaftEnd + side * h * 0.28f, ink);
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static void Star(Vector2 c, float radius, Color color)
    {
        var inner = radius * 0.45f;
        for (var i = 0; i < 5; i++)
        {
            var tipAngle = -90f + i * 72f;
            var tip = c + Polar(tipAngle, radius);
            var left = c + Polar(tipAngle - 36f, inner);
            var right = c + Polar(tipAngle + 36f, inner);
            Triangle(tip, left, right, color);
            Triangle(c, right, left, color);
        }
    }

    /// <summary>A direction at an angle in degrees, clockwise from the right on screen (y down).</summary>
    public static Vector2 Polar(float degrees, float length)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * length;
    }

    /// <summary>Fills a triangle whatever the order of its corners.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }
}
