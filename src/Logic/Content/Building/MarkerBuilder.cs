/*
 * Places what a driver meets on the road: destination gates, checkpoints, hurdles and dangerous
 * stretches. Each public method makes a container under the level and fills it from the matching
 * list of the course; an empty list leaves it empty. The layout turns an item's track place into
 * an upright pose, an object is put there, and its parts are added in that object's local space.
 * Gates, checkpoints and danger zones are sized by the road width at their place, while hurdles
 * have fixed sizes. Named objects are needed only for the destinations.
 */
using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>What stands on the road: destination gates, checkpoints, hurdles and dangerous stretches.</summary>
public sealed class MarkerBuilder
{
    public const string HurdleTag = "hurdle";
    private const float BeaconHeight = 40f;
    /// <summary>
    /// A mass above zero is what makes BuildHurdles add a rigid body; barriers are given 0 there
    /// and stay put.
    /// </summary>
    private const float ConeMass = 8f;
    private const float BarrelMass = 40f;

    /// <summary>A knocked cone or barrel slows as it tumbles and comes to rest as soon as it has nearly stopped.</summary>
    private const float KnockedRestSeconds = 0.4f;

    private const float KnockedRestSpeed = 0.6f;

    private readonly Scene scene;
    private readonly CourseGeometry geometry;
    private readonly NamedObjects named;
    private readonly MarkerLook look;

    public MarkerBuilder(Scene scene, CourseGeometry geometry, NamedObjects named, MarkerLook look)
    {
        this.scene = scene;
        this.geometry = geometry;
        this.named = named;
        this.look = look;
    }

    private TrackLayout Layout => geometry.Layout;

    /// <summary>
    /// The returned container holds the destinations in course order and nothing else, as vehicle
    /// swap points go to a container of their own. Each destination starts switched off, and
    /// nothing here switches it on.
    /// </summary>
    public SceneObject BuildDestinations(SceneObject level)
    {
        var container = scene.CreateObject("Destinations", level);
        var swaps = scene.CreateObject("Vehicle Swaps", level);
        var list = geometry.Course.Destinations;
        for (var k = 0; k < list.Count; k++)
        {
            var data = list[k];
            var (position, rotation) = Layout.UprightPose(data.Place);
            var destination = SceneParts.Object(scene, container, $"Destination {k}", position, rotation);
            destination.SetActive(false);
            Fill(destination.AddComponent<DestinationInfo>(), data, swaps, k);
            // Only the last entry gets the finish look: k = 2 when there are three. The trigger
            // added below is of the same kind for all of them.
            Gate(destination, WidthAt(data.Place), k == list.Count - 1);
            var finish = scene.CreateObject("Finish Line", destination);
            finish.AddComponent<LevelCompleteTrigger>();
            Trigger(finish, TriggerBox.Gate(WidthAt(data.Place)));
        }
        return container;
    }

    private void Fill(DestinationInfo info, DestinationData d, SceneObject swaps, int k)
    {
        info.Activation = named.Slots(d.Activation);
        info.Deactivation = named.Slots(d.Deactivation);
        info.isActivationDeactivationDelay = d.IsActivationDeactivationDelay;
        info.delayTime = d.DelayTime;
        info.isDisplayBox = d.IsDisplayBox;
        info.MessageToDisplay = d.MessageToDisplay;
        info.HintBoxDisplayTime = d.HintBoxDisplayTime;
        info.isBoxDelay = d.IsBoxDelay;
        info.HintBoxDelayTime = d.HintBoxDelayTime;
        info.isFadeOutEffect = d.IsFadeOutEffect;
        info.FadeInOutTime = d.FadeInOutTime;
        info.isTempActivation = d.IsTempActivation;
        info.TempActivationObjects = named.Slots(d.TempActivationObjects);
        info.ActivationDuration = d.ActivationDuration;
        info.Cash = d.Cash;
        info.isDisplayCashBox = d.IsDisplayCashBox;
        info.CashBoxDisplayTime = d.CashBoxDisplayTime;
        info.isCashBoxDelay = d.IsCashBoxDelay;
        info.CashBoxDelayTime = d.CashBoxDelayTime;
        // Without a custom vehicle the method ends here and the vehicle fields keep their
        // defaults, so anything meant for every destination must be set above.
        if (d.CustomVehicle is not { } custom) return;
        info.isCustomVehicle = true;
        info.CustomVehicleNumber = custom.Number;
        // The swap point has its own place on the track, not the destination's, and stands 0.6
        // above the height the course gives.
        var (position, rotation) = Layout.UprightPose(new TrackPlace
        {
            Piece = custom.Place.Piece, At = custom.Place.At, Offset = custom.Place.Offset, Height = custom.Place.Height + 0.6f,
        });
        info.CustomVehiclePosition = SceneParts.Object(scene, swaps, $"Vehicle Swap {k}", position, rotation).Transform;
    }

