using System.Numerics;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Course;
using StuntDrive.Logic.Vehicle;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Scenes;

/// <summary>The drivable vehicles of the gameplay scene, stored switched off, each with its views, effects and engine sound.</summary>
public static class GamePlayFleet
{
    /// <summary>Body colours of the six garage vehicles, then of the extra one a destination may hand over.</summary>
    private static readonly Vector4[] Colours =
    [
        new(0.95f, 0.78f, 0.15f, 1f), new(0.85f, 0.12f, 0.12f, 1f), new(0.85f, 0.55f, 0.25f, 1f),
        new(0.15f, 0.35f, 0.85f, 1f), new(0.25f, 0.70f, 0.25f, 1f), new(0.55f, 0.20f, 0.85f, 1f),
        new(0.90f, 0.90f, 0.92f, 1f),
    ];

    public static void Build(Scene scene, Game game)
    {
        var root = scene.CreateObject("Vehicles");
        for (var i = 0; i < Colours.Length; i++)
        {
            var vehicle = Vehicle(scene, root, i);
            game.model.general.player_vehicles.Add(vehicle);
            game.model.sounds.CarsAudioSources.Add(vehicle.FindChild("Audio")!);
        }
    }

    private static SceneObject Vehicle(Scene scene, SceneObject root, int index)
    {
        var vehicle = scene.CreateObject("Vehicle " + index, root);
        vehicle.Tag = CourseTags.Player;
        vehicle.AddComponent(new RigidBody { Mass = 1200f });
        vehicle.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.1f, 4.2f), Center = new Vector3(0f, 0.7f, 0f) });
        vehicle.AddComponent<VehiclePhysicsController>();
        vehicle.AddComponent<NitroComponent>();
        vehicle.AddComponent<HurdleDetector>();
        Part(scene, vehicle, "Body", MeshShape.Box, new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 0.8f, 4.2f), Colours[index]);
        Part(scene, vehicle, "Cabin", MeshShape.Box, new Vector3(0f, 1.35f, -0.3f), new Vector3(1.6f, 0.6f, 2f), new Vector4(0.1f, 0.12f, 0.16f, 1f));

        var extras = vehicle.AddComponent<ExtraFeatures>();
        extras.CameraAngle = scene.CreateObject("CameraViews", vehicle);
        View(scene, extras.CameraAngle, "Chase", new Vector3(0f, 3f, -8f));
        View(scene, extras.CameraAngle, "Far", new Vector3(0f, 5f, -13f));
        View(scene, extras.CameraAngle, "Hood", new Vector3(0f, 1.7f, 0.8f));
        extras.LevelEndCamera = scene.CreateObject("LevelEndCamera", vehicle);
        extras.LevelEndCamera.Transform.LocalPosition = new Vector3(4f, 2.5f, 7f);
        extras.LevelEndCamera.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.8f, 0.15f, 0f);
        extras.LevelEndCamera.AddComponent(new ViewCamera { Priority = 10 });
        extras.LevelEndCamera.SetActive(false);
        extras.NitroEffect = Part(scene, vehicle, "NitroEffect", MeshShape.Sphere, new Vector3(0f, 0.6f, -2.4f), new Vector3(0.6f, 0.6f, 1.2f), new Vector4(0.3f, 0.7f, 1f, 1f), emissive: true);
        extras.NitroEffect.SetActive(false);
        extras.BurnEffect = Part(scene, vehicle, "BurnEffect", MeshShape.Sphere, new Vector3(0f, 1.4f, 0.8f), new Vector3(1.6f, 1.4f, 1.6f), new Vector4(1f, 0.42f, 0.1f, 1f), emissive: true);
        extras.BurnEffect.SetActive(false);

        var audio = scene.CreateObject("Audio", vehicle);
        scene.CreateObject("Engine", audio).AddComponent(new AudioSource { Clip = GameClips.EngineLoop, Loop = true, PlayOnEnable = true });
        vehicle.SetActive(false);
        return vehicle;
    }

    private static void View(Scene scene, SceneObject parent, string name, Vector3 position) =>
        scene.CreateObject(name, parent).Transform.LocalPosition = position;

    private static SceneObject Part(Scene scene, SceneObject parent, string name, MeshShape shape, Vector3 position, Vector3 size, Vector4 colour, bool emissive = false)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Shape = shape, Color = colour, Emissive = emissive });
        return part;
    }
}
