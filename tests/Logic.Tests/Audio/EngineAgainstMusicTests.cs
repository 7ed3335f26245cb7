using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Audio.Export;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Audio.Dsp;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>The engine against the in-play music at the default volumes (both sliders at half).</summary>
[Collection("Process")]
public sealed class EngineAgainstMusicTests
{
    [Fact]
    public void The_driving_music_sits_0_to_6_dB_under_the_engine_at_cruise_and_the_idle_is_heard()
    {
        var music = MixBalanceTests.Loudness(GameClips.MusicGamePlay) + AudioMeter.Decibels(MenuVolumes.Untouched);
        var drive = SweepSummary.Of(RenderedAudio.Sweep(0));

        Assert.InRange(drive.CruiseLoudness - music, 0f, 6f);
        Assert.True(drive.IdleLoudness > music - 6f, $"the idle reads {drive.IdleLoudness:F1} under music at {music:F1}");
    }

    /// <summary>The engines fire at 80 to 300 Hz at cruise; the driving groove's low mids are cut to leave them that band.</summary>
    [Fact]
    public void The_driving_groove_leaves_the_engines_band_to_them()
    {
        static float Share(float[] s) => (float)(BandEnergy.BandPowers(s, EngineBand)[0] / BandEnergy.BandPowers(s, Everything)[0]);
        var groove = Share(RenderedAudio.Of(GameClips.MusicGamePlay));

        Assert.True(groove < 0.2f, $"the groove keeps {groove:P0} of its energy in the engines' band");
        for (var vehicle = 0; vehicle < 6; vehicle++)
        {
            var engine = Share(RenderedAudio.Sweep(vehicle).SoundOf(SweepPhase.Cruise, SweepSummary.CruiseSettleSeconds));
            Assert.True(engine > 1.5f * groove, $"{RenderedAudio.Sweep(vehicle).Engine.Name} keeps {engine:P0} there, the groove {groove:P0}");
        }
    }

    /// <summary>Every stunt moment at its in-game gain strikes 3 to 6 LU over the loudest engine at full throttle.</summary>
    [Fact]
    public void Every_stunt_moment_strikes_3_to_6_lu_over_the_full_throttle_engine()
    {
        var drives = Enumerable.Range(0, 6).Select(RenderedAudio.Sweep).ToList();

        foreach (var (moment, over) in MixFigures.MomentsOverEngine(RenderedAudio.Library(), drives))
            Assert.True(over is >= 3f and <= 6f, $"the {moment} strikes {over:F1} LU over the engine");
    }

    private static readonly (float, float)[] EngineBand = [(80f, 300f)];
    private static readonly (float, float)[] Everything = [(20f, 20000f)];
}
