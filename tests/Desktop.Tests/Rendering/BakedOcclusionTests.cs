using System.Numerics;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class BakedOcclusionTests
{
    private const float Lit = 1f;

    [Fact]
    public void A_floor_meeting_a_wall_is_darkened_along_the_hollow_and_nowhere_else()
    {
        var floor = Quad(new(0, 5, 0), Vector3.UnitX, Vector3.UnitZ);
        var wall = Quad(new(0, 5, 0), Vector3.UnitZ, Vector3.UnitY);

        var (floorShade, wallShade) = Bake(floor, wall);

        Assert.All([floorShade[0], floorShade[3], wallShade[0], wallShade[1]], s => Assert.InRange(s, 0.6f, 0.8f));
        Assert.All([floorShade[1], floorShade[2], wallShade[2], wallShade[3]], s => Assert.Equal(Lit, s));
    }

    [Fact]
    public void A_ridge_where_a_top_meets_a_side_falling_away_stays_lit()
    {
        var top = Quad(new(0, 5, 0), Vector3.UnitX, Vector3.UnitZ);
        var side = Quad(new(0, 4, 1), -Vector3.UnitZ, Vector3.UnitY);

        var (topShade, sideShade) = Bake(top, side);

        Assert.All(topShade.Concat(sideShade), s => Assert.Equal(Lit, s));
    }

    [Fact]
    public void An_upright_face_standing_on_the_ground_is_darker_at_its_foot()
    {
        var wall = Quad(Vector3.Zero, Vector3.UnitZ, 3f * Vector3.UnitY);

        var shade = BakedOcclusion.Bake([(Look(), wall)])[0].Geometry.Shade!;

        Assert.Equal([BakedOcclusion.OnGround, BakedOcclusion.OnGround, Lit, Lit], shade);
    }

    [Fact]
    public void A_face_too_large_to_keep_the_shade_near_its_corner_and_a_glowing_piece_take_none()
    {
        var road = Quad(new(0, 5, 0), 12f * Vector3.UnitX, Vector3.UnitZ);
        var rail = Quad(new(0, 5, 0), Vector3.UnitZ, Vector3.UnitY);
        var lamp = Quad(new(0, 5, 0), Vector3.UnitZ, Vector3.UnitY);

        var baked = BakedOcclusion.Bake([(Look(), road), (Look(), rail), (Look(emissive: true), lamp)]);

        Assert.All(baked[0].Geometry.Shade!, s => Assert.Equal(Lit, s));
        Assert.True(baked[1].Geometry.Shade![0] < Lit, "the small face at the big one's edge is still shaded");
        Assert.Null(baked[2].Geometry.Shade);
        var shade = baked[1].Geometry.Shade![0];
        Assert.Equal(new Vector4(0.5f * shade, 0.5f * shade, 0.5f * shade, 0.5f), baked[1].Geometry.ColourOf(0, new Vector4(0.5f)));
    }

    private static (float[] First, float[] Second) Bake(PlacedGeometry first, PlacedGeometry second)
    {
        var baked = BakedOcclusion.Bake([(Look(), first), (Look(), second)]);
        return (baked[0].Geometry.Shade!, baked[1].Geometry.Shade!);
    }

    /// <summary>A quad from a corner along two edges (vertices: corner, +u, +u+v, +v), facing along v × u.</summary>
    private static PlacedGeometry Quad(Vector3 corner, Vector3 u, Vector3 v)
    {
        var normal = Vector3.Normalize(Vector3.Cross(v, u));
        return new PlacedGeometry([corner, corner + u, corner + u + v, corner + v], [normal, normal, normal, normal],
            [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY], [0, 1, 2, 0, 2, 3]);
    }

    private static StaticLook Look(bool emissive = false) =>
        new(new StaticPiece(PrimitiveGeometry.Box(), Matrix4x4.Identity, Vector3.One, 1f, true), Vector4.One, SurfacePattern.None, emissive, false);
}
