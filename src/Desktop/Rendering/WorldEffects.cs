using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Rendering.Effects;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The driving effects at Medium and High: smoke off sliding tyres (handbrake turns and slides), dust thrown up off
/// the road, sparks where the body strikes, flames from the nitro, a burst of dust on a hard landing, a burst of
/// sparks at each gate, and skid marks that stay a while and fade. Everything lives in pools made once; a steady frame allocates nothing. They
/// follow the game's clock (a paused game holds them still) and read only what the vehicles report.
/// </summary>
public sealed class WorldEffects : IDisposable
{
    private const float SlideSmokeFrom = 2.5f;
    private const float MarkFrom = 3f;
    private const float DustFrom = 5f;
    private const float HardLanding = 5f;
    private const float SparkStrike = 2.5f;
    private static readonly Vector3 Dust = new(0.72f, 0.64f, 0.5f);
    private readonly Engine engine;
    private readonly ParticlePool particles = new(900);
    private readonly SkidMarks marks = new(700);
    private readonly List<VehiclePhysicsController> vehicles = new();
    private readonly Dictionary<VehiclePhysicsController, VehicleTrail> trails = new();
    private readonly Texture2D puff;
    private readonly Action<int> onGate;
    private LevelController? watchedLevel;
    private int gatesReached;
    private uint seed = 0x9E3779B9u;
    private double lastNow = double.NaN;

