using System.Numerics;
using StuntDrive.Logic.Core;

namespace StuntDrive.Desktop.Ui;

/// <summary>
/// Resolves sprite names to looks in the game's palette. A known kind with an unknown variant gets that kind's
/// default look; an unknown kind is a neutral card. Names are resolved once and kept.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, SpriteLook> resolved = new(StringComparer.Ordinal);

    public SpriteLook Resolve(string name)
    {
        if (resolved.TryGetValue(name, out var look)) return look;
        look = Build(name);
        resolved[name] = look;
        return look;
    }

    private static SpriteLook Build(string name)
    {
        var slash = name.IndexOf('/');
        var kind = slash < 0 ? name : name[..slash];
        var variant = slash < 0 ? "" : name[(slash + 1)..];
        return kind switch
        {
            "button" => Button(variant),
            "panel" => Panel(variant),
            "icon" => new SpriteLook(SpriteKind.Icon, variant, Palette.White, Palette.NavyLight),
            "medal" => Medal(variant),
            "bar" => Bar(variant),
            "pedal" => Pedal(variant),
            "steer" => new SpriteLook(SpriteKind.Steer, variant, Palette.NavyLight, Palette.Teal),
            "wheel" => new SpriteLook(SpriteKind.Wheel, variant, Palette.NavyLight, Palette.Orange),
            "fade" => new SpriteLook(SpriteKind.Fade, variant, variant == "white" ? Palette.White : Palette.Black, Palette.Black),
            _ => new SpriteLook(SpriteKind.Card, variant, Palette.NavyLight, Palette.Grey),
        };
    }

    private static SpriteLook Button(string variant)
    {
        var (main, edge) = variant switch
        {
            "primary" or "primary-pressed" => (Palette.Orange, Palette.OrangeDark),
            "accent" => (Palette.Teal, Palette.TealDark),
            "danger" => (Palette.Red, Darker(Palette.Red)),
            "disabled" => (Palette.Grey, Darker(Palette.Grey)),
            "selected" => (Palette.Teal, Palette.White),
            "round" => (Palette.NavyLight, Palette.Teal),
            _ => (Palette.NavyLight, Palette.Teal),
        };
        return new SpriteLook(SpriteKind.Button, variant, main, edge);
    }

    private static SpriteLook Panel(string variant)
    {
        var (main, edge) = variant switch
        {
            "dark" => (Palette.NavyDeep with { W = 0.97f }, Palette.NavyLight),
            "hud" => (Palette.Navy with { W = 0.78f }, Palette.NavyLight with { W = 0.8f }),
            "header" => (Palette.Orange, Palette.OrangeDark),
            "backdrop" => (Palette.NavyDeep with { W = 0.72f }, Palette.NavyDeep with { W = 0f }),
            _ => (Palette.Navy with { W = 0.97f }, Palette.NavyLight),
        };
        return new SpriteLook(SpriteKind.Panel, variant, main, edge);
    }

    private static SpriteLook Medal(string variant) => variant switch
    {
        "empty" => new SpriteLook(SpriteKind.Medal, variant, Palette.NavyDeep, Palette.Grey),
        "silver" => new SpriteLook(SpriteKind.Medal, variant, Palette.Silver, Darker(Palette.Silver)),
        "bronze" => new SpriteLook(SpriteKind.Medal, variant, new Vector4(0.84f, 0.52f, 0.28f, 1f), new Vector4(0.6f, 0.34f, 0.16f, 1f)),
        _ => new SpriteLook(SpriteKind.Medal, variant, Palette.Gold, Darker(Palette.Gold)),
    };

    private static SpriteLook Bar(string variant) => variant switch
    {
        "back" => new SpriteLook(SpriteKind.Bar, variant, Palette.NavyDeep with { W = 0.9f }, Palette.NavyLight),
        "nitro" => new SpriteLook(SpriteKind.Bar, variant, Palette.Orange, Palette.Gold),
        "health" => new SpriteLook(SpriteKind.Bar, variant, Palette.Green, Palette.White),
        _ => new SpriteLook(SpriteKind.Bar, variant, Palette.Teal, Palette.White),
    };

    private static SpriteLook Pedal(string variant) => variant switch
    {
        "brake" => new SpriteLook(SpriteKind.Pedal, variant, Palette.NavyLight, Palette.Red),
        "handbrake" => new SpriteLook(SpriteKind.Pedal, variant, Palette.NavyLight, Palette.Gold),
        _ => new SpriteLook(SpriteKind.Pedal, variant, Palette.NavyLight, Palette.Green),
    };

    private static Vector4 Darker(Vector4 c) => new(c.X * 0.7f, c.Y * 0.7f, c.Z * 0.7f, c.W);
}
