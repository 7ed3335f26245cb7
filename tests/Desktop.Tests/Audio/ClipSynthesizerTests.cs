using StuntDrive.Desktop.Audio;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using Xunit;

namespace StuntDrive.Desktop.Tests.Audio;

public sealed class ClipSynthesizerTests
{
    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var c in GameClips.All) data.Add(c.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_has_its_own_audible_sound_of_its_length(string name)
    {
        var clip = GameClips.All.Single(c => c.Name == name);
        Assert.True(ClipSynthesizer.Knows(clip));
        var b = ClipSynthesizer.Synthesize(clip);
        Assert.Equal(clip.LengthSeconds, b.Seconds, 2);
        Assert.All(b.Samples, s => Assert.InRange(s, -1f, 1f));
        var rms = MathF.Sqrt(b.Samples.Average(s => s * s));
        Assert.True(rms > 0.02f, $"{name} is almost silent (rms {rms})");
        Assert.Equal(0f, b.Samples.Max(MathF.Abs) - (clip.Loops ? 0.6f : 0.8f), 3);
        if (!clip.Loops) Assert.Equal(0f, b.Samples[^1]);
    }

    /// <summary>A loop joins its own start without a click; a one-shot starts from silence (its end is checked above).</summary>
    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_joins_what_surrounds_it_without_a_click(string name)
    {
        var clip = GameClips.All.Single(c => c.Name == name);
        var s = ClipSynthesizer.Synthesize(clip).Samples;
        var largestStep = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Max();
        var (before, after) = clip.Loops ? (s[^1], s[0]) : (0f, s[0]);
        var seam = MathF.Abs(after - before);
        Assert.True(seam <= largestStep * 1.01f, $"{name}: the seam jumps {seam}, the largest step inside is {largestStep}");
    }

    [Fact]
    public void An_unknown_clip_still_sounds_as_a_chime()
    {
        var clip = new AudioClip("fanfare/unknown", 0.6f);
        Assert.False(ClipSynthesizer.Knows(clip));
        Assert.True(ClipSynthesizer.Synthesize(clip).Samples.Max(MathF.Abs) > 0.5f);
    }

    [Fact]
    public void Wav_files_carry_their_samples()
    {
        var bytes = WavFile.Encode([0, 1000, -1000], SynthBuffer.SampleRate);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal(SynthBuffer.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(-1000, BitConverter.ToInt16(bytes, 48));
    }
}
