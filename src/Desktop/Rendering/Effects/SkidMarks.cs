using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering.Effects;

/// <summary>
/// Dark tyre marks laid on the road where a tyre slides: a ring of strips, each from where the tyre was to where it
/// is, that stay a while and fade; when the ring is full the oldest strip gives way. Made once, allocating nothing.
/// </summary>
public sealed class SkidMarks
{
    public const float Lifetime = 14f;
    private const float Width = 0.26f;
    private const float Lift = 0.025f;
    private readonly Vector3[] corners;
    private readonly float[] born;
    private readonly float[] strength;
    private int next;
    private int count;

    public SkidMarks(int capacity)
    {
        corners = new Vector3[capacity * 4];
        born = new float[capacity];
        strength = new float[capacity];
    }

    public int Count => count;

    /// <summary>A strip from <paramref name="from"/> to <paramref name="to"/> on a surface facing <paramref name="up"/>, as dark as <paramref name="darkness"/> (0 to 1).</summary>
    public void Add(Vector3 from, Vector3 to, Vector3 up, float darkness, float now)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-6f) return;
        var across = Vector3.Normalize(Vector3.Cross(up, along)) * (Width * 0.5f);
        var lift = up * Lift;
        var at = next * 4;
        corners[at] = from - across + lift;
        corners[at + 1] = from + across + lift;
        corners[at + 2] = to + across + lift;
        corners[at + 3] = to - across + lift;
        born[next] = now;
        strength[next] = Math.Clamp(darkness, 0f, 1f);
        next = (next + 1) % born.Length;
        count = Math.Min(count + 1, born.Length);
    }

    public void Clear() => (next, count) = (0, 0);

    /// <summary>Draws the marks still showing; call inside the 3D pass.</summary>
    public void Draw(float now, Vector3 eye, float fogDensity)
    {
        if (count == 0) return;
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            var age = now - born[i];
            if (age >= Lifetime || age < 0f) continue;
            var at = i * 4;
            var fog = MathF.Exp(-fogDensity * Vector3.Distance(eye, corners[at]));
            var alpha = strength[i] * 0.55f * (1f - age / Lifetime) * fog;
            Rlgl.Color4ub(20, 20, 22, (byte)(alpha * 255f));
            for (var c = 0; c < 4; c++) Rlgl.Vertex3f(corners[at + c].X, corners[at + c].Y, corners[at + c].Z);
        }
        Rlgl.End();
    }
}
