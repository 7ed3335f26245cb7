/*
 * Computes a flat band between two radii, sweeping from +x towards +y for a positive angle.
 * Vertices are stored twice, the second copy count places after the first, with opposite normals
 * and opposite winding, so that each face is lit and drawn from its own side.
 */
using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>A flat arc of a ring in the xy plane, seen from both sides, turning about its z axis.</summary>
public static class RingMesh
{
    public static MeshData Arc(float innerRadius, float outerRadius, float sweepDegrees, int segments)
    {
        // One more step than segments, as both ends need a pair of points; segments must be at
        // least 1, since the angle divides by it.
        var count = (segments + 1) * 2;
        var positions = new Vector3[count * 2];
        var normals = new Vector3[count * 2];
        var uvs = new Vector2[count * 2];
        var sweep = sweepDegrees * MathF.PI / 180f;
        for (var s = 0; s <= segments; s++)
        {
            var angle = sweep * s / segments;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            for (var side = 0; side < 2; side++)
            {
                var i = s * 2 + side;
                var point = direction * (side == 0 ? innerRadius : outerRadius);
                var uv = new Vector2((float)s / segments, side);
                positions[i] = positions[i + count] = point;
                normals[i] = -Vector3.UnitZ;
                normals[i + count] = Vector3.UnitZ;
                uvs[i] = uvs[i + count] = uv;
            }
        }
        var indices = new int[segments * 12];
        for (var s = 0; s < segments; s++)
        {
            // Inner and outer point of this step, then of the next: s = 1 gives 2, 3, 4, 5 and k =
            // 12.
            int a = s * 2, b = a + 1, c = a + 2, d = a + 3, k = s * 12;
            indices[k] = a; indices[k + 1] = c; indices[k + 2] = b;
            indices[k + 3] = b; indices[k + 4] = c; indices[k + 5] = d;
            indices[k + 6] = a + count; indices[k + 7] = b + count; indices[k + 8] = c + count;
            indices[k + 9] = b + count; indices[k + 10] = d + count; indices[k + 11] = c + count;
        }
        return new MeshData(positions, normals, uvs, indices);
    }
}
