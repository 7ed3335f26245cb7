/*
 * Checks when the lead and air stems of the in-play tune are heard over the groove. The stems are
 * driven by calling their Follow method directly, so speed share and flight time can be set
 * without driving the car. Their volumes are then compared with the camera source, which plays the
 * groove.
 */
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Logic.Audio;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>The in-play tune's stems in the gameplay scene, from what the vehicle does.</summary>
[Collection("Process")]
public sealed class MusicStemsTests
{
    /// <summary>
    /// Feeds constant input in steps of a sixtieth of a second, because the volumes move over time
    /// and need several calls to arrive.
    /// </summary>
    private static void Follow(MusicStems stems, float share, float airSeconds, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f) stems.Follow(share, airSeconds, 1f / 60f);
    }

    [Fact]
    public void The_lead_comes_in_with_speed_and_the_air_in_flight_at_the_music_volume()
    {
        var visit = GamePlayVisit.Play();
        var stems = visit.Sounds.Stems;
        Assert.Equal(GameClips.MusicGamePlay.Name, visit.Sounds.CameraSource.Clip?.Name);
        Assert.True(stems.Lead!.IsPlaying && stems.Air!.IsPlaying);

        Follow(stems, 0.1f, 0f, 3f);
        Assert.Equal(0f, stems.Lead.Volume, 3);

        // A flight of 0.1 s is too short to bring in the air stem, even at full speed share.
        Follow(stems, MusicStems.LeadFullShare, 0.1f, 4f);
        Assert.Equal(visit.Sounds.CameraSource.Volume, stems.Lead.Volume, 2);
        Assert.Equal(0f, stems.Air.Volume, 3);

        Follow(stems, MusicStems.LeadFullShare, 1f, 1.5f);
        Assert.Equal(visit.Sounds.CameraSource.Volume, stems.Air.Volume, 2);

        Follow(stems, 0f, 5f, 6f);
        Assert.True(stems.Air.Volume < 0.01f, "a car held up at rest does not fly");
    }

    [Fact]
    public void The_stems_stop_with_the_groove_when_play_is_interrupted()
    {
        var visit = GamePlayVisit.Play();

        visit.Press("Pause");

        Assert.False(visit.Sounds.Stems.Lead!.IsPlaying);
        Assert.False(visit.Sounds.Stems.Air!.IsPlaying);
    }
}
