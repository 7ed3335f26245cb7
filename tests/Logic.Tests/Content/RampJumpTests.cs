using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>The ramp courses are laid out for speed: a jump taken as fast as the fastest car goes lands on the road after it.</summary>
public sealed class RampJumpTests
{
    /// <summary>About what the dearest car reaches at a ramp's lip, m/s.</summary>
    private const float FastJump = 40f;

    public static TheoryData<int> RampCourses => new(Enumerable.Range(0, CourseCatalog.LevelCount / 2));

    [Theory]
    [MemberData(nameof(RampCourses))]
    public void A_ramp_jump_at_full_speed_lands_before_the_straight_after_it_ends(int level)
    {
        var course = CourseCatalog.Shipped.Course(level);
        var layout = new TrackLayout(course);
        var track = course.Track;
        for (var i = 0; i + 3 < track.Count; i++)
        {
            if (track[i].Type != TrackPieceType.RampUp || track[i + 1].Type != TrackPieceType.Gap || track[i + 2].Type != TrackPieceType.RampDown
                || track[i + 3].Type != TrackPieceType.Straight) continue;
            var landing = Landing(layout, layout.PieceStart(i + 1) - 0.01f);
            var end = layout.PieceStart(i + 3) + track[i + 3].Length;
            Assert.True(landing < end, $"level {level}: the jump off piece {i} lands {landing - end:0} m past the straight after it");
        }
    }

    /// <summary>Where along the track a body leaving the lip at <see cref="FastJump"/> along the ramp comes down on the road.</summary>
    private static float Landing(TrackLayout layout, float lip)
    {
        var start = layout.At(lip);
        var along = new System.Numerics.Vector2(start.Forward.X, start.Forward.Z).Length();
        var (speed, climb) = (FastJump * along, FastJump * start.Forward.Y);
        const float dt = 0.01f;
        var (x, y) = (0f, start.Position.Y);
        for (var t = 0f; t < 10f; t += dt)
        {
            x += speed * dt;
            climb -= 9.81f * dt;
            y += climb * dt;
            var below = layout.At(lip + x);
            if (below.HasRoad && y <= below.Position.Y && t > 0.1f) return lip + x;
        }
        return float.PositiveInfinity;
    }
}
