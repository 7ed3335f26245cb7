/*
 * Turns the course's prop list into scene objects under one "Props" parent and returns them in a
 * register that sequences can look up by name. Build picks a method by the prop's kind; that
 * method gets its pose from the track layout and adds shapes, a collider or a camera. Build then
 * sets the on/off state and registers the result, and a light gets a second, unregistered object
 * for its housing and post.
 */
using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Logic.Content.Building;

/// <summary>
/// The named course objects: bridges, barriers, arrows, lights and cameras, each switched on or off as the file says.
/// A light stands in a dark housing that stays when the lamp is off: hung from the start gantry's beam when it is
/// under it, on a pole from the ground anywhere else.
/// </summary>
public sealed class PropBuilder
{
    private readonly Scene scene;
    private readonly CourseGeometry geometry;

    public PropBuilder(Scene scene, CourseGeometry geometry)
    {
        this.scene = scene;
        this.geometry = geometry;
    }

    public NamedObjects Build(SceneObject level)
    {
        var named = new NamedObjects();
        var props = scene.CreateObject("Props", level);
        foreach (var prop in geometry.Course.Props)
        {
            // A kind not listed here falls through to Camera, which needs a LookAt place.
            var obj = prop.Kind switch
            {
                PropKind.Bridge => Bridge(props, prop),
                PropKind.Barrier => Barrier(props, prop),
                PropKind.Arrow => Arrow(props, prop),
                PropKind.Light => Light(props, prop),
                _ => Camera(props, prop),
            };
            obj.SetActive(prop.Active);
            // Names must be unique within the level: the register throws on a duplicate.
            named.Add(obj);
            // The mount is a sibling of the lamp, not a child, so switching the lamp off leaves it
            // standing.
            if (prop.Kind == PropKind.Light) LightMount(props, prop);
        }
        return named;
    }

    private SceneObject At(SceneObject parent, PropData prop, bool followSlope)
    {
        var (position, rotation) = followSlope ? geometry.Layout.Pose(prop.Place) : geometry.Layout.UprightPose(prop.Place);
        return SceneParts.Object(scene, parent, prop.Name, position, rotation);
    }

    /// <summary>
    /// Road width where the prop stands: piece and offset become a distance along the course, which
    /// the layout samples.
    /// </summary>
    private float WidthAt(PropData prop) => geometry.Layout.At(geometry.Layout.DistanceOf(prop.Place.Piece, prop.Place.At)).Width;

    private SceneObject Bridge(SceneObject parent, PropData prop)
    {
        var obj = At(parent, prop, followSlope: true);
        var size = new Vector3(WidthAt(prop), 0.6f, prop.Length > 0f ? prop.Length : 12f);
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size;
        // Half the 0.6 thickness down, so the deck's top lies at the object's own height.
        collider.Center = new Vector3(0f, -0.3f, 0f);
        SceneParts.Shape(scene, obj, "Deck", MeshShape.Box, new Vector3(0f, -0.3f, 0f), size, Colour(prop, CoursePalette.Asphalt),
            pattern: SurfacePattern.Asphalt);
        foreach (var side in new[] { -0.5f, 0.5f })
            SceneParts.Shape(scene, obj, "Edge", MeshShape.Box, new Vector3(side * size.X, 0.05f, 0f),
                new Vector3(0.4f, 0.3f, size.Z), CoursePalette.Arrow, emissive: true);
        return obj;
    }

    private SceneObject Barrier(SceneObject parent, PropData prop)
    {
        var obj = At(parent, prop, followSlope: false);
        // One unit wider than the road, so the wall overhangs by 0.5 on each side.
        var size = new Vector3(WidthAt(prop) + 1f, 2.2f, prop.Length > 0f ? prop.Length : 1f);
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        SceneParts.Shape(scene, obj, "Wall", MeshShape.Box, collider.Center, size, Colour(prop, CoursePalette.Rail),
            pattern: SurfacePattern.Stripes);
        return obj;
    }

