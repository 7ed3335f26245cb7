namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>The text sizes of the menus and the game's panels, in reference units (the colours are the game palette's).</summary>
public static class MenuPalette
{
    public const float TitleSize = 76f;
    public const float HeadingSize = 44f;
    public const float BodySize = 30f;
    public const float SmallSize = 24f;

    /// <summary>Fine print, such as the version in the main menu's corner.</summary>
    public const float TinySize = 20f;
}
