using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// This frame's moving primitives sorted into instanced draws. Each transform (raylib convention) carries the
/// renderer's colour where an affine transform keeps (0, 0, 0, 1). Buffers are kept from frame to frame.
/// </summary>
public sealed class InstanceGroups
{
    private readonly Dictionary<InstanceKey, InstanceGroup> groups = new();

    /// <summary>Every group seen so far; those with a count of 0 have nothing to draw this frame.</summary>
    public Dictionary<InstanceKey, InstanceGroup> Groups => groups;

    public void Clear()
    {
        foreach (var g in groups.Values) g.Count = 0;
    }

    /// <summary>Adds a renderer drawn at its world matrix (System.Numerics convention).</summary>
    public void Add(MeshRenderer r, Matrix4x4 world)
    {
        var key = new InstanceKey(r.Shape, r.Pattern, r.Emissive, r.PatternScale);
        if (!groups.TryGetValue(key, out var group)) groups[key] = group = new InstanceGroup();
        group.Add(Pack(world, r.Color));
    }

    /// <summary>The world matrix with the colour in its last column, transposed for raylib.</summary>
    public static Matrix4x4 Pack(Matrix4x4 world, Vector4 colour)
    {
        world.M14 = colour.X;
        world.M24 = colour.Y;
        world.M34 = colour.Z;
        world.M44 = colour.W;
        return Matrix4x4.Transpose(world);
    }
}
