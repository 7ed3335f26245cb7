using System.Numerics;
using StuntDrive.Logic.Common;

namespace StuntDrive.Desktop.Ui;

/// <summary>One sprite with the two colours of the game's palette it is drawn in.</summary>
public readonly record struct SpriteLook(GameSprite Sprite, Vector4 Main, Vector4 Edge)
{
    public SpriteKind Kind => Sprite.Kind;
}
