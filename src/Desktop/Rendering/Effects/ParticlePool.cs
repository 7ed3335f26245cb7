using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering.Effects;

/// <summary>
/// A fixed pool of particles, made once: emitting takes a free slot (the oldest when none is free), nothing is
/// allocated while they live, move and die. They are drawn as soft round cards facing the eye, the fading kinds
/// blended over the world and the glowing kinds added to it, none writing depth.
/// </summary>
public sealed class ParticlePool
{
    private readonly Particle[] particles;
    private int live;

    public ParticlePool(int capacity)
    {
        particles = new Particle[capacity];
    }

    public int Capacity => particles.Length;

    /// <summary>The particles alive now.</summary>
    public int Live => live;

    /// <summary>How many of the pool may be used; the rest wait (a lower graphics level uses fewer).</summary>
    public int Budget { get; set; } = int.MaxValue;

    public void Emit(ParticleKind kind, Vector3 position, Vector3 velocity, float life, float size, float growth, Vector4 colour)
    {
        var limit = Math.Min(Budget, particles.Length);
        int slot;
        if (live < limit) slot = live++;
        else
        {
            slot = 0;
            for (var i = 1; i < live; i++)
                if (particles[i].Progress > particles[slot].Progress) slot = i;
        }
        particles[slot] = new Particle
        {
            Position = position, Velocity = velocity, Life = MathF.Max(0.01f, life), Size = size, Growth = growth,
            Colour = colour, Kind = kind,
        };
    }

    /// <summary>Moves every particle on by <paramref name="dt"/> seconds; the dead leave the pool.</summary>
    public void Step(float dt)
    {
        for (var i = 0; i < live; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i--] = particles[--live];
                continue;
            }
            var (drag, lift) = p.Kind switch
            {
                ParticleKind.Spark => (0.4f, -9.81f),
                ParticleKind.Flame => (3f, 1.5f),
                _ => (1.8f, 0.6f),
            };
            p.Velocity *= MathF.Max(0f, 1f - drag * dt);
            p.Velocity.Y += lift * dt;
            p.Position += p.Velocity * dt;
            p.Size += p.Growth * dt;
        }
    }

    public void Clear() => live = 0;

    /// <summary>Draws the particles of the glowing or the fading kinds; call inside the 3D pass with the texture's id.</summary>
    public void Draw(bool glowing, Vector3 eye, Vector3 right, Vector3 up, uint texture, Vector3 fogColour, float fogDensity)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < live; i++)
        {
            ref var p = ref particles[i];
            var glows = p.Kind is ParticleKind.Spark or ParticleKind.Flame;
            if (glows != glowing) continue;
            var t = p.Progress;
            var fade = glows ? 1f - t : MathF.Min(1f, t * 6f) * (1f - t) * (1f - t);
            var fog = MathF.Exp(-fogDensity * Vector3.Distance(eye, p.Position));
            var c = p.Colour;
            var colour = glows
                ? new Vector4(new Vector3(c.X, c.Y, c.Z) * fade * c.W * fog, 1f)
                : new Vector4(Vector3.Lerp(fogColour, new Vector3(c.X, c.Y, c.Z), fog), c.W * fade);
            var half = p.Size * 0.5f;
            var (r, u) = p.Kind == ParticleKind.Spark ? Streak(p, eye, half) : (right * half, up * half);
            Rlgl.Color4ub((byte)(colour.X * 255f), (byte)(colour.Y * 255f), (byte)(colour.Z * 255f), (byte)(Math.Clamp(colour.W, 0f, 1f) * 255f));
            Corner(p.Position - r - u, 0f, 1f);
            Corner(p.Position + r - u, 1f, 1f);
            Corner(p.Position + r + u, 1f, 0f);
            Corner(p.Position - r + u, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A spark is drawn stretched along its flight, so it reads as a streak.</summary>
    private static (Vector3 Across, Vector3 Along) Streak(in Particle p, Vector3 eye, float half)
    {
        var along = p.Velocity * 0.025f;
        var view = p.Position - eye;
        var across = Vector3.Cross(along, view);
        across = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) * half * 0.35f : Vector3.UnitX * half * 0.35f;
        return (across, along + Vector3.Normalize(along + new Vector3(0f, 1e-4f, 0f)) * half * 0.3f);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
