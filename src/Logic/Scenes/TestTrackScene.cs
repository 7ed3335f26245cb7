/*
 * Builds a driving test scene entirely in code. Build lays the light and one large ground
 * collider, then the painted pads, the grass, the ramps and the posts, and last the car with its
 * driver, camera and keys. What is seen and what is driven on are often separate: pads are
 * pictures without a collider, while the ramps use one mesh for both. Camera and Controls look up
 * components on the finished vehicle, so they have to run after VehicleFactory.Build.
 */
using System.Numerics;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// "TestTrack": a flat proving ground to try the vehicles on. Three ramps of 10°, 20° and 30° stand in a row
/// ahead of the start, a slalom of cones runs off to the right and a ring of posts marks a circle behind. The
/// car is the one chosen in the garage, driven straight from the keys; the follow camera chases it. A field of grass
/// lies off to the right, to feel what leaving the road costs.
/// </summary>
public sealed class TestTrackScene : ISceneBuilder
{
    public const string Name = "TestTrack";

    /// <summary>Where the ramps start, along +z from the start line.</summary>
    public const float RampStart = 120f;

    /// <summary>Ramp angle in degrees with its x position.</summary>
    public static readonly (float Degrees, float X)[] Ramps = [(10f, -25f), (20f, 0f), (30f, 25f)];

    private static readonly Vector4 Cone = new(1f, 0.45f, 0.1f, 1f);
    private static readonly Vector4 RampColor = new(0.92f, 0.92f, 0.9f, 1f);
    /// <summary>The grass field: its centre on the ground and its size across and along.</summary>
    public static readonly (Vector3 Center, Vector2 Size) GrassField = (new Vector3(400f, 0f, 300f), new Vector2(300f, 1400f));

    private static readonly Vector4 GrassColor = new(0.3f, 0.5f, 0.22f, 1f);
    private static readonly Vector4 Tarmac = new(0.22f, 0.23f, 0.26f, 1f);

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = ModelBuilder.LookAlong(new Vector3(-0.4f, -1f, 0.35f));
        sun.AddComponent<DirectionalLight>();
        scene.CreateObject("Environment").AddComponent(new SceneEnvironment { GroundColor = new Vector3(0.36f, 0.56f, 0.32f) });

        var ground = scene.CreateObject("Ground");
        // The box is 1 thick, so a centre at -0.5 puts its top at y 0, the level the other heights
        // here are measured from.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(4000f, 1f, 4000f) });
        // Lifted by 0.01 so the tarmac shows above the ground; it runs from z -400 to 1000.
        Pad(scene, "Runway", new Vector3(0f, 0.01f, 300f), new Vector3(90f, 1f, 1400f));

        Grass(scene);
        foreach (var (degrees, x) in Ramps) Ramp(scene, degrees, x);
        Slalom(scene);
        Ring(scene);

