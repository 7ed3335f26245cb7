using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Desktop.Demo;

/// <summary>Sweeps an image's fill amount up and down, to show the fill styles moving.</summary>
public sealed class FillCycler : Behaviour
{
    public float Period { get; set; } = 4f;

    public float Phase { get; set; }

    protected override void OnFrame()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        var t = ((float)Engine.Time.RealNow / Period + Phase) % 1f;
        image.FillAmount = t < 0.5f ? t * 2f : 2f - t * 2f;
    }
}
