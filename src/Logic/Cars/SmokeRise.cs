using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Cars;

/// <summary>Smoke puffs: each child rises and swells, and starts again at the bottom when it has risen far enough.</summary>
public sealed class SmokeRise : Behaviour
{
    private const float RiseSpeed = 0.9f;
    private const float RiseHeight = 2f;

    private readonly List<(Transform Puff, Vector3 Start, Vector3 Scale)> puffs = new();

    protected override void OnCreated()
    {
        foreach (var child in Transform.Children) puffs.Add((child, child.LocalPosition, child.LocalScale));
    }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        foreach (var (puff, start, scale) in puffs)
        {
            var risen = puff.LocalPosition.Y - start.Y + RiseSpeed * dt;
            if (risen > RiseHeight) risen -= RiseHeight;
            puff.LocalPosition = start with { Y = start.Y + risen };
            puff.LocalScale = scale * (1f + risen / RiseHeight * 0.8f);
        }
    }
}
