using System.Numerics;

namespace StuntDrive.Desktop.Rendering;

/// <summary>Pattern coordinates from a position projected along its normal's main axis (as the world shader does).</summary>
public static class SurfaceUv
{
    public static Vector2 Planar(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(p.X, p.Z);
        return a.X >= a.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
    }
}