        var vehicle = VehicleFactory.Build(scene, VehicleSelection.selectedVehicle);
        var driver = vehicle.AddComponent<TestTrackDriver>();
        Camera(scene, vehicle);
        // The vehicle must carry a VehiclePhysicsController; a missing one would show up only when
        // Reset is pressed.
        Controls(scene, driver, vehicle.GetComponent<VehiclePhysicsController>()!);
        LogSceneName.AddTo(scene);
    }

    /// <summary>The surface of a ramp: a slope up along +z to its height, then a drop.</summary>
    public static MeshData RampMesh(float width, float length, float height)
    {
        // The origin is the middle of the low front edge. Each quad lists its corners so that the
        // face points outwards, an order to keep when editing. There is no face underneath, as the
        // ramp stands on the ground.
        var mesh = new MeshBuilder();
        float x0 = -width / 2f, x1 = width / 2f;
        mesh.AddQuad(new(x0, 0f, 0f), new(x0, height, length), new(x1, height, length), new(x1, 0f, 0f), new Vector2(width, length));
        // The sides are triangles, made by giving the first corner again as the fourth.
        mesh.AddQuad(new(x0, 0f, 0f), new(x0, 0f, length), new(x0, height, length), new(x0, 0f, 0f), Vector2.One);
        mesh.AddQuad(new(x1, 0f, length), new(x1, 0f, 0f), new(x1, height, length), new(x1, 0f, length), Vector2.One);
        mesh.AddQuad(new(x0, 0f, length), new(x1, 0f, length), new(x1, height, length), new(x0, height, length), Vector2.One);
        return mesh.ToMesh();
    }

    private static void Ramp(Scene scene, float degrees, float x)
    {
        const float length = 10f;
        // The length along the ground stays 10 and the height follows from the angle: 10° gives
        // about 1.76, 20° about 3.64 and 30° about 5.77.
        var mesh = RampMesh(8f, length, length * SimMath.Tan(degrees * MathF.PI / 180f));
        // The invariant culture keeps the object's name the same whatever the system's language.
        var ramp = scene.CreateObject("Ramp " + degrees.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ramp.Transform.Position = new Vector3(x, 0f, RampStart);
        ramp.AddComponent(new MeshRenderer { Shape = MeshShape.Custom, Mesh = mesh, Color = RampColor, Pattern = SurfacePattern.Stripes, IsStatic = true });
        ramp.AddComponent(new MeshCollider { Mesh = mesh });
    }

    private static void Slalom(Scene scene)
    {
        // Cones stand every 22 from z 20 to 218, by turns at x 66 and 74, so the car has to weave
        // around the line x = 70.
        for (var i = 0; i < 10; i++)
            Post(scene, "Cone " + i, new Vector3(70f + (i % 2 == 0 ? -4f : 4f), 0f, 20f + i * 22f), 0.5f, 1f);
    }

    private static void Ring(Scene scene)
    {
        for (var i = 0; i < 28; i++)
        {
            // Splits the circle into 28 equal steps of about 12.9 degrees, which at radius 70
            // leaves nearly 16 between neighbouring posts.
            var a = MathF.Tau * i / 28f;
            Post(scene, "Post " + i, new Vector3(SimMath.Cos(a) * 70f, 0f, -200f + SimMath.Sin(a) * 70f), 0.35f, 1.6f);
        }
        // Reaches 80 from the centre, 10 beyond the posts.
        Pad(scene, "Ring Pad", new Vector3(0f, 0.01f, -200f), new Vector3(160f, 1f, 160f));
    }

    private static void Post(Scene scene, string name, Vector3 foot, float width, float height)
    {
        var post = scene.CreateObject(name);
        // Callers give the foot, while the transform holds the centre, hence the lift by half the
        // height.
        post.Transform.Position = foot + Vector3.UnitY * (height / 2f);
        post.Transform.LocalScale = new Vector3(width, height, width);
        post.AddComponent(new MeshRenderer { Shape = MeshShape.Cylinder, Color = Cone, IsStatic = true });
        post.AddComponent<BoxCollider>();
    }

    private static void Grass(Scene scene)
    {
        var (center, size) = GrassField;
        var grass = scene.CreateObject("Grass");
        // Puts the top of the collider at 0.02, just above the ground's top at 0, so wheels meet
        // the grass surface first. Lowered by more than 0.02, it would vanish under the ground and
        // the field would drive like the rest.
        grass.Transform.Position = center + new Vector3(0f, -0.48f, 0f);
        grass.AddComponent(new BoxCollider { Size = new Vector3(size.X, 1f, size.Y), Surface = GroundSurface.Grass });
        // The drawn plane is an object of its own, scaled to the field and 0.005 above the
        // collider's top.
        var look = scene.CreateObject("Grass Look");
        look.Transform.Position = center + new Vector3(0f, 0.025f, 0f);
        look.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        look.AddComponent(new MeshRenderer { Shape = MeshShape.Plane, Color = GrassColor, IsStatic = true });
    }

    /// <summary>
    /// Adds a picture only; the car is carried by the ground's collider below it.
    /// </summary>
    private static void Pad(Scene scene, string name, Vector3 center, Vector3 size)
    {
        var pad = scene.CreateObject(name);
        pad.Transform.Position = center;
        pad.Transform.LocalScale = size;
        pad.AddComponent(new MeshRenderer { Shape = MeshShape.Plane, Color = Tarmac, Pattern = SurfacePattern.Asphalt, PatternScale = 0.1f, IsStatic = true });
    }

    private static void Camera(Scene scene, SceneObject vehicle)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = MainCamera.Tag;
        camera.Transform.Position = new Vector3(0f, 3f, -7f);
        camera.AddComponent(new ViewCamera { FieldOfView = 62f, Far = 1500f });
        // The vehicle needs an ExtraFeatures whose CameraAngle has at least one child; the first
        // is the point the camera follows.
        var views = vehicle.GetComponent<ExtraFeatures>()!.CameraAngle.Transform;
        camera.AddComponent(new FollowCamera { Target = views.GetChild(0), FollowVelocity = true });
    }

    /// <summary>Keys with no drawn control: handbrake and nitro held, reset and camera pressed.</summary>
    private static void Controls(Scene scene, TestTrackDriver driver, VehiclePhysicsController vehicle)
    {
        var canvas = scene.CreateObject("Controls");
        canvas.AddComponent<Canvas>();
        Hold(scene, canvas, "Handbrake", InputActions.Handbrake, held => driver.HandbrakeHeld = held);
        Hold(scene, canvas, "Nitro", InputActions.Nitro, held => driver.NitroHeld = held);
        // Acts on the press and ignores the release, so holding the key resets the car once.
        Hold(scene, canvas, "Reset", InputActions.Reset, held =>
        {
            if (held) vehicle.ResetVehicle();
        });
    }

    /// <summary>
    /// Turns a key into a held state: apply gets true when the button goes down and false when it
    /// comes up. The rectangle has no size, which leaves nothing on screen to press, and the
    /// InputBinding ties the action to the button.
    /// </summary>
    private static void Hold(Scene scene, SceneObject canvas, string name, string action, Action<bool> apply)
    {
        var control = scene.CreateObject(name, canvas);
        control.AddComponent(new UiRect { SizeDelta = Vector2.Zero });
        control.AddComponent(new InputBinding { Action = action });
        var hold = control.AddComponent<HoldButton>();
        hold.OnDown.AddListener(() => apply(true));
        hold.OnUp.AddListener(() => apply(false));
    }
}
