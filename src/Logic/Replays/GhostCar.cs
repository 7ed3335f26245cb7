using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The rival's run as a translucent car: after each step of the player's run it stands where the rival's vehicle
/// stood after the same step of its own, and the window draws it between its last two poses as it does the
/// player's car. It is a picture only: no collider, no body, nothing reads it. The setting "HideGhost" (1) hides it.
/// While a replay is watched it is the watched car instead, in its own colours, placed by <see cref="Puppet"/>.
/// </summary>
public sealed class GhostCar : GameElements
{
    /// <summary>How much of the ghost shows: a glass car, fainter still when the player's car is inside it.</summary>
    public const float Opacity = 0.55f;

    private const float NearOpacity = 0.2f;
    private const float NearDistance = 4f;
    private static readonly Vector3 Tint = new(0.55f, 0.95f, 1f);

    private readonly List<SceneObject> models = new();
    private readonly List<List<GhostPiece>> pieces = new();
    private Rival rival = null!;
    private int shownModel = -1;
    private float shownOpacity = -1f;
    private int drawnStep;
    private bool puppet;

    /// <summary>The ghost's model now showing (a vehicle index), or −1 while it is hidden.</summary>
    public int ShownVehicle => shownModel;

    /// <summary>Builds the ghost, a model of every vehicle, all hidden, under one object of the scene.</summary>
    public static GhostCar Build(Scene scene, Rival rival)
    {
        var root = scene.CreateObject("Ghost");
        var ghost = root.AddComponent<GhostCar>();
        ghost.rival = rival;
        for (var i = 0; i < VehicleCatalog.All.Count; i++)
        {
            var model = VehicleFactory.BuildShowcase(scene, i, root);
            var renderers = new List<MeshRenderer>();
            model.GetComponentsInChildren(renderers, includeInactive: true);
            var looks = new List<GhostPiece>(renderers.Count);
            foreach (var r in renderers)
            {
                var tint = new Vector4(Vector3.Lerp(new Vector3(r.Color.X, r.Color.Y, r.Color.Z), Tint, 0.7f), Opacity);
                looks.Add(new GhostPiece(r, r.Color, r.Emissive, tint));
                r.Color = tint;
                r.Emissive = true;
            }
            model.SetActive(false);
            ghost.models.Add(model);
            ghost.pieces.Add(looks);
        }
        return ghost;
    }

    protected override void OnActivated() => Engine.Drawing += Blend;

    protected override void OnDeactivated() => Engine.Drawing -= Blend;

    /// <summary>
    /// Shows the car of a watched run, in its own colours, <paramref name="t"/> of the way from one pose to the next
    /// (from now on it is the watched car, not a ghost).
    /// </summary>
    public void Puppet(TrackPose from, TrackPose to, float t)
    {
        if (!puppet)
        {
            puppet = true;
            Show(-1);
        }
        Show(from.Shown ? from.Vehicle : -1);
        if (shownModel < 0) return;
        if (shownOpacity != 1f)
        {
            shownOpacity = 1f;
            foreach (var piece in pieces[shownModel]) (piece.Renderer.Color, piece.Renderer.Emissive) = (piece.Own, piece.OwnEmissive);
        }
        var blended = from.Vehicle == to.Vehicle && to.Shown;
        models[shownModel].Transform.SetPositionAndRotation(
            blended ? Vector3.Lerp(from.Position, to.Position, t) : from.Position,
            blended ? Quaternion.Slerp(from.Rotation, to.Rotation, t) : from.Rotation);
    }

    protected override void OnFrame()
    {
        if (puppet) return;
        var track = Track();
        var step = game.controller.run.Steps - 1;
        if (track is null || step < 0 || Engine.Settings.GetInt(SettingsKeys.HideGhost) == 1)
        {
            Show(-1);
            return;
        }
        var pose = track[Math.Min(step, track.Count - 1)];
        Show(pose.Shown ? pose.Vehicle : -1);
        if (shownModel < 0) return;
        models[shownModel].Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        drawnStep = step;
        Fade(pose.Position);
    }

    private PoseTrack? Track() => rival.Run?.Track is { Count: > 0 } track && game.controller.run.IsRecording ? track : null;

    /// <summary>For the picture: the ghost between its poses after the last two steps, as far as the player's car is drawn.</summary>
    private void Blend(float alpha)
    {
        var track = Track();
        if (puppet || track is null || shownModel < 0 || drawnStep < 1 || drawnStep >= track.Count) return;
        var (from, to) = (track[drawnStep - 1], track[drawnStep]);
        if (from.Vehicle != to.Vehicle || !from.Shown) return;
        models[shownModel].Transform.SetPositionAndRotation(Vector3.Lerp(from.Position, to.Position, alpha), Quaternion.Slerp(from.Rotation, to.Rotation, alpha));
    }

    private void Show(int model)
    {
        if (model == shownModel) return;
        if (shownModel >= 0) models[shownModel].SetActive(false);
        shownModel = model is >= 0 && model < models.Count ? model : -1;
        if (shownModel >= 0) models[shownModel].SetActive(true);
        shownOpacity = -1f;
    }

    /// <summary>Fainter while the player's car is inside or right beside it, so it never hides the road ahead.</summary>
    private void Fade(Vector3 at)
    {
        var car = game.controller.car.vc;
        var near = car is not null && Vector3.DistanceSquared(car.Transform.Position, at) < NearDistance * NearDistance;
        var opacity = near ? NearOpacity : Opacity;
        if (opacity == shownOpacity) return;
        shownOpacity = opacity;
        foreach (var piece in pieces[shownModel]) (piece.Renderer.Color, piece.Renderer.Emissive) = (piece.Ghost with { W = opacity }, true);
    }
}
