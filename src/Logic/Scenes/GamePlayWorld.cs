/*
 * Creates the sky and ground, the sunlight and the main camera for a level. Build returns the
 * camera object, which GamePlayScene hands to the audio and to each level that has a LevelSetUp.
 */
using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Scenes;

/// <summary>The gameplay scene's sky, sunlight and main camera with its follow camera and its look at the drive.</summary>
public static class GamePlayWorld
{
    /// <summary>Builds the world and returns the main camera.</summary>
    public static SceneObject Build(Scene scene)
    {
        var world = scene.CreateObject("World");
        // Fog and horizon have the same colour, so distant things fade into the sky; change them
        // together. The ground lies 0.05 below zero, clear of surfaces at height zero.
        world.AddComponent(new SceneEnvironment
        {
            SkyTop = new Vector3(0.22f, 0.42f, 0.78f),
            SkyHorizon = new Vector3(0.78f, 0.86f, 0.95f),
            FogColor = new Vector3(0.78f, 0.86f, 0.95f),
            FogDensity = 0.0025f,
            GroundColor = new Vector3(0.36f, 0.54f, 0.30f),
            GroundHeight = -0.05f,
        });
        var sun = scene.CreateObject("Sun", world);
        // Radians: about 34 degrees of yaw and 52 of pitch.
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        sun.AddComponent<DirectionalLight>();

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = MainCamera.Tag;
        camera.Transform.LocalPosition = new Vector3(0f, 6f, -12f);
        var view = camera.AddComponent(new ViewCamera { FieldOfView = GameOptions.FieldOfView.Default, Far = 1500f });
        camera.AddComponent(new FollowCamera { FollowVelocity = true });
        camera.AddComponent(new CameraEffects { view = view });
        return camera;
    }
}
