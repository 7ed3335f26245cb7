using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// On the in-play panel: an arrow above the car that points to the gate of the next destination as the camera sees
/// it (straight up: ahead), with the distance in metres under it, so a driver off the road and far from the course
/// finds the way back. It is hidden once the last destination is reached. Its texts are made once.
/// </summary>
public sealed class DestinationPointer : GameElements
{
    /// <summary>Distances shown metre by metre up to this; farther ones are rare and formatted when shown.</summary>
    public const int CachedMetres = 2000;

    private static readonly NumberTexts Metres = new(0, CachedMetres, static m => NumberText.Int(m) + " m");

    public SceneObject pointer = null!;
    public Image arrow = null!;
    public Label distanceText = null!;

    private Transform? view;
    private int destination = -1;
    private Vector3 gate;

    /// <summary>
    /// Where a target lies seen from a point with a view direction, on the ground plane: its bearing in degrees,
    /// clockwise from straight ahead (positive to the right of <paramref name="viewRight"/>'s side), and its distance.
    /// </summary>
    public static (float Degrees, float Metres) Bearing(Vector3 from, Vector3 viewForward, Vector3 viewRight, Vector3 target)
    {
        var to = target - from;
        var ahead = Vector3.Dot(Flat(to), Flat(viewForward));
        var side = Vector3.Dot(Flat(to), Flat(viewRight));
        var degrees = ahead == 0f && side == 0f ? 0f : MathF.Atan2(side, ahead) * 180f / MathF.PI;
        return (degrees, to.Length());
    }

    /// <summary>Makes the distance texts now (the scene's build calls it), not when play first shows the pointer.</summary>
    public static void MakeTexts() => _ = Metres[0];

    protected override void OnFirstFrame() => view = MainCamera.FollowCamera(Engine)?.Transform;

    protected override void OnFrame()
    {
        var level = game.model.level.CurrentLevelInfo;
        var general = game.model.general;
        var done = level is null || level.currentDestination >= level.totalDestination;
        if (pointer.ActiveSelf == done) pointer.SetActive(!done);
        if (done || view is null || general.selected_vehicle < 0 || general.selected_vehicle >= general.player_vehicles.Count) return;
        if (destination != level!.currentDestination) TakeGate(level);
        var car = general.player_vehicles[general.selected_vehicle].Transform.Position;
        var (degrees, metres) = Bearing(car, view.Forward, view.Right, gate);
        arrow.Rotation = degrees;
        distanceText.Text = Metres[(int)MathF.Round(metres)];
    }

    private void TakeGate(LevelView level)
    {
        destination = level.currentDestination;
        var point = level.Destinations.GetChild(destination).Object;
        gate = (point.GetComponentInChildren<LevelCompleteTrigger>(includeInactive: true)?.Transform ?? point.Transform).Position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
