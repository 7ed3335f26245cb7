using System.Numerics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Desktop.Rendering;

/// <summary>The sun's shadow map at High: drawn before the world, from the cars and the course near the eye.</summary>
public sealed partial class WorldRenderer
{
    private readonly List<VehiclePhysicsController> shadowVehicles = new();
    private readonly List<MeshRenderer> shadowParts = new();
    private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Transform)> casters = new();
    private bool shadowed;

    /// <summary>
    /// At High, draws the sun's shadow map for this frame's poses; call after the poses are set for drawing and
    /// before the world's drawing begins (it draws into a texture of its own).
    /// </summary>
    public void PrepareShadows()
    {
        shadowed = false;
        if (Level != GraphicsLevel.High || rich?.Shadow is not { } map || rich.Look is null) return;
        var view = ActiveCamera();
        if (view is null) return;
        var light = engine.FindObjectOfType<DirectionalLight>();
        var toSun = light is null ? -DefaultLightDirection : -light.Transform.Forward;
        var eye = view.Transform.Position;
        var ahead = view.Transform.Forward with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.Zero;
        var centre = eye + ahead * (ShadowMap.Reach * 0.6f) - Vector3.UnitY * 2f;
        casters.Clear();
        shadowVehicles.Clear();
        engine.FindObjectsOfType(shadowVehicles);
        for (var v = 0; v < shadowVehicles.Count; v++)
        {
            shadowParts.Clear();
            shadowVehicles[v].Object.GetComponentsInChildren(shadowParts);
            for (var i = 0; i < shadowParts.Count; i++)
            {
                var r = shadowParts[i];
                if (r.Shape == MeshShape.Custom || r.Emissive || r.Color.W < 0.999f) continue;
                casters.Add((primitives[(int)r.Shape], Matrix4x4.Transpose(r.Transform.WorldMatrix)));
            }
        }
        map.Render(centre, toSun, staticWorld.Batches, casters);
        shadowed = true;
    }

    private void SetShadow()
    {
        var on = shadowed && look != plainLook && rich?.Shadow is not null;
        var projection = on ? rich!.Shadow!.LightViewProjection : Matrix4x4.Identity;
        look.Single.SetShadow(projection, on);
        look.Instanced.SetShadow(projection, on);
    }
}
