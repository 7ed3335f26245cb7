using System.Numerics;
using System.Runtime.CompilerServices;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// A static renderer's mesh as its scene placed it, read on the window's thread, and what it becomes in world
/// space (<see cref="Place"/>): pure arithmetic on data nobody changes, so it may run on any thread.
/// </summary>
public readonly record struct StaticPiece(MeshData Source, Matrix4x4 World, Vector3 Scale, float PatternScale, bool UnitShape)
{
    public static StaticPiece Of(MeshRenderer r, MeshData source) =>
        new(source, r.Transform.WorldMatrix, r.Transform.LossyScale, r.PatternScale, r.Shape != MeshShape.Custom);

    /// <summary>Positions and normals in world space, with the pattern coordinates baked in at world size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PlacedGeometry Place()
    {
        var count = Source.Positions.Length;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        Matrix4x4.Invert(World, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var projected = UnitShape || Source.Uvs.Length != count;
        for (var i = 0; i < count; i++)
        {
            var p = Source.Positions[i];
            var n = i < Source.Normals.Length ? Source.Normals[i] : Vector3.UnitY;
            var uv = projected ? SurfaceUv.Planar(UnitShape ? p * Scale : p, n) : Source.Uvs[i];
            var worldNormal = Vector3.TransformNormal(n, normalMatrix);
            positions[i] = Vector3.Transform(p, World);
            normals[i] = worldNormal.LengthSquared() > 0 ? Vector3.Normalize(worldNormal) : Vector3.UnitY;
            uvs[i] = uv * PatternScale;
        }
        return new PlacedGeometry(positions, normals, uvs, Source.Indices);
    }
}
