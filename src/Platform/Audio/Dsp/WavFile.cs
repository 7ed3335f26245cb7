/*
 * Builds a whole WAV in memory: a 44-byte header whose sizes come from the sample count, then the
 * samples, little-endian as BinaryWriter writes them.
 */
using System.Text;

namespace StuntDrive.Platform.Audio.Dsp;

/// <summary>A mono 16-bit PCM WAV file in memory.</summary>
public static class WavFile
{
    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts what follows this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data header,
        // then the samples.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        // Bytes per second, at two bytes a sample: 44100 gives 88200.
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
