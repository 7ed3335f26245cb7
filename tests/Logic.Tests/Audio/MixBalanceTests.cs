/*
 * Compares the game's rendered clips with one another and checks the length and make-up of the
 * driving music. The samples come from RenderedAudio, which synthesizes the whole catalogue on
 * first use and keeps it for later tests. Levels are judged mostly as differences in dB, so
 * turning all clips up or down together would not fail them.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>The clips against each other, measured on the rendered audio (loudness K-weighted, see <see cref="AudioMeter"/>).</summary>
public sealed class MixBalanceTests
{
    public static float Loudness(AudioClip clip) => AudioMeter.Loudness(RenderedAudio.Of(clip), clip.Loops);

    [Fact]
    public void The_music_loops_sit_within_a_dB_and_a_half_of_each_other_and_the_pause_music_3_dB_under_the_driving()
    {
        AudioClip[] loops = [GameClips.MusicMenu, GameClips.MusicObjective, GameClips.MusicGamePlay];
        var levels = loops.Select(Loudness).ToArray();

        Assert.True(levels.Max() - levels.Min() <= 1.5f, $"the music loops read {string.Join(", ", levels.Select(static l => l.ToString("F1")))}");
        Assert.True(Loudness(GameClips.MusicGamePlay) - Loudness(GameClips.MusicPause) >= 3f);
    }

    [Fact]
    public void A_typewriter_tick_is_no_louder_than_a_click_and_the_jingles_sit_within_2_dB()
    {
        Assert.True(Loudness(GameClips.TypewriterTick) <= Loudness(GameClips.ButtonClick));
        Assert.InRange(Loudness(GameClips.LevelComplete) - Loudness(GameClips.LevelFailed), -2f, 2f);
    }

    [Fact]
    public void The_driving_music_is_long_enough_that_a_90_second_level_hears_it_at_most_3_times()
    {
        var seconds = RenderedAudio.Of(GameClips.MusicGamePlay).Length / (float)SynthBuffer.SampleRate;

        Assert.True(seconds >= 32f);
        // At the 32 s floor, 90 / 32 = 2.8 rounds up to 3 hearings, and this line alone would let
        // the loop shrink to 30 s.
        Assert.True(MathF.Ceiling(90f / seconds) <= 3f);
    }

    /// <summary>The tune is built of sections: no stretch of four bars repeats the first four as a copy.</summary>
    [Fact]
    public void The_driving_music_does_not_repeat_its_first_four_bars()
    {
        var s = RenderedAudio.Of(GameClips.MusicGamePlay);
        var fourBars = s.Length * 4 / MusicWriter.DriveBars;
        var first = s.AsSpan(0, fourBars).ToArray();

        // The division drops a remainder shorter than four bars, so only whole sections are
        // compared.
        for (var section = 1; section < s.Length / fourBars; section++)
        {
            var other = s.AsSpan(section * fourBars, fourBars).ToArray();
            // Scaled by the first section's energy, an exact copy gives 0 and a silent section
            // gives 1, so a tenth tolerates no near copy.
            var difference = first.Zip(other).Sum(static p => (p.First - p.Second) * (p.First - p.Second));
            var size = first.Sum(static x => x * x);
            Assert.True(difference > 0.1f * size, $"bars {section * 4 + 1} to {section * 4 + 4} copy the first four");
        }
    }
}
