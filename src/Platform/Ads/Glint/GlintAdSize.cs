namespace StuntDrive.Platform.Ads.Glint;

/// <summary>A banner size in canvas units; a full-width size takes the width of the screen when its view is made.</summary>
public readonly record struct GlintAdSize(float Width, float Height)
{
    /// <summary>The width that stands for the full width of the screen.</summary>
    public const float FullWidth = -1f;

    /// <summary>A strip as wide as the screen.</summary>
    public static GlintAdSize SmartBanner => new(FullWidth, 50f);

    /// <summary>The 300 × 250 medium rectangle.</summary>
    public static GlintAdSize MediumRectangle => new(300f, 250f);

    public bool IsFullWidth => Width < 0f;
}
