namespace StuntDrive.Platform.Ui;

/// <summary>A text label.</summary>
public sealed class Label : Widget
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 28f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>The text stays on one line, smaller if need be, rather than break where a word would not fit.</summary>
    public bool SingleLine { get; set; }
}
