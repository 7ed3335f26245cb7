using StuntDrive.Desktop.Audio;
using StuntDrive.Desktop.Audio.Export;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using Xunit;

namespace StuntDrive.Desktop.Tests.Audio;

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
}