    private SceneObject Arrow(SceneObject parent, PropData prop)
    {
        var obj = At(parent, prop, followSlope: false);
        var colour = Colour(prop, CoursePalette.Arrow);
        foreach (var side in new[] { -1f, 1f })
        {
            var bar = SceneParts.Shape(scene, obj, "Chevron", MeshShape.Box, new Vector3(side * 0.9f, 0f, -0.9f),
                new Vector3(0.5f, 0.5f, 2.6f), colour, emissive: true);
            // Each bar turns 45 degrees inwards. Half its 2.6 length reaches about 0.92 along both
            // axes, so from (±0.9, -0.9) the front ends meet near the origin and the chevron
            // points along +Z.
            bar.Transform.LocalRotation = SimMath.AxisAngle(Vector3.UnitY, -side * MathF.PI / 4f);
        }
        return obj;
    }

    private SceneObject Light(SceneObject parent, PropData prop)
    {
        var obj = At(parent, prop, followSlope: false);
        SceneParts.Shape(scene, obj, "Lamp", MeshShape.Sphere, Vector3.Zero, new Vector3(1.2f), Colour(prop, CoursePalette.LightRed),
            emissive: true);
        return obj;
    }

    private static readonly Vector4 Housing = new(0.09f, 0.1f, 0.12f, 1f);

    /// <summary>The light's housing behind its lamp, and the hanger up to the gantry's beam or the pole down to the ground.</summary>
    private void LightMount(SceneObject parent, PropData prop)
    {
        var mount = At(parent, prop, followSlope: false);
        // Renamed because At gave it the lamp's name.
        mount.Name = prop.Name + " Mount";
        SceneParts.Shape(scene, mount, "Housing", MeshShape.Box, new Vector3(0f, 0f, 0.45f), new Vector3(1.7f, 1.7f, 0.5f), Housing);
        var height = prop.Place.Height;
        var along = geometry.Layout.DistanceOf(prop.Place.Piece, prop.Place.At);
        var underGantry = MathF.Abs(along - RoadMeshes.StartGantryDistance) <= RoadMeshes.StartGantryHalfDepth
            && height < RoadMeshes.StartGantryUnderside;
        // Heights are relative to the lamp's centre, and 0.85 is half the 1.7 housing. A hanger
        // runs from the housing's top to the beam; a pole runs from the ground to its underside.
        // At height 5 the pole spans -5 to -0.85, so it is 4.15 long and centred at -2.925.
        var (from, to) = underGantry ? (0.85f, RoadMeshes.StartGantryUnderside - height) : (-height, -0.85f);
        // No post when the housing already reaches the ground or beam: at height 0.5 the pole
        // would span -0.5 to -0.85, a negative length.
        if (to - from > 0.01f)
            SceneParts.Shape(scene, mount, underGantry ? "Hanger" : "Pole", MeshShape.Box, new Vector3(0f, (from + to) * 0.5f, 0.45f),
                new Vector3(0.25f, to - from, 0.25f), Housing);
    }

    private SceneObject Camera(SceneObject parent, PropData prop)
    {
        var (position, _) = geometry.Layout.UprightPose(prop.Place);
        // Only the position of the LookAt place matters; it must differ from the camera's own, or
        // there is no direction to normalise.
        var (target, _) = geometry.Layout.UprightPose(prop.LookAt!);
        var obj = SceneParts.Object(scene, parent, prop.Name, position, LookRotation(target - position));
        var camera = obj.AddComponent<ViewCamera>();
        camera.Priority = prop.Priority;
        camera.FieldOfView = 55f;
        return obj;
    }

    /// <summary>The rotation whose forward axis points along the direction, kept upright.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // Looking almost straight up or down leaves no usable cross product with the vertical, so
        // the X axis stands in as right.
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        return TrackLayout.RotationOf(right, up, forward);
    }

    private static Vector4 Colour(PropData prop, Vector4 fallback) => prop.Color.Length > 0 ? CoursePalette.Parse(prop.Color) : fallback;
}
