using System.Numerics;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Cars;

/// <summary>Places coloured primitives under one parent object: the pieces a vehicle's look is made of.</summary>
public sealed class ModelBuilder
{
    public static readonly Vector4 Glass = new(0.10f, 0.16f, 0.24f, 1f);
    public static readonly Vector4 Chrome = new(0.78f, 0.80f, 0.84f, 1f);
    public static readonly Vector4 Rubber = new(0.07f, 0.07f, 0.08f, 1f);
    public static readonly Vector4 HeadLight = new(1f, 0.96f, 0.8f, 1f);
    public static readonly Vector4 TailLight = new(0.95f, 0.12f, 0.1f, 1f);
    public static readonly Vector4 Plate = new(0.9f, 0.9f, 0.84f, 1f);
    public static readonly Vector4 Grille = new(0.05f, 0.05f, 0.06f, 1f);

    private readonly Scene scene;

    public ModelBuilder(Scene scene, SceneObject parent)
    {
        this.scene = scene;
        Parent = parent;
    }

    public SceneObject Parent { get; }

    /// <summary>A body panel: a box with bevelled edges, which catch the light.</summary>
    public SceneObject Box(string name, Vector3 center, Vector3 size, Vector4 color) =>
        Piece(name, MeshShape.BevelBox, center, size, color, Quaternion.Identity);

    /// <summary>A ramp shape rising towards +z (a sloped bonnet or windscreen), optionally turned about y.</summary>
    public SceneObject Wedge(string name, Vector3 center, Vector3 size, Vector4 color, float yawDegrees = 0f) =>
        Piece(name, MeshShape.Wedge, center, size, color, SimMath.AxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));

    /// <summary>A cylinder lying along x (axles, bars across the car).</summary>
    public SceneObject BarAcross(string name, Vector3 center, float length, float diameter, Vector4 color) =>
        Piece(name, MeshShape.Cylinder, center, new Vector3(diameter, length, diameter), color, SimMath.AxisAngle(Vector3.UnitZ, MathF.PI / 2f));

    /// <summary>A cylinder lying along z (exhausts, bars along the car).</summary>
    public SceneObject BarAlong(string name, Vector3 center, float length, float diameter, Vector4 color) =>
        Piece(name, MeshShape.Cylinder, center, new Vector3(diameter, length, diameter), color, SimMath.AxisAngle(Vector3.UnitX, MathF.PI / 2f));

    /// <summary>A standing cylinder (roll-cage posts).</summary>
    public SceneObject Post(string name, Vector3 center, float height, float diameter, Vector4 color, float tiltDegrees = 0f) =>
        Piece(name, MeshShape.Cylinder, center, new Vector3(diameter, height, diameter), color, SimMath.AxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180f));

    public SceneObject Sphere(string name, Vector3 center, Vector3 size, Vector4 color) =>
        Piece(name, MeshShape.Sphere, center, size, color, Quaternion.Identity);

    /// <summary>A glowing piece (lights, flames).</summary>
    public SceneObject Glow(string name, MeshShape shape, Vector3 center, Vector3 size, Vector4 color)
    {
        var piece = Piece(name, shape, center, size, color, Quaternion.Identity);
        piece.GetComponent<MeshRenderer>()!.Emissive = true;
        return piece;
    }

    /// <summary>A pair of body panels mirrored at ±x.</summary>
    public void Pair(string name, Vector3 right, Vector3 size, Vector4 color)
    {
        Box(name + " R", right, size, color);
        Box(name + " L", right with { X = -right.X }, size, color);
    }

    /// <summary>The front and the rear bumper, alike in size and colour.</summary>
    public void Bumpers(Vector4 color, Vector3 front, Vector3 rear, Vector3 size)
    {
        Box("Bumper F", front, size, color);
        Box("Bumper R", rear, size, color);
    }

    /// <summary>A pair of lights at ±x.</summary>
    public void Lights(string name, Vector3 right, Vector3 size, Vector4 color)
    {
        Glow(name + " R", MeshShape.Box, right, size, color);
        Glow(name + " L", MeshShape.Box, right with { X = -right.X }, size, color);
    }

    public SceneObject Piece(string name, MeshShape shape, Vector3 center, Vector3 size, Vector4 color, Quaternion rotation)
    {
        var piece = scene.CreateObject(name, Parent);
        piece.Transform.LocalPosition = center;
        piece.Transform.LocalRotation = rotation;
        piece.Transform.LocalScale = size;
        piece.AddComponent(new MeshRenderer { Shape = shape, Color = color });
        return piece;
    }

    /// <summary>A rotation that looks along a direction with the world's up kept up.</summary>
    public static Quaternion LookAlong(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var yaw = SimMath.Atan2(d.X, d.Z);
        var pitch = -SimMath.Asin(d.Y);
        return SimMath.AxisAngle(Vector3.UnitY, yaw) * SimMath.AxisAngle(Vector3.UnitX, pitch);
    }
}
