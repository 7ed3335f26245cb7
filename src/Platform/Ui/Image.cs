namespace StuntDrive.Platform.Ui;

/// <summary>An image: a sprite tinted by a colour, optionally filled only in part.</summary>
public sealed class Image : Widget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>Degrees the image is turned clockwise on screen about its centre (an arrow that points somewhere).</summary>
    public float Rotation { get; set; }

    /// <summary>How much of the image is drawn, kept within 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