    /// <summary>A glowing gate across the road with a beacon on each post, seen from far away.</summary>
    private void Gate(SceneObject destination, float width, bool last)
    {
        var colour = last ? look.Finish : look.Gate;
        // Puts the posts just off the road: a width of 10 gives 5.6, and a post 0.6 thick then
        // covers 5.3 to 5.9. The banner, 2 x 5.6 + 0.6 = 11.8 wide, reaches the outer face of both
        // posts.
        var half = width * 0.5f + 0.6f;
        foreach (var side in new[] { -1f, 1f })
        {
            SceneParts.Shape(scene, destination, "Post", MeshShape.Box, new Vector3(side * half, TriggerBox.GateHeight * 0.5f, 0f),
                new Vector3(0.6f, TriggerBox.GateHeight, 0.6f), colour, emissive: true);
            SceneParts.Shape(scene, destination, "Beacon", MeshShape.Cylinder,
                new Vector3(side * half, TriggerBox.GateHeight + BeaconHeight * 0.5f, 0f), new Vector3(0.7f, BeaconHeight, 0.7f), colour, emissive: true);
        }
        SceneParts.Shape(scene, destination, "Banner", MeshShape.Box, new Vector3(0f, TriggerBox.GateHeight, 0f),
            new Vector3(half * 2f + 0.6f, 0.9f, 0.4f), colour, emissive: true, pattern: last ? look.FinishPattern : look.GatePattern);
    }

