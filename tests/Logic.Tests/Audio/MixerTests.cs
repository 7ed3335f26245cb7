using StuntDrive.Logic.Audio;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>What the mixer makes of the sources: fades on every stop, music cross-fades, resumes, glides.</summary>
public sealed class MixerTests
{
    private const int Millisecond = Mixer.SampleRate / 1000;
    private static readonly AudioClip Low = MixerRig.Loop("test/low");
    private static readonly AudioClip High = MixerRig.Loop("test/high");
    private static readonly AudioClip Slow = MixerRig.Loop("test/slow", 4f);

    private static MixerRig Rig() => new(new Dictionary<string, float[]>
    {
        [Low.Name] = MixerRig.Tone(441f),
        [High.Name] = MixerRig.Tone(882f),
        [Slow.Name] = MixerRig.Tone(0.25f, 0.5f, 4f),
    });

    /// <summary>How long after <paramref name="from"/> the sound stays above a thousandth of full scale, ms.</summary>
    private static float SoundsFor(MixerRig rig, int from)
    {
        var s = rig.Heard;
        var last = from;
        for (var i = from; i < s.Length; i++)
            if (MathF.Abs(s[i]) > 0.001f) last = i;
        return (last - from) / (float)Millisecond;
    }

    /// <summary>A source's own clip stops when it is stopped; its one-shots when it is switched off (as the vehicle's are).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_sound_fades_out_over_10_to_30_ms_without_a_step(bool oneShot)
    {
        var rig = Rig();
        var source = rig.Source("Effects");
        if (oneShot) source.PlayOneShot(High);
        else
        {
            source.Clip = Low;
            source.Play();
        }
        rig.Render(0.3f);
        var before = rig.Heard.Zip(rig.Heard.Skip(1)).Max(static p => MathF.Abs(p.Second - p.First));
        var stop = rig.Now;

        if (oneShot) source.Enabled = false;
        else source.Stop();
        rig.Render(0.2f);

        Assert.InRange(SoundsFor(rig, stop), 10f, 30f);
        var after = rig.Heard.Skip(stop - 1).Zip(rig.Heard.Skip(stop)).Max(static p => MathF.Abs(p.Second - p.First));
        Assert.True(after <= before * 1.01f, $"the stop steps {after}, the tone itself at most {before}");
    }

