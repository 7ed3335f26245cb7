namespace StuntDrive.Desktop.Audio;

/// <summary>The oscillator shapes of the synthesiser; the harsher ones are band-limited to a few partials.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    SoftSquare,
    SoftSaw,

    /// <summary>A sine with two inharmonic partials that fade faster: bells and chimes.</summary>
    Bell,
}
