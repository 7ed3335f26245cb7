using System.Numerics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Cars;

/// <summary>
/// Builds vehicles from the catalog. A player vehicle stands with its origin on the road between its wheels,
/// facing +z: a rigid body with a hull and a cabin collider (both tagged "Player"), the physics controller,
/// the nitro, the hurdle detector and <see cref="ExtraFeatures"/> with its camera views, level-end camera,
/// nitro and burn effects, the engine sound under "Audio", and the drawn model with its four wheels.
/// </summary>
public static class VehicleFactory
{
    /// <summary>The hull collides a little above and inside its drawn shape, so kinks in the road meet the wheels first.</summary>
    private const float HullTrim = 0.12f;

    /// <summary>A complete drivable vehicle of a catalog index (0 to 5 the garage's, 6 the lent truck).</summary>
    public static SceneObject Build(Scene scene, int index, SceneObject? parent = null)
    {
        var v = VehicleCatalog.Get(index);
        var vehicle = scene.CreateObject("Vehicle " + index, parent);
        vehicle.Tag = CourseTags.Player;
        vehicle.AddComponent(new RigidBody
        {
            Mass = v.Mass,
            CenterOfMass = new Vector3(0f, v.HullCenter.Y - v.HullSize.Y * 0.35f, (v.FrontAxle + v.RearAxle) * 0.5f),
            ContinuousCollision = true,
            AngularDrag = 0.2f,
        });
        Hitbox(scene, vehicle, "Hull", v.HullCenter + new Vector3(0f, HullTrim / 2f, 0f), v.HullSize - new Vector3(0f, HullTrim, 2f * HullTrim));
        Hitbox(scene, vehicle, "Cabin", v.CabinCenter, v.CabinSize);

        var model = scene.CreateObject("Model", vehicle);
        v.Model.Build(new ModelBuilder(scene, model), v);
        var controller = vehicle.AddComponent(Controller(v));
        AddWheels(scene, model, v, controller.Wheels);
        vehicle.AddComponent(new NitroComponent { Acceleration = v.NitroAcceleration, MaxSpeed = v.NitroMaxSpeed });
        vehicle.AddComponent<HurdleDetector>();

        var extras = vehicle.AddComponent<ExtraFeatures>();
        extras.CameraAngle = CameraViews(scene, vehicle, v);
        extras.LevelEndCamera = LevelEndCamera(scene, vehicle, v);
        extras.NitroEffect = NitroFlames(scene, vehicle, v);
        extras.BurnEffect = Fire(scene, vehicle, v);
        VehicleSounds.Build(scene, vehicle, index, v.Handling.TopSpeed);
        return vehicle;
    }

    /// <summary>The model alone with its wheels at rest, for the garage's turntable: no physics, no sound.</summary>
    public static SceneObject BuildShowcase(Scene scene, int index, SceneObject? parent = null)
    {
        var v = VehicleCatalog.Get(index);
        var showcase = scene.CreateObject("Showcase " + index, parent);
        v.Model.Build(new ModelBuilder(scene, showcase), v);
        AddWheels(scene, showcase, v, null);
        return showcase;
    }

    /// <summary>How far the springs sit in at rest: the vehicle's weight over its spring rate.</summary>
    public static float RestCompression(VehicleDefinition v) => Suspension.RestCompression(v.Handling);

    private static VehiclePhysicsController Controller(VehicleDefinition v) => new() { Tuning = v.Handling };

