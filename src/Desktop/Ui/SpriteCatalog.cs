using System.Numerics;
using StuntDrive.Logic.Common;

namespace StuntDrive.Desktop.Ui;

/// <summary>
/// The colours of every sprite in the game's palette: plain shapes by their palette entry, glyph shapes by their kind
/// (pedals by their mark). Every kind and every palette entry is spelt out, so a new one does not build until it
/// has its colours.
/// </summary>
public static class SpriteCatalog
{
    public static SpriteLook Resolve(GameSprite sprite)
    {
        var (main, edge) = sprite.Kind switch
        {
            SpriteKind.Button or SpriteKind.Panel or SpriteKind.Medal or SpriteKind.Bar or SpriteKind.Fade => ColoursOf(sprite.Tone),
            SpriteKind.Icon => (Palette.White, Palette.NavyLight),
            SpriteKind.Pedal => (Palette.NavyLight, PedalEdge(sprite.Glyph)),
            SpriteKind.Steer => (Palette.NavyLight, Palette.Teal),
            SpriteKind.Wheel => (Palette.NavyLight, Palette.Orange),
        };
        return new SpriteLook(sprite, main, edge);
    }

    private static (Vector4 Main, Vector4 Edge) ColoursOf(SpriteTone tone) => tone switch
    {
        SpriteTone.Primary or SpriteTone.PrimaryPressed => (Palette.Orange, Palette.OrangeDark),
        SpriteTone.Secondary or SpriteTone.Round or SpriteTone.None => (Palette.NavyLight, Palette.Teal),
        SpriteTone.Accent => (Palette.Teal, Palette.TealDark),
        SpriteTone.Danger => (Palette.Red, Darker(Palette.Red)),
        SpriteTone.Disabled => (Palette.Grey, Darker(Palette.Grey)),
        SpriteTone.Selected => (Palette.Teal, Palette.White),
        SpriteTone.Card => (Palette.Navy with { W = 0.97f }, Palette.NavyLight),
        SpriteTone.Dark => (Palette.NavyDeep with { W = 0.97f }, Palette.NavyLight),
        SpriteTone.Hud => (Palette.Navy with { W = 0.78f }, Palette.NavyLight with { W = 0.8f }),
        SpriteTone.Header => (Palette.Orange, Palette.OrangeDark),
        SpriteTone.Backdrop => (Palette.NavyDeep with { W = 0.72f }, Palette.NavyDeep with { W = 0f }),
        SpriteTone.Gold => (Palette.Gold, Darker(Palette.Gold)),
        SpriteTone.Silver => (Palette.Silver, Darker(Palette.Silver)),
        SpriteTone.Bronze => (new Vector4(0.84f, 0.52f, 0.28f, 1f), new Vector4(0.6f, 0.34f, 0.16f, 1f)),
        SpriteTone.Empty => (Palette.NavyDeep, Palette.Grey),
        SpriteTone.Back => (Palette.NavyDeep with { W = 0.9f }, Palette.NavyLight),
        SpriteTone.Fill => (Palette.Teal, Palette.White),
        SpriteTone.Nitro => (Palette.Orange, Palette.Gold),
        SpriteTone.Health => (Palette.Green, Palette.White),
        SpriteTone.Black => (Palette.Black, Palette.Black),
        SpriteTone.White => (Palette.White, Palette.Black),
    };

    private static Vector4 PedalEdge(SpriteGlyph mark) => mark switch
    {
        SpriteGlyph.Brake => Palette.Red,
        SpriteGlyph.Handbrake => Palette.Gold,
        _ => Palette.Green,
    };

    private static Vector4 Darker(Vector4 c) => new(c.X * 0.7f, c.Y * 0.7f, c.Z * 0.7f, c.W);
}
