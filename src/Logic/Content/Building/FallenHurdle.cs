using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>A cone or barrel knocked off a raised road would fall for ever: once it is far below where it stood, it is gone.</summary>
public sealed class FallenHurdle : Behaviour
{
    private const float DropLimit = 25f;
    private float lowest;
    private RigidBody? body;

    protected override void OnCreated()
    {
        lowest = Transform.Position.Y - DropLimit;
        body = GetComponent<RigidBody>();
    }

    protected override void OnFixedStep()
    {
        if (body is { IsSleeping: true }) return;
        if (Transform.Position.Y < lowest) Object.SetActive(false);
    }
}
