using System.Numerics;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>The colours of the menus: light text on deep blue cards, with a warm accent.</summary>
public static class MenuPalette
{
    public static readonly Vector4 Text = new(0.96f, 0.97f, 1f, 1f);
    public static readonly Vector4 TextDim = new(0.70f, 0.76f, 0.88f, 1f);
    public static readonly Vector4 Accent = new(1f, 0.72f, 0.18f, 1f);
    public static readonly Vector4 Dark = new(0.08f, 0.10f, 0.18f, 1f);
    public static readonly Vector4 Shade = new(0.02f, 0.03f, 0.08f, 0.72f);
    public static readonly Vector4 White = Vector4.One;

    public const float TitleSize = 76f;
    public const float HeadingSize = 44f;
    public const float BodySize = 30f;
    public const float SmallSize = 24f;
}