    public WorldEffects(Engine engine)
    {
        this.engine = engine;
        onGate = _ => gatesReached++;
        var image = Raylib.GenImageGradientRadial(32, 32, 0.1f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        puff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(puff, TextureFilter.Bilinear);
        engine.Scenes.SceneLoaded += _ =>
        {
            particles.Clear();
            marks.Clear();
            trails.Clear();
            lastNow = double.NaN;
            if (watchedLevel is not null) watchedLevel.DestinationReached -= onGate;
            // The level's destination chain, followed for its gates (each reached one bursts around the car).
            watchedLevel = engine.FindObjectOfType<LevelController>();
            if (watchedLevel is not null) watchedLevel.DestinationReached += onGate;
            gatesReached = 0;
        };
    }

    /// <summary>
    /// Moves the effects on to the game's time and draws them (at Low only the brake lights follow the cars); call
    /// inside the 3D pass, after the opaque world.
    /// </summary>
    public void Draw(Camera3D camera, GraphicsLevel level, Vector3 fogColour, float fogDensity)
    {
        particles.Budget = level == GraphicsLevel.High ? particles.Capacity : particles.Capacity / 3;
        var now = engine.Time.Now;
        var dt = double.IsNaN(lastNow) ? 0f : (float)Math.Clamp(now - lastNow, 0.0, 0.1);
        lastNow = now;
        Follow(dt, (float)now, emits: level != GraphicsLevel.Low && dt > 0f);
        if (level == GraphicsLevel.Low) return;
        particles.Step(dt);
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        marks.Draw((float)now, camera.Position, fogDensity);
        particles.Draw(false, camera.Position, right, up, puff.Id, fogColour, fogDensity);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Additive);
        particles.Draw(true, camera.Position, right, up, puff.Id, fogColour, fogDensity);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(puff);

    private void Follow(float dt, float now, bool emits)
    {
        vehicles.Clear();
        engine.FindObjectsOfType(vehicles);
        var ground = engine.FindObjectOfType<SceneEnvironment>()?.GroundColor ?? new Vector3(0.5f, 0.45f, 0.35f);
        for (var v = 0; v < vehicles.Count; v++)
        {
            var vehicle = vehicles[v];
            if (!trails.TryGetValue(vehicle, out var trail))
            {
                trail = new VehicleTrail(vehicle);
                trails[vehicle] = trail;
            }
            trail.ShowBrakes();
            if (emits)
            {
                Tyres(trail, dt, now, ground);
                Knocks(trail);
                Nitro(trail, dt);
            }
            (trail.Strike, trail.Landing) = (0f, 0f);
            if (v == 0 && emits && gatesReached > 0) GateBurst(trail);
        }
        gatesReached = 0;
    }

    /// <summary>Marks and smoke where the tyres slide, dust where they run off the road.</summary>
    private void Tyres(VehicleTrail trail, float dt, float now, Vector3 ground)
    {
        var vehicle = trail.Vehicle;
        var t = vehicle.Transform;
        var up = t.Up;
        var velocity = trail.Body?.Velocity ?? Vector3.Zero;
        var speed = velocity.Length();
        var slip = vehicle.WheelSlip;
        var offRoad = speed > DustFrom && vehicle.IsOffRoad;
        var wheels = vehicle.Wheels;
        var smokeRate = MathF.Max(0f, slip - SlideSmokeFrom) * 9f;
        var dustRate = offRoad ? speed * 1.2f : 0f;
        trail.Owed += (smokeRate + dustRate) * dt;
        var count = Math.Min(wheels.Count, trail.LastContact.Length);
        for (var i = 0; i < count; i++)
        {
            var wheel = wheels[i];
            var contact = (wheel.Visual?.Position ?? t.TransformPoint(wheel.Position)) - up * wheel.Radius;
            var marking = wheel.IsGrounded && slip > MarkFrom && !offRoad;
            if (marking && trail.Marking[i] && Vector3.DistanceSquared(trail.LastContact[i], contact) < 4f)
                marks.Add(trail.LastContact[i], contact, up, (slip - MarkFrom) / 6f + 0.35f, now);
            trail.Marking[i] = marking;
            trail.LastContact[i] = contact;
            if (!wheel.IsGrounded || (wheel.Steers && slip < 6f && !offRoad)) continue;
            var share = trail.Owed / count;
            for (; share >= 1f; share -= 1f)
            {
                if (offRoad)
                    particles.Emit(ParticleKind.Dust, contact + Jitter(0.25f), velocity * 0.25f + Jitter(1.2f) + up * 1.4f, 1.5f + Random() * 0.6f,
                        0.7f, 1.8f, new Vector4(Vector3.Lerp(ground, Dust, 0.7f), 0.55f));
                else
                    particles.Emit(ParticleKind.Smoke, contact + up * 0.15f + Jitter(0.2f), velocity * 0.15f + Jitter(0.8f) + up * 0.6f, 1.6f + Random() * 0.8f,
                        0.6f, 2.2f, new Vector4(0.86f, 0.86f, 0.88f, 0.5f));
            }
        }
        if (trail.Owed >= count) trail.Owed -= MathF.Floor(trail.Owed / count) * count;
    }

    /// <summary>Sparks at a strike, a ring of dust at a hard landing.</summary>
    private void Knocks(VehicleTrail trail)
    {
        var t = trail.Vehicle.Transform;
        var velocity = trail.Body?.Velocity ?? Vector3.Zero;
        if (trail.Strike > SparkStrike)
        {
            var sparks = (int)MathF.Min(24f, 6f + trail.Strike * 2f);
            var under = t.Position - t.Up * 0.1f;
            for (var i = 0; i < sparks; i++)
                particles.Emit(ParticleKind.Spark, under + Jitter(0.8f), velocity * 0.6f + Jitter(5f) + t.Up * 2.5f, 0.35f + Random() * 0.35f,
                    0.22f, 0f, new Vector4(1f, 0.72f, 0.3f, 1f));
        }
        if (trail.Landing > HardLanding)
        {
            var puffs = (int)MathF.Min(28f, 8f + trail.Landing * 1.5f);
            for (var i = 0; i < puffs; i++)
            {
                var angle = i * MathF.Tau / puffs;
                var outward = t.Right * MathF.Cos(angle) + t.Forward * MathF.Sin(angle) * 1.6f;
                particles.Emit(ParticleKind.Dust, t.Position + outward * 1.2f, outward * (2f + trail.Landing * 0.25f) + t.Up * 0.8f,
                    1.2f + Random() * 0.5f, 0.9f, 2f, new Vector4(0.78f, 0.74f, 0.66f, 0.5f));
            }
        }
    }

    /// <summary>Gold and white sparks thrown up and out around the car as it passes a gate.</summary>
    private void GateBurst(VehicleTrail trail)
    {
        var t = trail.Vehicle.Transform;
        var velocity = trail.Body?.Velocity ?? Vector3.Zero;
        for (var i = 0; i < 40; i++)
        {
            var angle = i * MathF.Tau / 40f;
            var outward = t.Right * MathF.Cos(angle) + t.Up * MathF.Sin(angle);
            var colour = i % 3 == 0 ? new Vector4(1f, 1f, 0.9f, 1f) : new Vector4(1f, 0.78f, 0.25f, 1f);
            particles.Emit(ParticleKind.Spark, t.Position + Vector3.UnitY * 1.2f + outward * 1.5f, velocity * 0.8f + outward * (6f + Random() * 3f) + Vector3.UnitY * 3f,
                0.7f + Random() * 0.4f, 0.3f, 0f, colour);
        }
    }

    private void Nitro(VehicleTrail trail, float dt)
    {
        var flames = trail.BurningFlames;
        if (flames.Count == 0) return;
        var velocity = trail.Body?.Velocity ?? Vector3.Zero;
        var back = -trail.Vehicle.Transform.Forward;
        var each = (int)MathF.Ceiling(40f * dt);
        for (var f = 0; f < flames.Count; f++)
            for (var i = 0; i < each; i++)
                particles.Emit(ParticleKind.Flame, flames[f].Position + back * 0.2f, velocity + back * (5f + Random() * 3f) + Jitter(0.6f),
                    0.16f + Random() * 0.08f, 0.34f, -0.8f, i % 2 == 0 ? new Vector4(0.35f, 0.6f, 1f, 1f) : new Vector4(1f, 0.55f, 0.2f, 1f));
    }

    private Vector3 Jitter(float reach) => new Vector3(Random() - 0.5f, Random() - 0.5f, Random() - 0.5f) * (2f * reach);

    /// <summary>A quick pseudo-random number in 0..1 (the look only; the simulation never sees it).</summary>
    private float Random()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
