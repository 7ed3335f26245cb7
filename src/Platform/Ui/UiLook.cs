namespace StuntDrive.Platform.Ui;

/// <summary>
/// How the window draws the interface for the player's eyes: the text size, marks told apart by shape and pattern as
/// well as colour, and high contrast.
/// </summary>
public sealed class UiLook
{
    public const float MinTextScale = 1f;
    public const float MaxTextScale = 2f;

    private float textScale = MinTextScale;

    /// <summary>Every label's font size is multiplied by this, 1 to 2 (a label still never draws outside its box).</summary>
    public float TextScale
    {
        get => textScale;
        set => textScale = float.IsFinite(value) ? Math.Clamp(value, MinTextScale, MaxTextScale) : MinTextScale;
    }

    /// <summary>Medals and gauges carry a shape or a pattern that says what they are without their colour.</summary>
    public bool DistinctShapes { get; set; }

    /// <summary>Panels are drawn solid with bright edges, and quiet texts bright.</summary>
    public bool HighContrast { get; set; }
}
