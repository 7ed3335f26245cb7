namespace StuntDrive.Logic.Common;

/// <summary>The palette entry a plain sprite is drawn in (buttons, panels, medals, bars, fades); none for glyph sprites.</summary>
public enum SpriteTone
{
    None,
    Primary,
    PrimaryPressed,
    Secondary,
    Accent,
    Danger,
    Disabled,
    Selected,
    Round,
    Card,
    Dark,
    Hud,
    Header,
    Backdrop,
    Gold,
    Silver,
    Bronze,
    Empty,
    Back,
    Fill,
    Nitro,
    Health,
    Black,
    White,
}
