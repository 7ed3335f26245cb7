using System.Numerics;

namespace StuntDrive.Desktop.Rendering;

/// <summary>The packed transforms of one instanced draw; the array only grows.</summary>
public sealed class InstanceGroup
{
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[64];

    public int Count { get; set; }

    public void Add(Matrix4x4 m)
    {
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
        }
        Transforms[Count++] = m;
    }
}
