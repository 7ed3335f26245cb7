using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Frontend;

/// <summary>Turns its object steadily about the world's vertical axis (a menu backdrop's camera drift).</summary>
public sealed class SlowTurn : Behaviour
{
    public float DegreesPerSecond = 6f;

    protected override void OnFrame() => Transform.RotateWorld(Vector3.UnitY, DegreesPerSecond * Engine.Time.DeltaTime);
}
