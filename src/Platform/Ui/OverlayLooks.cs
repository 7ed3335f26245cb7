namespace StuntDrive.Platform.Ui;

/// <summary>
/// The game's sprites for the system's own screens: their cards, the full-screen shade, their buttons, and the shade
/// laid over the banners while a modal panel of the game is up. Without them the screens work but show no shapes.
/// </summary>
public sealed record OverlayLooks(Sprite? Card, Sprite? Shade, Sprite? Button, Sprite? BannerShade)
{
    public static OverlayLooks None { get; } = new(null, null, null, null);
}
