/*
 * Measures each rendered clip against the length, loudness, peak and edge rules that mastering
 * must meet, one theory case per clip name. The cases fetch the clip and its samples from
 * RenderedAudio and measure them with AudioMeter, telling it whether the clip loops where that
 * matters. Loops and one-shots part ways at the edges: a one-shot must begin and end near zero, a
 * loop must join its own start smoothly. Two plain tests cover the fallback for an unknown clip
 * and the WAV byte layout.
 */
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>Every clip as the game plays it: its own sound, at its role's loudness, clean at the edges and the seam.</summary>
public sealed class ClipMasteringTests
{
    [Theory]
    [MemberData(nameof(RenderedAudio.ClipNames), MemberType = typeof(RenderedAudio))]
    public void Every_clip_is_its_own_sound_at_its_length_and_its_roles_loudness(string name)
    {
        var clip = RenderedAudio.Clip(name);
        var s = RenderedAudio.Of(clip);

        Assert.True(ClipSynthesizer.Knows(clip));
        Assert.Equal(clip.LengthSeconds, s.Length / (float)SynthBuffer.SampleRate, 2);
        Assert.Equal(44100, SynthBuffer.SampleRate);
        Assert.InRange(AudioMeter.Loudness(s, clip.Loops), MixTargets.LoudnessOf(ClipSynthesizer.RoleOf(clip)) - 0.5f,
            MixTargets.LoudnessOf(ClipSynthesizer.RoleOf(clip)) + 0.5f);
    }

    [Theory]
    [MemberData(nameof(RenderedAudio.ClipNames), MemberType = typeof(RenderedAudio))]
    public void Every_clip_peaks_at_or_under_minus_one_dBFS_between_samples_too_and_sits_on_silence(string name)
    {
        var clip = RenderedAudio.Clip(name);
        var s = RenderedAudio.Of(clip);

        Assert.True(AudioMeter.Decibels(AudioMeter.TruePeak(s, clip.Loops)) <= ClipMastering.PeakCeilingDb,
            $"{name} peaks at {AudioMeter.Decibels(AudioMeter.TruePeak(s, clip.Loops)):F2} dBFS after 4x oversampling");
        Assert.InRange(AudioMeter.Dc(s), -0.002f, 0.002f);
    }

    [Theory]
    [MemberData(nameof(RenderedAudio.ClipNames), MemberType = typeof(RenderedAudio))]
    public void One_shots_start_and_end_on_silence_and_loops_join_without_a_click(string name)
    {
        var clip = RenderedAudio.Clip(name);
        var s = RenderedAudio.Of(clip);
        if (!clip.Loops)
        {
            Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
            Assert.Equal(0f, s[^1]);
            return;
        }
        // A click is a burst of the steepest changes: the seam's millisecond may be no rougher than most of the loop's.
        var window = SynthBuffer.SampleRate / 1000;
        // Sums the squared second differences over one millisecond, 44 samples around the centre.
        // A straight slope scores zero however steep it is, while a sudden jump or kink scores
        // high.
        float Roughness(int centre)
        {
            var sum = 0f;
            for (var i = centre - window / 2; i < centre + window / 2; i++)
            {
                var curve = At(s, i) - 2f * At(s, i - 1) + At(s, i - 2);
                sum += curve * curve;
            }
            return sum;
        }

        // Starts at window 1 and stops short of the end, so no window here touches the seam it is
        // compared with. A one-second loop gives 1000 windows, and index 995 leaves just four that
        // may be rougher than the limit.
        var inside = Enumerable.Range(1, s.Length / window - 2).Select(k => Roughness(k * window)).Order().ToArray();
        var usual = inside[(int)(inside.Length * 0.995)];
        // Centre 0 covers samples -22 to 21, so it reads across the join from the loop's end into
        // its start.
        Assert.True(Roughness(0) <= usual, $"{name}: the seam's roughness {Roughness(0)} passes 99.5% of the loop's ({usual})");
    }

    [Fact]
    public void A_clip_the_game_does_not_know_still_sounds_as_a_chime_at_a_chimes_loudness()
    {
        var clip = new StuntDrive.Platform.Audio.AudioClip("fanfare/unknown", 0.6f);

        var s = ClipSynthesizer.Synthesize(clip).Samples;

        Assert.False(ClipSynthesizer.Knows(clip));
        // Precision 0 rounds both loudness values to whole numbers before comparing them.
        Assert.Equal(MixTargets.LoudnessOf(ClipRole.Chime), AudioMeter.Loudness(s, false), 0);
    }

    [Fact]
    public void Wav_files_carry_their_samples_at_the_games_rate()
    {
        var bytes = WavFile.Encode([0, 1000, -1000], SynthBuffer.SampleRate);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A 44-byte header and three samples of two bytes; the third sample therefore starts at 44
        // + 4 = 48.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(-1000, BitConverter.ToInt16(bytes, 48));
    }

    /// <summary>
    /// Wraps an index round the loop. The remainder of a negative number is negative in C#, hence
    /// the added length: -1 in 100 samples becomes 99.
    /// </summary>
    private static float At(float[] s, int i) => s[((i % s.Length) + s.Length) % s.Length];
}