    private static void Hitbox(Scene scene, SceneObject vehicle, string name, Vector3 center, Vector3 size)
    {
        var box = scene.CreateObject(name, vehicle);
        box.Tag = CourseTags.Player;
        box.Transform.LocalPosition = center;
        box.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>How far a tyre's outer face stands beyond the widest piece of the body, so the wheels show from behind.</summary>
    public const float TyreStandOut = 0.16f;

    /// <summary>
    /// Four wheels, front left, front right, rear left, rear right; each a pivot with tyre, rim, crossed spokes and hub. The tyre is
    /// drawn out from its pivot far enough to stand <see cref="TyreStandOut"/> beyond the body's widest piece (its
    /// bumpers, say); the physics keeps the wheel where it is.
    /// </summary>
    private static void AddWheels(Scene scene, SceneObject model, VehicleDefinition v, List<VehicleWheel>? wheels)
    {
        var rest = RestCompression(v);
        var outset = MathF.Max(0f, HalfWidth(model) + TyreStandOut - (v.HalfTrack + v.WheelWidth * 0.5f));
        string[] names = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];
        for (var i = 0; i < 4; i++)
        {
            var front = i < 2;
            var side = i % 2 == 0 ? -1f : 1f;
            var extended = new Vector3(side * v.HalfTrack, v.WheelRadius - rest, front ? v.FrontAxle : v.RearAxle);
            var pivot = scene.CreateObject(names[i], model);
            pivot.Transform.LocalPosition = extended + Vector3.UnitY * rest;
            var parts = new ModelBuilder(scene, pivot);
            var d = v.WheelRadius * 2f;
            var hub = new Vector3(side * outset, 0f, 0f);
            parts.BarAcross("Tyre", hub, v.WheelWidth, d, ModelBuilder.Rubber);
            parts.BarAcross("Rim", hub + new Vector3(side * 0.01f, 0f, 0f), v.WheelWidth + 0.02f, d * 0.62f, ModelBuilder.Chrome);
            var spokes = new Vector3(v.WheelWidth + 0.03f, d * 0.12f, d * 0.6f);
            parts.Box("Spoke", hub + new Vector3(side * 0.02f, 0f, 0f), spokes, v.TrimColor);
            parts.Box("Spoke Across", hub + new Vector3(side * 0.02f, 0f, 0f), new Vector3(spokes.X, spokes.Z, spokes.Y), v.TrimColor);
            parts.BarAcross("Hub", hub + new Vector3(side * 0.03f, 0f, 0f), v.WheelWidth + 0.04f, d * 0.18f, ModelBuilder.Chrome);
            wheels?.Add(new VehicleWheel
            {
                Position = extended,
                Radius = v.WheelRadius,
                Steers = front,
                Driven = v.AllWheelDrive || !front,
                Handbraked = !front,
                Visual = pivot.Transform,
            });
        }
    }

    /// <summary>How far the model's pieces reach to either side of its centre line, in its own frame.</summary>
    public static float HalfWidth(SceneObject model)
    {
        var pieces = new List<MeshRenderer>();
        model.GetComponentsInChildren(pieces, includeInactive: true);
        var half = 0f;
        foreach (var piece in pieces)
            foreach (var corner in UnitBox.Corners)
            {
                var local = model.Transform.InverseTransformPoint(piece.Transform.TransformPoint(corner));
                half = MathF.Max(half, MathF.Abs(local.X));
            }
        return half;
    }

    /// <summary>
    /// The camera views of a vehicle, in its own frame: chase, far chase and hood, in that order; the hood view sits
    /// over the bonnet ahead of the glass.
    /// </summary>
    public static (string Name, Vector3 Position, Vector3 LookAt)[] CameraViewPoints(VehicleDefinition v)
    {
        var hood = new Vector3(0f, v.HullCenter.Y + v.HullSize.Y / 2f + 0.45f, v.FrontAxle + 0.1f);
        return
        [
            // Low and level enough to see the tyres under the tail and beside the body, high enough to see over the roof.
            ("Chase", new Vector3(0f, 2.2f, -6.6f), new Vector3(0f, 1.25f, 3f)),
            ("FarChase", new Vector3(0f, 4f, -10.5f), new Vector3(0f, 1.2f, 3f)),
            ("Hood", hood, hood + new Vector3(0f, -0.6f, 12f)),
        ];
    }

