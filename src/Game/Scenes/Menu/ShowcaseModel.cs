using System.Numerics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>Builds a showroom vehicle from its look: body, cabin with glass, four wheels and an optional wing.</summary>
public static class ShowcaseModel
{
    private static readonly Vector4 Glass = new(0.15f, 0.2f, 0.28f, 1f);
    private static readonly Vector4 Tyre = new(0.08f, 0.08f, 0.09f, 1f);
    private static readonly Vector4 Trim = new(0.12f, 0.12f, 0.14f, 1f);

    public static SceneObject Build(Scene scene, string name, SceneObject parent, ShowcaseLook look)
    {
        var root = scene.CreateObject(name, parent);
        var bodyY = look.WheelRadius + look.Body.Y * 0.5f;
        Part(scene, root, "Body", MeshShape.Box, new Vector3(0, bodyY, 0), look.Body, look.Paint);
        var cabinY = bodyY + (look.Body.Y + look.Cabin.Y) * 0.5f;
        Part(scene, root, "Cabin", MeshShape.Box, new Vector3(0, cabinY, look.CabinShift), look.Cabin, Glass);
        Part(scene, root, "Roof", MeshShape.Box, new Vector3(0, cabinY + look.Cabin.Y * 0.5f, look.CabinShift),
            new Vector3(look.Cabin.X * 1.02f, 0.06f, look.Cabin.Z * 0.9f), look.Paint);
        var wheelX = look.Body.X * 0.5f;
        var wheelZ = look.Body.Z * 0.33f;
        for (var i = 0; i < 4; i++)
        {
            var wheel = Part(scene, root, "Wheel " + i, MeshShape.Cylinder,
                new Vector3(i % 2 == 0 ? -wheelX : wheelX, look.WheelRadius, i < 2 ? wheelZ : -wheelZ),
                new Vector3(look.WheelRadius * 2f, 0.34f, look.WheelRadius * 2f), Tyre);
            wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        if (look.Wing)
            Part(scene, root, "Wing", MeshShape.Box, new Vector3(0, bodyY + look.Body.Y * 0.5f + 0.25f, -look.Body.Z * 0.45f),
                new Vector3(look.Body.X * 0.95f, 0.06f, 0.4f), Trim);
        return root;
    }

    private static SceneObject Part(Scene scene, SceneObject root, string name, MeshShape shape, Vector3 position, Vector3 scale, Vector4 color)
    {
        var part = scene.CreateObject(name, root);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Shape = shape, Color = color });
        return part;
    }
}
