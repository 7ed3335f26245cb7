namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>The oscillator shapes of the synthesiser; every one holds only partials below the top of the audible band.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    SoftSquare,
    SoftSaw,

    /// <summary>A sine with two inharmonic partials that fade faster: bells and chimes.</summary>
    Bell,
}
