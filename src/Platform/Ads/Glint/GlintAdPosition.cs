namespace StuntDrive.Platform.Ads.Glint;

/// <summary>Where Glint places a banner on the screen, in Glint's own numbering.</summary>
public enum GlintAdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
