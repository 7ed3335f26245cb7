namespace StuntDrive.Desktop.Ui;

/// <summary>The drawing style of a sprite name's kind ("button" in "button/primary").</summary>
public enum SpriteKind
{
    Card,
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
