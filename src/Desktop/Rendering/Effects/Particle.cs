using System.Numerics;

namespace StuntDrive.Desktop.Rendering.Effects;

/// <summary>One live particle of the pool: where it is and goes, how long it has lived and will live, its size and colour.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Growth;
    public Vector4 Colour;
    public ParticleKind Kind;

    /// <summary>How far through its life the particle is, 0 to 1.</summary>
    public readonly float Progress => Age / Life;
}
