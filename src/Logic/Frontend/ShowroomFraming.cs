using System.Numerics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>
/// On the garage's camera: keeps the vehicle on show framed between the arrow buttons whatever the window's shape and
/// the vehicle's size, by moving the camera along its line of sight. Each vehicle's reach from the stand's axis (its
/// farthest corner as it turns) is measured once; the camera stands no nearer than it was placed.
/// </summary>
public sealed class ShowroomFraming : Behaviour
{
    /// <summary>The canvas's reference size, in which <see cref="halfGap"/> is given.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    public VehicleSelection garage = null!;

    /// <summary>The point the camera looks at, on the stand's axis.</summary>
    public Vector3 lookAt;

    /// <summary>Canvas units from the screen's centre to where the vehicle may reach (the arrows' inner edge, less a margin).</summary>
    public float halfGap = 272f;

    private readonly List<float> reaches = new();
    private readonly List<MeshRenderer> pieces = new();
    private Vector3 away;
    private float nearest;
    private ViewCamera view = null!;

    /// <summary>How far from the stand's axis a vehicle reaches as it turns: the farthest corner of its pieces.</summary>
    public static float Reach(SceneObject vehicle, Vector3 axisPoint, List<MeshRenderer> scratch)
    {
        scratch.Clear();
        vehicle.GetComponentsInChildren(scratch, includeInactive: true);
        var reach = 0f;
        foreach (var piece in scratch)
        {
            var world = piece.Transform.WorldMatrix;
            foreach (var corner in UnitBox.Corners)
            {
                var p = Vector3.Transform(corner, world) - axisPoint;
                reach = MathF.Max(reach, MathF.Sqrt(p.X * p.X + p.Z * p.Z));
            }
        }
        return reach;
    }

    /// <summary>The camera's distance that shows a reach within the gap on a screen of this size.</summary>
    public float DistanceFor(float reach, Vector2 screen)
    {
        var scale = MathF.Max(0.01f, MathF.Min(screen.X / Reference.X, screen.Y / Reference.Y));
        var gapPixels = halfGap * scale;
        var tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var k = screen.Y / (2f * tanHalf * gapPixels);
        return MathF.Max(nearest, reach * MathF.Sqrt(k * k + 1f));
    }

    protected override void OnFirstFrame()
    {
        view = Object.RequireComponent<ViewCamera>();
        var offset = Transform.Position - lookAt;
        nearest = offset.Length();
        away = offset / nearest;
        foreach (var car in garage.Cars) reaches.Add(Reach(car, lookAt, pieces));
    }

    protected override void OnLateFrame()
    {
        var index = garage.index;
        if (index < 0 || index >= reaches.Count) return;
        Transform.Position = lookAt + away * DistanceFor(reaches[index], Engine.Ui.ScreenSize);
    }
}
