using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Demo;

/// <summary>Turns its object about the vertical axis and bobs it up and down: something moving in the showcase.</summary>
public sealed class Spinner : Behaviour
{
    private Vector3 home;

    public float DegreesPerSecond { get; set; } = 45f;

    public float Bob { get; set; }

    protected override void OnCreated() => home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        Transform.RotateWorld(Vector3.UnitY, DegreesPerSecond * Engine.Time.DeltaTime);
        if (Bob > 0f) Transform.LocalPosition = home + Vector3.UnitY * (Bob * MathF.Sin((float)Engine.Time.Now * 2f));
    }
}
