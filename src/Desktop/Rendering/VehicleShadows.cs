using System.Numerics;
using Raylib_cs;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// A soft shadow under every vehicle, on whatever surface lies below it (a ray down through the scene's physics):
/// it fades and spreads as the vehicle climbs, which shows how high a jump goes.
/// </summary>
public sealed class VehicleShadows : IDisposable
{
    private const float RayStart = 0.5f;
    private const float FadeHeight = 14f;
    private readonly Engine engine;
    private readonly List<VehiclePhysicsController> vehicles = new();
    private readonly Texture2D blob;
    private Material material;

    public VehicleShadows(Engine engine)
    {
        this.engine = engine;
        var image = Raylib.GenImageGradientRadial(64, 64, 0.45f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        blob = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(blob, TextureFilter.Bilinear);
        material = Raylib.LoadMaterialDefault();
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, blob);
    }

    /// <summary>Draws the shadows with a unit plane; call inside the 3D pass, after the opaque world.</summary>
    public void Draw(Mesh plane, Vector3 eye, float fogDensity)
    {
        vehicles.Clear();
        engine.FindObjectsOfType(vehicles);
        if (vehicles.Count == 0) return;
        Rlgl.DisableDepthMask();
        for (var v = 0; v < vehicles.Count; v++)
        {
            var vehicle = vehicles[v];
            var physics = vehicle.Object.Scene.Services.Get<PhysicsWorld>();
            var t = vehicle.Transform;
            if (physics is null || !physics.RayCast(t.Position + Vector3.UnitY * RayStart, -Vector3.UnitY, FadeHeight + RayStart,
                    vehicle.GetComponent<RigidBody>(), out var hit)) continue;
            var height = MathF.Max(0f, hit.Distance - RayStart);
            var fog = MathF.Exp(-fogDensity * Vector3.Distance(eye, hit.Point));
            var alpha = 0.6f * (1f - height / FadeHeight) * fog;
            if (alpha <= 0.01f) continue;
            SetColour(new Vector4(0f, 0f, 0f, alpha));
            Raylib.DrawMesh(plane, material, Matrix4x4.Transpose(Placement(vehicle, hit, 1f + height * 0.06f)));
        }
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(blob);

    /// <summary>The footprint of the wheels (or of a small car), lying on the surface hit, turned with the vehicle.</summary>
    private static Matrix4x4 Placement(VehiclePhysicsController vehicle, RayHit hit, float spread)
    {
        var (width, length) = (2.6f, 5f);
        var wheels = vehicle.Wheels;
        if (wheels.Count > 0)
        {
            var (halfTrack, halfBase) = (0f, 0f);
            for (var i = 0; i < wheels.Count; i++)
            {
                halfTrack = MathF.Max(halfTrack, MathF.Abs(wheels[i].Position.X));
                halfBase = MathF.Max(halfBase, MathF.Abs(wheels[i].Position.Z));
            }
            (width, length) = (halfTrack * 2f + 1.6f, halfBase * 2f + 2.6f);
        }
        var up = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
        var forward = vehicle.Transform.Forward;
        forward -= up * Vector3.Dot(forward, up);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(Vector3.UnitX, up));
        var right = Vector3.Cross(up, forward);
        var position = hit.Point + up * 0.05f;
        return new Matrix4x4(
            right.X * width * spread, right.Y * width * spread, right.Z * width * spread, 0,
            up.X, up.Y, up.Z, 0,
            forward.X * length * spread, forward.Y * length * spread, forward.Z * length * spread, 0,
            position.X, position.Y, position.Z, 1);
    }

    private unsafe void SetColour(Vector4 colour) => material.Maps[(int)MaterialMapIndex.Albedo].Color = Colours.ToColor(colour);
}
