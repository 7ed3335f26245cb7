using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// A triangle mesh (static course geometry) or, with <see cref="Convex"/>, its convex hull. A mesh under a
/// rigid body always collides as its hull. Triangles collide on their front side: the side the mesh's
/// normals point to (the winding is corrected from the normals, so either winding works).
/// </summary>
public sealed class MeshCollider : Collider
{
    private MeshData? mesh;
    private bool convex;

    public MeshData? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ShapeChanged();
        }
    }

    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, ShapePlacement placement, bool moving)
    {
        if (Mesh is null || Mesh.Positions.Length < 3) return;
        var points = new JVector[Mesh.Positions.Length];
        for (var i = 0; i < points.Length; i++) points[i] = placement.ToBody(Mesh.Positions[i] + Center);
        if (Convex || moving)
        {
            into.Add(new PointCloudShape(points));
            return;
        }
        var indices = FrontFacing(placement);
        if (indices.Length < 3) return;
        into.AddRange(TriangleShape.CreateAllShapes(new TriangleMesh(points, indices, true)));
    }

    /// <summary>The indices with every triangle wound counter-clockwise as seen from its normals' side.</summary>
    private int[] FrontFacing(ShapePlacement placement)
    {
        var data = Mesh!;
        var source = data.Indices;
        var count = source.Length - source.Length % 3;
        var indices = new int[count];
        var hasNormals = data.Normals.Length == data.Positions.Length;
        for (var t = 0; t < count; t += 3)
        {
            int a = source[t], b = source[t + 1], c = source[t + 2];
            var flip = false;
            if (hasNormals)
            {
                var pa = data.Positions[a] * placement.Scale;
                var face = Vector3.Cross(data.Positions[b] * placement.Scale - pa, data.Positions[c] * placement.Scale - pa);
                var normal = (data.Normals[a] + data.Normals[b] + data.Normals[c]) / placement.Scale;
                flip = Vector3.Dot(face, normal) < 0f;
            }
            indices[t] = a;
            indices[t + 1] = flip ? c : b;
            indices[t + 2] = flip ? b : c;
        }
        return indices;
    }
}