    [Fact]
    public void A_music_change_cross_fades_over_250_to_500_ms()
    {
        var rig = Rig();
        var first = rig.Source("In play", static s => MusicSources.ForPlay(s));
        var second = rig.Source("Pause", static s => MusicSources.ForPlay(s));
        first.Clip = Low;
        first.Play();
        rig.Render(1f);
        var change = rig.Now;

        first.Stop();
        second.Clip = High;
        second.Play();
        rig.Render(1f);

        // Windows of ten cycles of the low tone (twenty of the high) tell the two tunes apart exactly.
        const int window = 1000;
        float Ms(int k) => k * window * 1000f / Mixer.SampleRate;
        var outAt = Ms(Enumerable.Range(0, 40).First(k => rig.AmplitudeAt(441f, change + k * window, window) < 0.005f));
        var inAt = Ms(Enumerable.Range(0, 40).First(k => rig.AmplitudeAt(882f, change + k * window, window) > 0.49f));
        Assert.InRange(outAt, 250f, 500f);
        Assert.InRange(inAt, 250f, 500f);
        Assert.True(rig.AmplitudeAt(441f, change + 200 * Millisecond, window) > 0.1f, "the first tune still sounds as the second comes in");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resuming_source_plays_on_from_where_it_stopped_others_start_over(bool resumes)
    {
        var rig = Rig();
        var music = rig.Source("Music", s => s.Resumes = resumes);
        music.Clip = Slow;
        music.Play();
        rig.Render(1.5f);
        music.Stop();
        rig.Render(1f);
        var again = rig.Now;

        music.Play();
        rig.Render(0.1f);

        // The slow tone's value says where in the clip it plays: a quarter-hertz sine, half a second of it held up by the rig.
        var value = rig.Heard[again + 50 * Millisecond];
        var resumedAt = 1.5f + 0.05f;
        var expected = resumes ? 0.5f * MathF.Sin(MathF.Tau * 0.25f * resumedAt) : 0.5f * MathF.Sin(MathF.Tau * 0.25f * 0.05f);
        Assert.Equal(expected, value, 1);
    }

    [Fact]
    public void Menu_music_runs_on_from_one_scene_into_the_next_without_a_dip()
    {
        var rig = Rig();
        static void Music(Platform.Scene.Scene scene) =>
            scene.CreateObject("Main Camera").AddComponent(MusicSources.ForMenus(new AudioSource { Clip = Slow, Loop = true, PlayOnEnable = true }));
        rig.Load("Menu", Music);
        rig.Render(1f);

        rig.Load("Next menu", Music);
        rig.Render(1f);

        // The slow tone as it would run on from the first scene's start, once it has faded in, through the change.
        var s = rig.Heard;
        var start = s.Length - 2 * Mixer.SampleRate;
        for (var i = start + 450 * Millisecond; i < s.Length; i += 10 * Millisecond)
            Assert.Equal(0.5f * MathF.Sin(MathF.Tau * 0.25f * (i - start - Mixer.LatencySamples) / Mixer.SampleRate), s[i], 2);
    }

    [Fact]
    public void A_change_of_volume_glides_over_a_few_milliseconds()
    {
        var rig = Rig();
        var source = rig.Source("Effects", static s => s.Volume = 0f);
        source.Clip = Low;
        source.Play();
        rig.Render(0.1f);
        var change = rig.Now;

        source.Volume = 1f;
        rig.Render(0.1f);

        var heard = change + Mixer.LatencySamples;
        Assert.InRange(rig.PeakIn(heard, Millisecond), 0.01f, 0.25f);
        Assert.InRange(rig.PeakIn(heard + 25 * Millisecond, 5 * Millisecond), 0.49f, 0.51f);
    }

    /// <summary>A voice turned all the way down is not rendered, but it runs on through its clip as if it were.</summary>
    [Fact]
    public void A_loop_turned_down_to_nothing_keeps_its_place_and_comes_back_in_time()
    {
        var rig = Rig();
        var source = rig.Source("Engine Mid", static s => s.Volume = 0f);
        source.Clip = Slow;
        source.Play();
        rig.Render(1.5f);

        source.Volume = 1f;
        var up = rig.Now;
        rig.Render(0.2f);

        var at = up + 100 * Millisecond;
        Assert.Equal(0.5f * MathF.Sin(MathF.Tau * 0.25f * (at - Mixer.LatencySamples) / Mixer.SampleRate), rig.Heard[at], 2);
    }

    [Fact]
    public void One_shots_overlap_each_at_its_share_of_the_sources_volume()
    {
        var rig = Rig();
        var source = rig.Source("Body", static s => s.Volume = 0.8f);

        source.PlayOneShot(Low, 0.25f);
        source.PlayOneShot(High, 0.5f);
        rig.Render(0.2f);

        Assert.Equal(0.5f * 0.8f * 0.25f, rig.AmplitudeAt(441f, 50 * Millisecond, 100 * Millisecond), 2);
        Assert.Equal(0.5f * 0.8f * 0.5f, rig.AmplitudeAt(882f, 50 * Millisecond, 100 * Millisecond), 2);
    }

    /// <summary>Four tones at half scale sum to twice full scale: the master limiter holds them under -1 dBTP, at full level.</summary>
    [Fact]
    public void Loud_sounds_together_are_limited_to_minus_1_dBTP_without_clipping()
    {
        var rig = Rig();
        for (var i = 0; i < 4; i++)
        {
            var source = rig.Source("Loud " + i);
            source.Clip = i % 2 == 0 ? Low : High;
            source.Play();
        }

        rig.Render(0.3f);

        var heard = rig.Heard.AsSpan(Mixer.SampleRate / 10).ToArray();
        Assert.True(AudioMeter.TruePeak(heard, false) <= AudioMeter.Amplitude(-1f), $"true peak {AudioMeter.Decibels(AudioMeter.TruePeak(heard, false)):F2} dBTP");
        Assert.True(AudioMeter.Peak(heard) > AudioMeter.Amplitude(-2f));
        var waveform = rig.AmplitudeAt(441f, Mixer.SampleRate / 10, Mixer.SampleRate / 10) / rig.AmplitudeAt(882f, Mixer.SampleRate / 10, Mixer.SampleRate / 10);
        Assert.InRange(waveform, 0.97f, 1.03f);
    }

    [Fact]
    public void What_plays_before_the_clips_are_written_starts_once_they_are()
    {
        var written = new TaskCompletionSource<IReadOnlyDictionary<string, float[]>>();
        var rig = new MixerRig(written.Task);
        var source = rig.Source("Music");
        source.Clip = Low;
        source.Play();
        rig.Render(0.2f);
        Assert.Equal(0f, AudioMeter.Peak(rig.Heard));

        written.SetResult(new Dictionary<string, float[]> { [Low.Name] = MixerRig.Tone(441f) });
        var ready = rig.Now;
        rig.Render(0.2f);

        Assert.Equal(0.5f, rig.AmplitudeAt(441f, ready + 50 * Millisecond, 100 * Millisecond), 2);
    }
}
