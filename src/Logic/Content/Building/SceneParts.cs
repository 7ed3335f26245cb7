using System.Numerics;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>Small helpers for course objects: an object at a pose, and objects that draw a shape or a mesh.</summary>
public static class SceneParts
{
    public static SceneObject Object(Scene scene, SceneObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        return obj;
    }

    /// <summary>A trigger box on the object, of the given full size around a centre in the object's frame.</summary>
    public static BoxCollider Trigger(SceneObject obj, Vector3 size, Vector3 center)
    {
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Center = center;
        return trigger;
    }

    public static MeshRenderer Shape(Scene scene, SceneObject parent, string name, MeshShape shape, Vector3 position,
        Vector3 scale, Vector4 color, bool emissive = false, SurfacePattern pattern = SurfacePattern.None)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Emissive = emissive;
        renderer.Pattern = pattern;
        return renderer;
    }

    /// <summary>A static generated mesh; nothing is made for an empty one.</summary>
    public static MeshRenderer? Mesh(Scene scene, SceneObject parent, string name, MeshData mesh, Vector4 color,
        SurfacePattern pattern = SurfacePattern.None, float patternScale = 1f, bool emissive = false)
    {
        if (mesh.Indices.Length == 0) return null;
        var renderer = scene.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Custom;
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.Pattern = pattern;
        renderer.PatternScale = patternScale;
        renderer.Emissive = emissive;
        renderer.IsStatic = true;
        return renderer;
    }
}
