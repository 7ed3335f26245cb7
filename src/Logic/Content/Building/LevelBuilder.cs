/*
 * Turns a course and its ready-made geometry into the scene objects of one playable level,
 * gathered under a level object that is left switched off. Build runs its steps in a fixed order:
 * surroundings, start, track, scenery and hazards, then the props, whose named objects the
 * sequences, the markers and the level's values are resolved against. The course's hazard kind
 * steers several steps at once: whether ground is drawn, whether there is solid land, and which
 * liquid is shown. LevelView and LevelSetUp come last because they refer to objects made before
 * them.
 */
using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>Builds one level object from its course: track, scenery, hazards, props, destinations, checkpoints and the level's values.</summary>
public sealed class LevelBuilder
{
    /// <summary>The one object of a level that carries every fail-zone collider and its level-fail trigger.</summary>
    public const string FailZoneName = "FailZone";

    /// <summary>The vehicle starts standing on the road on its springs at rest (its origin is where its wheels meet the road), so it does not drop when play starts.</summary>
    private const float StartHeight = 0.02f;

    private readonly Scene scene;
    private readonly CourseGeometry geometry;
    private readonly CourseFile course;

    /// <summary>
    /// The course is taken from the geometry, not passed on its own, so the settings read here and
    /// the meshes placed beside them belong together.
    /// </summary>
    public LevelBuilder(Scene scene, CourseGeometry geometry)
    {
        this.scene = scene;
        this.geometry = geometry;
        course = geometry.Course;
    }

    /// <summary>
    /// Returns the level still switched off, as Empty made it; nothing here turns it on, so that is
    /// left to the caller. The index only goes into the object's name: 3 gives "Level 03".
    /// </summary>
    public SceneObject Build(SceneObject container, int levelIndex)
    {
        var level = Empty(scene, container, levelIndex);
        AddEnvironment(level);
        var start = StartPoint(level);
        BuildTrack(level);
        BuildScenery(level);
        var failZone = BuildHazards(level);
        // Must run before the sequences, the markers and FillLevelView: all three look up objects
        // in the set that PropBuilder returns.
        var named = new PropBuilder(scene, geometry).Build(level);
        new SequenceBuilder(scene, course.Sequences, named).Build(level);
        var markers = new MarkerBuilder(scene, geometry, named, MarkerLook.For(PlayerOptions.Of(scene.Engine).IsOn(GameOptions.ColourBlindPalette)));
        var destinations = markers.BuildDestinations(level);
        markers.BuildCheckpoints(level);
        markers.BuildHurdles(level);
        markers.BuildDangerZones(level);
        var line = level.AddComponent<RacingLine>();
        line.Points = geometry.LinePoints;
        line.Speeds = geometry.LineSpeeds;
        line.Gripped = geometry.LineGripped;
        FillLevelView(level.AddComponent<LevelView>(), start, destinations, named);
        level.AddComponent(new LevelSetUp { Play = course.Play, FailZone = failZone });
        return level;
    }

    /// <summary>The switched-off object of a level that is not played: its place in the container, with nothing in it.</summary>
    public static SceneObject Empty(Scene scene, SceneObject container, int levelIndex)
    {
        var level = scene.CreateObject($"Level {levelIndex:00}", container);
        level.SetActive(false);
        return level;
    }

    /// <summary>
    /// The fog takes the horizon colour, so distant things fade into the sky. Ground is drawn for
    /// all kinds but Void, at height 0, which the solid ground in BuildTrack has to match.
    /// </summary>
    private void AddEnvironment(SceneObject level)
    {
        var look = course.Look;
        var environment = level.AddComponent<SceneEnvironment>();
        environment.SkyTop = CoursePalette.Rgb3(CoursePalette.Parse(look.SkyTop));
        environment.SkyHorizon = CoursePalette.Rgb3(CoursePalette.Parse(look.SkyHorizon));
        environment.FogColor = environment.SkyHorizon;
        environment.FogDensity = look.FogDensity;
        environment.DrawGround = look.Hazard != HazardKind.Void;
        environment.GroundColor = CoursePalette.Rgb3(CoursePalette.Parse(look.Ground));
        environment.GroundHeight = 0f;
    }

    private Transform StartPoint(SceneObject level)
    {
        var (position, rotation) = geometry.Layout.UprightPose(new TrackPlace { At = TrackLayout.StartDistance, Height = StartHeight });
        return SceneParts.Object(scene, level, "Start", position, rotation).Transform;
    }

