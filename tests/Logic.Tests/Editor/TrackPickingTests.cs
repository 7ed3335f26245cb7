/*
 * Checks the two steps of picking a track piece with the mouse: TrackPicking.Ray turns a screen
 * point into a direction, and PieceAt finds the piece which that direction meets from the eye. The
 * tests share one layout built from the starter course.
 */
using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

public sealed class TrackPickingTests
{
    private static readonly TrackLayout Layout = new(CourseReader.Read("starter.json", StarterCourse.Text()));

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void A_click_on_a_piece_seen_from_above_picks_that_piece(int piece)
    {
        var (road, _) = Layout.Pose(new TrackPlace { Piece = piece, At = 10 });
        var eye = road + new Vector3(0f, 80f, 0f);
        // A quarter turn about X takes the camera's forward axis, +Z, to -Y, so the camera looks
        // straight down.
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

        // The point (640, 360) is the centre of a 1280 by 720 screen, so the ray is the forward
        // axis itself whatever the field of view.
        var ray = TrackPicking.Ray(down, 55f, new Vector2(1280, 720), new Vector2(640, 360));

        Assert.True(Vector3.Distance(ray, -Vector3.UnitY) < 1e-4f);
        Assert.Equal(piece, TrackPicking.PieceAt(Layout, eye, ray));
    }

    [Fact]
    public void A_click_beside_the_road_or_behind_the_camera_picks_nothing()
    {
        var (road, _) = Layout.Pose(new TrackPlace { Piece = 0, At = 10 });

        Assert.Null(TrackPicking.PieceAt(Layout, road + new Vector3(300f, 80f, 0f), -Vector3.UnitY));
        // The eye is above the road but the ray goes up, so the piece lies behind it and must not
        // count as hit.
        Assert.Null(TrackPicking.PieceAt(Layout, road + new Vector3(0f, 80f, 0f), Vector3.UnitY));
    }

    [Fact]
    public void A_point_right_of_the_middle_of_the_screen_looks_to_the_camera_s_right()
    {
        // The point is 360 pixels right of the centre and level with it, so X must be clearly
        // positive and Y practically zero.
        var ray = TrackPicking.Ray(Quaternion.Identity, 60f, new Vector2(1280, 720), new Vector2(1000, 360));

        Assert.True(ray.X > 0.3f && MathF.Abs(ray.Y) < 1e-5f && ray.Z > 0f, ray.ToString());
    }
}
