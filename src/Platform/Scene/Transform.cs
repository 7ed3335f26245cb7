using System.Numerics;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Platform.Scene;

/// <summary>Pose of a scene object: local position, rotation and scale relative to the parent, and ordered children.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down the parent chain (no shear).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Object-to-world matrix in System.Numerics (row-vector) convention.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }

    public Transform GetChild(int index) => children[index];

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) =>
        Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>Turns the transform about an axis given in its own frame, by degrees.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        LocalRotation = localRotation * SimMath.AxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);

    /// <summary>Turns the transform about an axis given in world space, by degrees.</summary>
    public void RotateWorld(Vector3 axis, float degrees) =>
        Rotation = SimMath.AxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f) * Rotation;

    /// <summary>Moves the transform under a new parent, keeping its local pose (a scene builder's parenting).</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own child.");
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Object.OnParentChanged();
    }

    /// <summary>Takes a destroyed object out of its parent's children without any activity change.</summary>
    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public int IndexInParent() => Parent?.children.IndexOf(this) ?? -1;

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