    /// <summary>
    /// Collision is one mesh of its own on the Track object, apart from the visible pieces under
    /// it, so changing how a piece is drawn here leaves what the wheels touch as it was.
    /// </summary>
    private void BuildTrack(SceneObject level)
    {
        var road = geometry.Road;
        var track = scene.CreateObject("Track", level);
        track.AddComponent<MeshCollider>().Mesh = road.Collision;
        SceneParts.Mesh(scene, track, "Road", road.Road, CoursePalette.RoadPaint, SurfacePattern.Road, 1f / RoadMeshes.RoadAcross);
        SceneParts.Mesh(scene, track, "Ramps", road.Ramp, CoursePalette.RampSurface, SurfacePattern.Stripes, 0.5f);
        SceneParts.Mesh(scene, track, "Beams", road.Beam, CoursePalette.BeamSurface, SurfacePattern.Grid, 0.5f);
        SceneParts.Mesh(scene, track, "Kerbs", road.Kerbs, CoursePalette.Kerb, SurfacePattern.Stripes, 0.5f);
        SceneParts.Mesh(scene, track, "Edges", road.Sides, CoursePalette.Concrete);
        SceneParts.Mesh(scene, track, "Rails", road.Rails, CoursePalette.Rail, SurfacePattern.Stripes, 0.5f);
        SceneParts.Mesh(scene, track, "Pillars", road.Pillars, CoursePalette.Concrete);
        SceneParts.Mesh(scene, track, "Start Line", road.StartLine, CoursePalette.Kerb, SurfacePattern.Checker, 1f);
        // Only a Water course has land to drive on, so the other kinds end here without a Ground
        // object. Track pieces meant for every course must be added above this line.
        if (course.Look.Hazard != HazardKind.Water) return;
        var (centre, size) = geometry.World;
        var ground = SceneParts.Object(scene, level, "Ground", centre with { Y = -0.5f }, Quaternion.Identity);
        // The land beside the road slows a car that leaves the road and holds it less well.
        var surface = course.Look.GroundSurface switch
        {
            GroundKind.Dirt => GroundSurface.Dirt,
            GroundKind.Sand => GroundSurface.Sand,
            _ => GroundSurface.Grass,
        };
        // The box is 1 high and centred at -0.5, so its top lies at 0, level with the ground that
        // AddEnvironment draws. Changing one of these numbers alone would make cars sink into the
        // visible land or float above it.
        ground.AddComponent(new BoxCollider { Size = size with { Y = 1f }, Surface = surface });
    }

    private void BuildScenery(SceneObject level)
    {
        var s = geometry.Scenery;
        var scenery = scene.CreateObject("Scenery", level);
        // Where there is land to drive on, trees, rocks and buildings are solid (and the camera stays out of them);
        // elsewhere they stand far below the road, out of reach.
        var reachable = course.Look.Hazard == HazardKind.Water;
        Solid(SceneParts.Mesh(scene, scenery, "Trunks", s.Trunks, CoursePalette.Trunk), reachable);
        Solid(SceneParts.Mesh(scene, scenery, "Foliage", s.Foliage, CoursePalette.Parse(course.Scenery.TreeColor)), reachable);
        Solid(SceneParts.Mesh(scene, scenery, "Rocks", s.Rocks, CoursePalette.Rock, SurfacePattern.Rock, 0.25f), reachable);
        Solid(SceneParts.Mesh(scene, scenery, "Buildings", s.Buildings, CoursePalette.Building, SurfacePattern.Grid, 0.25f), reachable);
        SceneParts.Mesh(scene, scenery, "Hills", s.Hills, CoursePalette.Parse(course.Scenery.HillColor));
    }

    /// <summary>
    /// The drawn mesh doubles as the collision mesh. SceneParts.Mesh may return null, and then
    /// there is nothing to make solid.
    /// </summary>
    private static void Solid(MeshRenderer? piece, bool reachable)
    {
        if (reachable && piece is not null) piece.Object.AddComponent<MeshCollider>().Mesh = piece.Mesh;
    }

    /// <summary>The river or lava surfaces and the fail zone, which is returned.</summary>
    private SceneObject BuildHazards(SceneObject level)
    {
        var lava = course.Look.Hazard == HazardKind.Lava;
        var hazards = scene.CreateObject("Hazards", level);
        // A course without hazard planes gets no surface at all; where there are planes, every
        // kind but Lava is drawn as water.
        for (var i = 0; i < geometry.HazardPlanes.Count; i++)
        {
            var plane = geometry.HazardPlanes[i];
            var renderer = SceneParts.Shape(scene, hazards, lava ? "Lava" : $"River {i}", MeshShape.Plane, plane.Center,
                new Vector3(plane.Across, 1f, plane.Along), lava ? CoursePalette.Lava : CoursePalette.Water,
                emissive: lava, pattern: SurfacePattern.Water);
            // The heading is in degrees and the rotation takes radians: 90 becomes about 1.571. It
            // turns the plane about the vertical axis, with X as its width across and Z as its
            // length.
            renderer.Transform.LocalRotation = SimMath.AxisAngle(Vector3.UnitY, plane.Heading * MathF.PI / 180f);
            renderer.IsStatic = true;
        }
        var failZone = scene.CreateObject(FailZoneName, level);
        failZone.AddComponent<LevelFailTrigger>();
        // All boxes go on the one object that carries the trigger behaviour, so a level has a
        // single fail zone however many boxes it needs. They are added whatever the hazard kind.
        foreach (var box in geometry.FailBoxes)
        {
            var collider = failZone.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
            collider.Center = box.Center;
            collider.Size = box.Size;
        }
        return failZone;
    }

    private void FillLevelView(LevelView view, Transform start, SceneObject destinations, NamedObjects named)
    {
        var values = course.Level;
        view.StartingPoint = start;
        view.Destinations = destinations.Transform;
        view.TotalTime = values.TotalTime;
        view.OneStarDeductionTime = values.OneStarDeductionTime;
        view.TwoStarDeductionTime = values.TwoStarDeductionTime;
        view.isStartDelay = values.IsStartDelay;
        view.StartDelayTime = values.StartDelayTime;
        view.ChangeBetweenObjectsTime = values.ChangeBetweenObjectsTime;
        view.StartingEffectObjects = named.All(values.StartingEffectObjects);
        view.StartingEffectObjects2 = named.All(values.StartingEffectObjects2);
        view.LevelStartActivation = named.Slots(values.LevelStartActivation);
    }
}