    private static SceneObject CameraViews(Scene scene, SceneObject vehicle, VehicleDefinition v)
    {
        var views = scene.CreateObject("CameraAngle", vehicle);
        foreach (var (name, position, lookAt) in CameraViewPoints(v))
        {
            var view = scene.CreateObject(name, views);
            view.Transform.LocalPosition = position;
            view.Transform.LocalRotation = ModelBuilder.LookAlong(lookAt - position);
        }
        return views;
    }

    /// <summary>A camera in front and to the side looking back at the car: the finish shot.</summary>
    private static SceneObject LevelEndCamera(Scene scene, SceneObject vehicle, VehicleDefinition v)
    {
        var camera = scene.CreateObject("LevelEndCamera", vehicle);
        var position = new Vector3(3.6f, 1.7f, v.FrontAxle + 4.5f);
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalRotation = ModelBuilder.LookAlong(new Vector3(0f, 0.7f, 0f) - position);
        camera.AddComponent(new ViewCamera { FieldOfView = 50f, Priority = 10 });
        camera.SetActive(false);
        return camera;
    }

    /// <summary>Blue-white flames out of the exhausts, flickering.</summary>
    private static SceneObject NitroFlames(Scene scene, SceneObject vehicle, VehicleDefinition v)
    {
        var effect = scene.CreateObject("NitroEffect", vehicle);
        var flames = new ModelBuilder(scene, effect);
        foreach (var x in (ReadOnlySpan<float>)[v.Exhaust.X, -v.Exhaust.X])
        {
            var outer = flames.Glow("Flame", MeshShape.Sphere, v.Exhaust with { X = x, Z = v.Exhaust.Z - 0.32f }, new Vector3(0.24f, 0.75f, 0.24f), new Vector4(0.3f, 0.6f, 1f, 1f));
            outer.Transform.LocalRotation = SimMath.AxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var core = flames.Glow("Core", MeshShape.Sphere, v.Exhaust with { X = x, Z = v.Exhaust.Z - 0.2f }, new Vector3(0.12f, 0.45f, 0.12f), new Vector4(0.9f, 0.97f, 1f, 1f));
            core.Transform.LocalRotation = outer.Transform.LocalRotation;
        }
        FlameFlicker.On(effect);
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A wreck's fire on the bonnet: flickering flames under rising smoke.</summary>
    private static SceneObject Fire(Scene scene, SceneObject vehicle, VehicleDefinition v)
    {
        var effect = scene.CreateObject("BurnEffect", vehicle);
        var top = v.HullCenter.Y + v.HullSize.Y * 0.5f;
        var bonnet = v.FrontAxle * 0.7f;
        var flames = scene.CreateObject("Flames", effect);
        var fire = new ModelBuilder(scene, flames);
        fire.Glow("Flame A", MeshShape.Sphere, new Vector3(0f, top + 0.3f, bonnet), new Vector3(0.8f, 0.9f, 0.8f), new Vector4(1f, 0.45f, 0.08f, 1f));
        fire.Glow("Flame B", MeshShape.Sphere, new Vector3(0.35f, top + 0.2f, bonnet - 0.3f), new Vector3(0.5f, 0.7f, 0.5f), new Vector4(1f, 0.25f, 0.05f, 1f));
        fire.Glow("Flame C", MeshShape.Sphere, new Vector3(-0.3f, top + 0.25f, bonnet + 0.2f), new Vector3(0.45f, 0.8f, 0.45f), new Vector4(1f, 0.8f, 0.2f, 1f));
        FlameFlicker.On(flames);
        var smoke = scene.CreateObject("Smoke", effect);
        var puffs = new ModelBuilder(scene, smoke);
        for (var i = 0; i < 4; i++)
        {
            var grey = 0.28f + 0.06f * i;
            puffs.Sphere("Puff " + i, new Vector3(0.12f * (i % 2 == 0 ? 1 : -1), top + 0.6f + 0.5f * i, bonnet - 0.1f * i), new Vector3(0.45f), new Vector4(grey, grey, grey, 1f));
        }
        smoke.AddComponent<SmokeRise>();
        effect.SetActive(false);
        return effect;
    }
}
