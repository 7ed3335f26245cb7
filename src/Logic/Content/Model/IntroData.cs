namespace StuntDrive.Logic.Content.Model;

/// <summary>The two-shot intro: two camera props and two typed objective texts.</summary>
public sealed class IntroData
{
    public string Camera1 { get; set; } = "";

    public string Camera2 { get; set; } = "";

    public string Text1 { get; set; } = "";

    public string Text2 { get; set; } = "";

    public float CamTime { get; set; }

    public float Speed1 { get; set; } = 1f;

    public float Speed2 { get; set; } = 1f;
}
