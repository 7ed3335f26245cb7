using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Frontend;

/// <summary>Spins three nested rings about their own z axes; the middle one turns against the others.</summary>
public sealed class PlayRotation : Behaviour
{
    public Transform outer = null!;
    public Transform middle = null!;
    public Transform inner = null!;

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        outer.RotateLocal(Vector3.UnitZ, 50f * dt);
        middle.RotateLocal(Vector3.UnitZ, -90f * dt);
        inner.RotateLocal(Vector3.UnitZ, 90f * dt);
    }
}