    public void BuildCheckpoints(SceneObject level)
    {
        var container = scene.CreateObject("CheckPoints", level);
        var list = geometry.Course.Checkpoints;
        for (var k = 0; k < list.Count; k++)
        {
            var place = list[k];
            var width = WidthAt(place);
            var (position, rotation) = Layout.UprightPose(place);
            var checkpoint = SceneParts.Object(scene, container, $"CheckPoint {k}", position, rotation);
            SceneParts.Object(scene, checkpoint, "Respawn", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
            checkpoint.AddComponent<CheckPoint>();
            Trigger(checkpoint, TriggerBox.Checkpoint(width));
            // On a road 10 wide this is 5.4, so the posts stand 0.4 outside the edges and the flag
            // spans 10.8, from the middle of one post to the middle of the other.
            var half = width * 0.5f + 0.4f;
            foreach (var side in new[] { -1f, 1f })
                SceneParts.Shape(scene, checkpoint, "Flag Post", MeshShape.Cylinder, new Vector3(side * half, 2.5f, 0f),
                    new Vector3(0.3f, 5f, 0.3f), CoursePalette.Kerb);
            SceneParts.Shape(scene, checkpoint, "Flag", MeshShape.Box, new Vector3(0f, 4.6f, 0f),
                new Vector3(half * 2f, 0.7f, 0.15f), look.Checkpoint, emissive: true, pattern: look.CheckpointPattern);
        }
    }

    public void BuildHurdles(SceneObject level)
    {
        var container = scene.CreateObject("Hurdles", level);
        foreach (var hurdle in geometry.Course.Hurdles)
        {
            var (position, rotation) = Layout.UprightPose(hurdle.Place);
            var obj = SceneParts.Object(scene, container, hurdle.Kind.ToString(), position, rotation);
            obj.Tag = HurdleTag;
            // Size, shape, colour and mass are chosen together, and a kind not listed is built as
            // a barrier. The size serves both the collider and the visible body, so what is hit
            // matches what is seen.
            var (size, shape, colour, mass) = hurdle.Kind switch
            {
                HurdleKind.Cone => (new Vector3(0.6f, 0.9f, 0.6f), MeshShape.Cylinder, look.Cone, ConeMass),
                HurdleKind.Barrel => (new Vector3(0.9f, 1.2f, 0.9f), MeshShape.Cylinder, look.Barrel, BarrelMass),
                _ => (new Vector3(3f, 1.1f, 0.5f), MeshShape.Box, look.Barrier, 0f),
            };
            var collider = obj.AddComponent<BoxCollider>();
            collider.Size = size;
            // Half the height up, so the box stands on the object's origin: a cone 0.9 high is
            // centred at 0.45. The centre of mass and the visible body reuse this point.
            collider.Center = new Vector3(0f, size.Y * 0.5f, 0f);
            // Cones and barrels fly when hit, then settle soon (fallen, they cost the physics nothing); a barrier stands.
            if (mass > 0f)
            {
                obj.AddComponent(new RigidBody
                {
                    Mass = mass,
                    CenterOfMass = collider.Center,
                    StartsAsleep = true,
                    RestSeconds = KnockedRestSeconds,
                    RestSpeed = KnockedRestSpeed,
                    Drag = 0.1f,
                    AngularDrag = 1f,
                });
                // Added after the rigid body, which it looks up when created, and after the object
                // is placed, since it measures its drop limit from the height it has then.
                obj.AddComponent<FallenHurdle>();
            }
            const SurfacePattern pattern = SurfacePattern.Stripes;
            SceneParts.Shape(scene, obj, "Body", shape, collider.Center, size, colour, pattern: pattern);
        }
    }

    public void BuildDangerZones(SceneObject level)
    {
        var container = scene.CreateObject("DangerZones", level);
        var list = geometry.Course.DangerZones;
        for (var k = 0; k < list.Count; k++)
        {
            var zone = list[k];
            var width = WidthAt(zone.Place);
            // This is the point the embers start from, running forward over the zone's length. The
            // place's Height is left out, so it has no effect on where the zone lies.
            var middle = new TrackPlace { Piece = zone.Place.Piece, At = zone.Place.At, Offset = zone.Place.Offset };
            var start = Layout.DistanceOf(zone.Place.Piece, zone.Place.At);
            var (position, rotation) = Layout.UprightPose(middle);
            var area = SceneParts.Object(scene, container, $"Danger {k}", position, rotation);
            area.AddComponent<DangerousArea>();
            Trigger(area, TriggerBox.DangerZone(width, zone.Length));
            Flames(area, start, zone.Length, width);
        }
    }

    /// <summary>Glowing embers along both edges of a dangerous stretch, following the road.</summary>
    private void Flames(SceneObject area, float start, float length, float width)
    {
        var mesh = new MeshBuilder();
        // The layout gives world positions but the mesh hangs under the area, so each point is
        // taken relative to the area's origin and turned back by its rotation. Otherwise the
        // area's pose would be applied on top of the world position.
        var origin = area.Transform.Position;
        var inverse = Quaternion.Inverse(area.Transform.Rotation);
        // One pair of embers every 2.5: a length of 10 gives five pairs, a length of 0 still gives
        // one. d % 5 is then 0 or 2.5, so the sizes alternate between 1.2 and 1.7.
        for (var d = 0f; d <= length; d += 2.5f)
        {
            var s = Layout.At(start + d);
            foreach (var side in new[] { -1f, 1f })
            {
                var world = s.Position + s.Right * (side * (width * 0.5f + 0.8f));
                var local = Vector3.Transform(world - origin, inverse);
                mesh.AddBox(local + new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 1.2f + (d % 5f) * 0.2f, 0.8f), Quaternion.Identity);
            }
        }
        SceneParts.Mesh(scene, area, "Embers", mesh.ToMesh(), look.Danger, look.DangerPattern, emissive: true);
    }

    private static void Trigger(SceneObject obj, TriggerBox box) => SceneParts.Trigger(obj, box.Size, box.Center);

    /// <summary>
    /// Looks up the road at the place's distance along the course; its offset and height play no
    /// part. The width is that of a single point, and BuildDangerZones uses it for a whole stretch.
    /// </summary>
    private float WidthAt(TrackPlace place) => Layout.At(Layout.DistanceOf(place.Piece, place.At)).Width;
}
