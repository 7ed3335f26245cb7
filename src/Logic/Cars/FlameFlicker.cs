using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Cars;

/// <summary>Makes the children of an effect flicker: each one's length along z changes a little every frame.</summary>
public sealed class FlameFlicker : Behaviour
{
    private readonly List<(Transform Part, Vector3 Scale)> parts = new();
    private uint noise = 0x9E3779B9u;
    private bool taken;

    /// <summary>Makes an effect's children flicker from their scales as they stand now (while the scene is built: its first showing then allocates nothing).</summary>
    public static FlameFlicker On(SceneObject effect)
    {
        var flicker = effect.AddComponent<FlameFlicker>();
        flicker.TakeParts();
        return flicker;
    }

    protected override void OnCreated() => TakeParts();

    private void TakeParts()
    {
        if (taken) return;
        taken = true;
        var t = Transform;
        parts.EnsureCapacity(t.ChildCount);
        for (var i = 0; i < t.ChildCount; i++) parts.Add((t.GetChild(i), t.GetChild(i).LocalScale));
    }

    protected override void OnFrame()
    {
        if (Engine.Time.DeltaTime <= 0f) return;
        foreach (var (part, scale) in parts)
        {
            noise = noise * 1664525u + 1013904223u;
            var stretch = 0.75f + (noise >> 8) / (float)(1 << 24) * 0.5f;
            part.LocalScale = scale with { Y = scale.Y * stretch };
        }
    }
}
