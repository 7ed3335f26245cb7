using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Everything of a static renderer its batched triangles depend on, read on the window's thread: its placed mesh,
/// colour, pattern, lighting and sidedness. Two equal looks give the same triangles.
/// </summary>
public readonly record struct StaticLook(StaticPiece Piece, Vector4 Colour, SurfacePattern Pattern, bool Emissive, bool DoubleSided)
{
    public static StaticLook Of(MeshRenderer r, MeshData source) =>
        new(StaticPiece.Of(r, source), r.Color, r.Pattern, r.Emissive, StaticBatcher.IsDoubleSided(r));
}
