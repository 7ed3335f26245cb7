/*
 * Measures how far the three rings of the loading scene turn over a fixed number of frames, then
 * checks that a time scale of zero stops the outer one.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class PlayRotationTests
{
    /// <summary>Signed turn about the local z axis since the start, in degrees.</summary>
    private static float TurnAboutZ(Transform ring) => 2f * MathF.Atan2(ring.LocalRotation.Z, ring.LocalRotation.W) * 180f / MathF.PI;

    [Fact]
    public void The_rings_turn_at_their_own_speeds_and_stand_still_while_game_time_stops()
    {
        var game = new MenuHost(SceneNames.Loading, frameTime: 0.05f);
        var outer = game.Object("Outer Ring").Transform;
        var middle = game.Object("Middle Ring").Transform;
        var inner = game.Object("Inner Ring").Transform;
        // The rings may start at any angle, so only the difference from these values is compared.
        var start = (TurnAboutZ(outer), TurnAboutZ(middle), TurnAboutZ(inner));

        // Ten frames of 0.05 s make 0.5 s, so 25, -45 and 45 degrees mean speeds of 50, -90 and 90
        // degrees per second.
        game.Host.RunFrames(10);

        Assert.Equal(25f, TurnAboutZ(outer) - start.Item1, 2);
        Assert.Equal(-45f, TurnAboutZ(middle) - start.Item2, 2);
        Assert.Equal(45f, TurnAboutZ(inner) - start.Item3, 2);

        var frozen = outer.LocalRotation;
        game.Host.Engine.Time.Scale = 0f;
        game.Host.RunFrames(10);
        Assert.Equal(frozen, outer.LocalRotation);
    }
}
