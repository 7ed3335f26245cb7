using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Logic.Common;

namespace StuntDrive.Desktop.Ui;

/// <summary>Draws sprite looks procedurally: every kind in one style, tinted by the widget's colour.</summary>
public sealed class SpriteBook
{
    private const int Segments = 10;
    private readonly FontSet fonts;

    public SpriteBook(FontSet fonts) => this.fonts = fonts;

    /// <summary>Panels solid black with bright edges (the player's high-contrast choice).</summary>
    public bool HighContrast { get; set; }

    /// <summary>Medals told apart by shape as well as colour (the player's colour-blind choice).</summary>
    public bool DistinctShapes { get; set; }

    /// <summary>Draws a look in a screen rectangle; <paramref name="asButton"/> puts icons on a round plate.</summary>
    public void Draw(SpriteLook look, Rectangle r, Vector4 tint, WidgetState state, float rotation, bool asButton)
    {
        switch (look.Kind)
        {
            case SpriteKind.Button: DrawButton(look, r, tint, state); break;
            case SpriteKind.Panel: DrawPanel(look, r, tint); break;
            case SpriteKind.Icon: DrawIcon(look, r, tint, state, asButton, rotation); break;
            case SpriteKind.Medal: DrawMedal(look, r, tint); break;
            case SpriteKind.Bar: DrawBar(look, r, tint); break;
            case SpriteKind.Pedal: DrawPedal(look, r, tint, state); break;
            case SpriteKind.Steer: DrawSteer(look, r, tint, state); break;
            case SpriteKind.Wheel: DrawWheel(look, r, tint, rotation); break;
            case SpriteKind.Fade: Raylib.DrawRectangleRec(r, Colours.Tint(look.Main, tint)); break;
        }
    }

    /// <summary>A plain tinted rectangle: an image without a sprite.</summary>
    public static void DrawPlain(Rectangle r, Vector4 tint) => Raylib.DrawRectangleRec(r, Colours.ToColor(tint));

    /// <summary>The colour a radial fill of this look shows.</summary>
    public static Vector4 FillColour(SpriteLook look) => look.Kind is SpriteKind.Panel ? look.Edge : look.Main;

    private static float Brightness(Vector4 c) => 0.299f * c.X + 0.587f * c.Y + 0.114f * c.Z;

    public static float Roundness(Rectangle r, float radius)
    {
        var side = MathF.Min(r.Width, r.Height);
        return side <= 0 ? 0 : Math.Clamp(2f * radius / side, 0f, 1f);
    }

    private static void DrawButton(SpriteLook look, Rectangle r, Vector4 tint, WidgetState state)
    {
        var main = state switch
        {
            WidgetState.Hover => Colours.Lighter(look.Main, 0.14f),
            WidgetState.Pressed => Colours.Darker(look.Main, 0.12f),
            WidgetState.Disabled => Palette.Grey,
            _ => look.Main,
        };
        var tone = look.Sprite.Tone;
        if (tone == SpriteTone.PrimaryPressed) main = Colours.Darker(main, 0.12f);
        var depth = MathF.Min(6f, MathF.Max(2f, r.Height * 0.07f));
        var round = tone == SpriteTone.Round;
        var radius = round ? MathF.Min(r.Width, r.Height) * 0.5f : MathF.Min(18f, r.Height * 0.3f);
        var body = new Rectangle(r.X, r.Y, r.Width, r.Height - depth);
        if (state == WidgetState.Pressed) body.Y += depth * 0.7f;
        var shadow = new Rectangle(r.X, r.Y + depth, r.Width, r.Height - depth);
        var roundness = Roundness(body, radius);
        Raylib.DrawRectangleRounded(shadow, roundness, Segments, Colours.Tint(Colours.Darker(main, 0.45f), tint));
        Raylib.DrawRectangleRounded(body, roundness, Segments, Colours.Tint(main, tint));
        var shine = new Rectangle(body.X + 4, body.Y + 3, body.Width - 8, body.Height * 0.42f);
        var gloss = Brightness(main) > 0.45f ? 0.12f : 0.045f;
        Raylib.DrawRectangleRounded(shine, Roundness(shine, radius), Segments, Colours.Tint(new Vector4(1, 1, 1, gloss), tint));
        var edge = state == WidgetState.Disabled ? Colours.Darker(Palette.Grey, 0.2f) : look.Edge;
        if (tone is SpriteTone.Secondary or SpriteTone.Selected or SpriteTone.Round || look.Main == Palette.NavyLight)
            Raylib.DrawRectangleRoundedLinesEx(body, roundness, Segments, MathF.Max(1.5f, depth * 0.45f), Colours.Tint(edge, tint));
    }

