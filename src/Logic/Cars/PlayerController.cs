using StuntDrive.Logic.Core;
using StuntDrive.Platform.Input;

namespace StuntDrive.Logic.Cars;

/// <summary>A small keyboard driver: turns about the vertical axis and moves along its own forward axis.</summary>
public sealed class PlayerController : GameElements
{
    private const float TurnDegreesPerSecond = 100f;
    private const float UnitsPerSecond = 5f;

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        Transform.RotateLocal(System.Numerics.Vector3.UnitY, Engine.Input.GetAxis(InputState.Horizontal) * dt * TurnDegreesPerSecond);
        Transform.Position += Transform.Forward * (Engine.Input.GetAxis(InputState.Vertical) * dt * UnitsPerSecond);
    }
}
