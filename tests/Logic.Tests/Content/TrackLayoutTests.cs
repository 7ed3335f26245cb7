/*
 * Checks the geometry that TrackLayout derives from track pieces: where turns end, the slope and
 * height around a ramp and its gap, and the tilt of a banked curve. Those tests lay out small
 * courses made by Course. The last test instead goes through the shipped courses' meshes and
 * racing lines, taken from CourseMeshCache.
 */
using System.Numerics;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

public sealed class TrackLayoutTests
{
    /// <summary>
    /// The start lies off the origin, so expected positions add 5, 1 and -3, and a layout that
    /// ignored the start pose would fail.
    /// </summary>
    private static CourseFile Course(params TrackPiece[] pieces) => new()
    {
        Start = new StartPose { X = 5f, Y = 1f, Z = -3f },
        Track = pieces.ToList(),
    };

    /// <summary>
    /// The x and z values are offsets from the start, which heads along +Z. A 90 degree right turn
    /// of radius 40 ends 40 to the right and 40 ahead; a 180 degree turn of radius 30 ends one
    /// diameter, 60, to the side and 0 ahead.
    /// </summary>
    [Theory]
    [InlineData(TrackPieceType.CurveRight, 90f, 40f, 40f, 40f, 90f)]
    [InlineData(TrackPieceType.CurveLeft, 90f, 40f, -40f, 40f, -90f)]
    [InlineData(TrackPieceType.BankRight, 180f, 30f, 60f, 0f, 180f)]
    public void Turns_end_where_a_circle_of_their_radius_does(TrackPieceType type, float angle, float radius, float x, float z, float heading)
    {
        var layout = new TrackLayout(Course(new TrackPiece { Type = type, Angle = angle, Radius = radius, Bank = 10f }));
        var end = layout.Samples[^1];
        Assert.Equal(5f + x, end.Position.X, 0.3f);
        Assert.Equal(-3f + z, end.Position.Z, 0.3f);
        Assert.Equal(heading, end.Heading, 0.1f);
        Assert.Equal(1f, end.Position.Y, 0.01f);
    }

    [Fact]
    public void A_ramp_before_a_gap_keeps_its_full_slope_at_the_lip_and_the_gap_has_no_road()
    {
        var layout = new TrackLayout(Course(
            new TrackPiece { Type = TrackPieceType.Straight, Length = 20f },
            new TrackPiece { Type = TrackPieceType.RampUp, Length = 20f, Angle = 10f },
            new TrackPiece { Type = TrackPieceType.Gap, Length = 10f, Drop = 2f },
            new TrackPiece { Type = TrackPieceType.Straight, Length = 20f }));
        // The straight and the ramp, 20 m each, put the lip at 40 m, where rise over level run
        // must still be tan 10°, about 0.176.
        var lip = layout.At(40f);
        Assert.Equal(MathF.Tan(10f * MathF.PI / 180f), lip.Forward.Y / new Vector2(lip.Forward.X, lip.Forward.Z).Length(), 0.01f);
        // Blended in over the joint with the straight: a little under the full rise.
        var rise = lip.Position.Y - 1f;
        // The full rise is 20 * 0.176, about 3.53 m, so anything from about 3.03 m up to that
        // passes.
        Assert.InRange(rise, 20f * MathF.Tan(10f * MathF.PI / 180f) - 0.5f, 20f * MathF.Tan(10f * MathF.PI / 180f));
        Assert.All(layout.Samples.Where(s => s.Distance > 40.5f && s.Distance <= 50f), s => Assert.False(s.HasRoad));
        // The gap's drop of 2 m is taken from the lip's height, and the flat straight keeps that
        // level to its end.
        Assert.Equal(rise - 2f, layout.Samples[^1].Position.Y - 1f, 0.01f);
    }

    [Fact]
    public void Bank_tilts_the_road_towards_the_inside_of_the_turn()
    {
        var layout = new TrackLayout(Course(new TrackPiece { Type = TrackPieceType.BankRight, Angle = 180f, Radius = 40f, Bank = 20f }));
        var middle = layout.At(layout.Length * 0.5f);
        Assert.Equal(MathF.Sin(20f * MathF.PI / 180f), Vector3.Dot(middle.Right, -Vector3.UnitY), 0.01f);
    }

    [Fact]
    public void Every_course_has_a_road_whose_driving_surface_faces_up_and_a_racing_line_from_the_start()
    {
        for (var i = 0; i < CourseCatalog.LevelCount; i++)
        {
            var geometry = CourseMeshCache.Shipped.Geometry(i);
            var road = geometry.Road;
            Assert.NotEmpty(road.Collision.Indices);
            foreach (var mesh in new[] { road.Road, road.Ramp, road.Beam })
                for (var t = 0; t < mesh.Indices.Length; t += 3)
                {
                    var a = mesh.Positions[mesh.Indices[t]];
                    // Only the sign of Y matters, so the normal is not scaled to length one;
                    // swapping two corners of a triangle would turn it downwards.
                    var normal = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
                    Assert.True(normal.Y > 0f, $"level {i}: a road triangle faces down");
                }
            Assert.True(Vector3.Distance(geometry.LinePoints[0], geometry.Layout.Samples[0].Position) < 8f);
            Assert.All(geometry.LineSpeeds, v => Assert.True(v > 0f));
            // Racing line points are 2 m apart, so 101 points span 200 m; the tolerance allows for
            // a last stretch of about one step.
            Assert.Equal(geometry.Layout.Length, (geometry.LinePoints.Length - 1) * 2f, 2.1f);
        }
    }
}