    private void DrawPanel(SpriteLook look, Rectangle r, Vector4 tint)
    {
        if (look.Sprite.Tone == SpriteTone.Backdrop)
        {
            Raylib.DrawRectangleRec(r, Colours.Tint(look.Main, tint));
            return;
        }
        var radius = MathF.Min(22f, MathF.Min(r.Width, r.Height) * 0.12f);
        var roundness = Roundness(r, radius);
        var shadow = new Rectangle(r.X + 2, r.Y + 6, r.Width, r.Height);
        var solid = HighContrast && look.Sprite.Tone is SpriteTone.Hud or SpriteTone.Card or SpriteTone.Dark;
        var main = solid ? new Vector4(0.01f, 0.01f, 0.02f, 0.96f) : look.Main;
        Raylib.DrawRectangleRounded(shadow, roundness, Segments, Colours.Tint(new Vector4(0, 0, 0, 0.25f * main.W), tint));
        Raylib.DrawRectangleRounded(r, roundness, Segments, Colours.Tint(main, tint));
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, Segments, solid ? 3f : 2f, Colours.Tint(solid ? Palette.White : look.Edge, tint));
    }

    private static void DrawIcon(SpriteLook look, Rectangle r, Vector4 tint, WidgetState state, bool asButton, float rotation)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var size = MathF.Min(r.Width, r.Height);
        var back = Palette.NavyLight;
        if (asButton)
        {
            back = state switch
            {
                WidgetState.Hover => Colours.Lighter(Palette.NavyLight, 0.15f),
                WidgetState.Pressed => Palette.Navy,
                WidgetState.Disabled => Palette.Grey,
                _ => Palette.NavyLight,
            };
            Raylib.DrawCircleV(c + new Vector2(0, size * 0.04f), size * 0.5f, Colours.ToColor(Colours.Darker(back, 0.5f)));
            Raylib.DrawCircleV(c, size * 0.5f, Colours.ToColor(back));
            Raylib.DrawRing(c, size * 0.5f - MathF.Max(1.5f, size * 0.035f), size * 0.5f, 0, 360, 36, Colours.ToColor(Palette.Teal));
            size *= 0.62f;
        }
        GlyphPainter.Draw(look.Sprite.Glyph, c, size, Colours.Tint(look.Main, tint), Colours.ToColor(back), rotation);
    }

    private void DrawMedal(SpriteLook look, Rectangle r, Vector4 tint)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        if (DistinctShapes)
        {
            DrawMarkedMedal(look, c, radius, tint);
            return;
        }
        Raylib.DrawCircleV(c, radius, Colours.Tint(look.Edge, tint));
        Raylib.DrawCircleV(c, radius * 0.84f, Colours.Tint(look.Main, tint));
        var star = look.Sprite.Tone == SpriteTone.Empty ? look.Edge : Colours.Lighter(look.Main, 0.55f);
        GlyphPainter.Star(c, radius * 0.62f, Colours.Tint(star, tint));
    }

    /// <summary>
    /// A medal that says by its shape whether it is won: a won one is a full disc with a large star and a dark rim; a
    /// place still to win is an empty broken ring with no star.
    /// </summary>
    private static void DrawMarkedMedal(SpriteLook look, Vector2 c, float radius, Vector4 tint)
    {
        if (look.Sprite.Tone == SpriteTone.Empty)
        {
            for (var a = 0; a < 360; a += 45)
                Raylib.DrawRing(c, radius * 0.7f, radius * 0.86f, a + 8, a + 37, 6, Colours.Tint(Palette.TextMuted, tint));
            return;
        }
        Raylib.DrawCircleV(c, radius, Colours.Tint(Palette.NavyDeep, tint));
        Raylib.DrawCircleV(c, radius * 0.86f, Colours.Tint(look.Main, tint));
        GlyphPainter.Star(c, radius * 0.74f, Colours.Tint(Palette.NavyDeep, tint));
    }

    private static void DrawBar(SpriteLook look, Rectangle r, Vector4 tint)
    {
        var roundness = Roundness(r, MathF.Min(r.Width, r.Height) * 0.5f);
        Raylib.DrawRectangleRounded(r, roundness, Segments, Colours.Tint(look.Main, tint));
        if (look.Sprite.Tone == SpriteTone.Back)
        {
            Raylib.DrawRectangleRoundedLinesEx(r, roundness, Segments, 1.5f, Colours.Tint(look.Edge, tint));
            return;
        }
        var shine = new Rectangle(r.X + 2, r.Y + 1, r.Width - 4, r.Height * 0.4f);
        Raylib.DrawRectangleRounded(shine, roundness, Segments, Colours.Tint(new Vector4(1, 1, 1, 0.22f), tint));
    }

    private void DrawPedal(SpriteLook look, Rectangle r, Vector4 tint, WidgetState state)
    {
        var body = state == WidgetState.Pressed ? Colours.Lighter(look.Main, 0.12f) : look.Main;
        var roundness = Roundness(r, MathF.Min(r.Width, r.Height) * 0.18f);
        Raylib.DrawRectangleRounded(r, roundness, Segments, Colours.Tint(body with { W = 0.92f }, tint));
        var thick = MathF.Max(2f, MathF.Min(r.Width, r.Height) * 0.04f);
        var edge = state == WidgetState.Pressed ? Colours.Lighter(look.Edge, 0.3f) : look.Edge;
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, Segments, thick, Colours.Tint(edge, tint));
        var ridgeWidth = r.Width * 0.56f;
        for (var i = 0; i < 4; i++)
        {
            var y = r.Y + r.Height * (0.42f + i * 0.13f);
            var ridge = new Rectangle(r.X + (r.Width - ridgeWidth) * 0.5f, y, ridgeWidth, thick * 1.6f);
            Raylib.DrawRectangleRounded(ridge, 1f, 4, Colours.Tint(edge with { W = 0.8f }, tint));
        }
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.22f);
        var s = MathF.Min(r.Width * 0.3f, r.Height * 0.14f);
        var ink = Colours.Tint(edge, tint);
        switch (look.Sprite.Glyph)
        {
            case SpriteGlyph.Brake:
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s, c.Y - s * 0.3f, s * 2f, s * 0.6f), 0.5f, 4, ink);
                break;
            case SpriteGlyph.Handbrake:
                var text = "P";
                var size = s * 1.9f;
                var m = Raylib.MeasureTextEx(fonts.Bold, text, size, 0);
                Raylib.DrawTextEx(fonts.Bold, text, c - m * 0.5f, size, 0, ink);
                break;
            default:
                GlyphPainter.Triangle(c + new Vector2(0, -s), c + new Vector2(-s, s * 0.7f), c + new Vector2(s, s * 0.7f), ink);
                break;
        }
    }

    private static void DrawSteer(SpriteLook look, Rectangle r, Vector4 tint, WidgetState state)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        var body = state == WidgetState.Pressed ? Colours.Lighter(look.Main, 0.15f) : look.Main;
        Raylib.DrawCircleV(c, radius, Colours.Tint(body with { W = 0.92f }, tint));
        var edge = state == WidgetState.Pressed ? Palette.Orange : look.Edge;
        Raylib.DrawRing(c, radius - MathF.Max(2f, radius * 0.07f), radius, 0, 360, 40, Colours.Tint(edge, tint));
        var s = radius * 0.45f;
        var dir = look.Sprite.Glyph == SpriteGlyph.Left ? -1f : 1f;
        GlyphPainter.Triangle(c + new Vector2(dir * s, 0), c + new Vector2(-dir * s * 0.6f, -s * 0.9f), c + new Vector2(-dir * s * 0.6f, s * 0.9f),
            Colours.Tint(Palette.White, tint));
    }

    private static void DrawWheel(SpriteLook look, Rectangle r, Vector4 tint, float rotation)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        Raylib.DrawCircleV(c, radius * 0.82f, Colours.Tint(new Vector4(0, 0, 0, 0.18f), tint));
        WheelPainter.Draw(c, radius, rotation, Colours.Tint(look.Main with { W = 0.95f }, tint), Colours.Tint(look.Edge, tint),
            Colours.Tint(Palette.Teal, tint));
    }

}
