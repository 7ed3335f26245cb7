using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Demo;

/// <summary>Builds the 3D parts shared by the window's own scenes: camera, sun, sky and meshes.</summary>
public static class DemoWorld
{
    public static void Setting(Scene scene, Vector3 eye, Vector3 target)
    {
        var camera = scene.CreateObject("Camera");
        camera.AddComponent<ViewCamera>().FieldOfView = 55f;
        camera.Transform.LocalPosition = eye;
        camera.Transform.LocalRotation = LookRotation(target - eye);

        var sun = scene.CreateObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = LookRotation(new Vector3(-0.45f, -1f, 0.6f));

        var env = scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        env.SkyTop = new Vector3(0.22f, 0.42f, 0.78f);
        env.SkyHorizon = new Vector3(0.78f, 0.86f, 0.94f);
        env.FogColor = env.SkyHorizon;
        env.FogDensity = 0.006f;
        env.GroundColor = new Vector3(0.42f, 0.6f, 0.36f);
    }

    public static MeshRenderer Mesh(Scene scene, string name, MeshShape shape, Vector3 position, Vector3 size, Vector4 colour,
        SurfacePattern pattern = SurfacePattern.None, bool isStatic = true, float yawDegrees = 0f)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var r = obj.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = colour;
        r.Pattern = pattern;
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>The rotation that turns +Z to the given direction, keeping +Y up.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(Vector3.UnitY, z);
        x = x.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Vector4 Colour(int index) => (index % 5) switch
    {
        0 => Palette.Orange,
        1 => Palette.Teal,
        2 => Palette.Gold,
        3 => Palette.Red,
        _ => Palette.Silver,
    };
}
