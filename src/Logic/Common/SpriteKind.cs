namespace StuntDrive.Logic.Common;

/// <summary>The drawing style of a sprite: the shape the window draws it as.</summary>
public enum SpriteKind
{
    Button,
    Panel,
    Icon,
    Medal,
    Bar,
    Pedal,
    Steer,
    Wheel,
    Fade,
}
