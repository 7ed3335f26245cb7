using System.Numerics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>The 3D side of a menu scene: the main camera with the music, the light, the sky and simple blocks.</summary>
public static class MenuStage
{
    /// <summary>
    /// The main camera looking at a point, carrying the scene's music source, which plays on its own from the
    /// start at the stored volume (the scene's behaviour restores it again on its first frame). It picks the tune up
    /// where the last menu scene left it, so the music runs on from one menu to the next.
    /// </summary>
    public static SceneObject Camera(Scene scene, SceneObject? parent, Vector3 position, Vector3 lookAt, float fieldOfView = 55f)
    {
        var camera = scene.CreateObject("Main Camera", parent);
        camera.Tag = MainCamera.Tag;
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalRotation = Facing.LookRotation(lookAt - position);
        camera.AddComponent(new ViewCamera { FieldOfView = fieldOfView });
        camera.AddComponent(MusicSources.ForMenus(new AudioSource
        {
            Clip = GameClips.MusicMenu,
            Loop = true,
            PlayOnEnable = true,
            Volume = MenuVolumes.Music(scene.Engine.Settings),
        }));
        return camera;
    }

    /// <summary>Sun, sky and ground of the scene.</summary>
    public static SceneEnvironment Sky(Scene scene, Vector3 sunDirection, Vector3 skyTop, Vector3 horizon, Vector3 ground)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalRotation = Facing.LookRotation(sunDirection);
        sun.AddComponent<DirectionalLight>();
        var world = scene.CreateObject("Environment");
        return world.AddComponent(new SceneEnvironment
        {
            SkyTop = skyTop,
            SkyHorizon = horizon,
            FogColor = horizon,
            GroundColor = ground,
        });
    }

    /// <summary>The audio source for the scene's clicks, at the stored volume.</summary>
    public static AudioSource Effects(Scene scene) =>
        scene.CreateObject("Effects").AddComponent(new AudioSource { Volume = MenuVolumes.Sound(scene.Engine.Settings) });

    public static MeshRenderer Block(Scene scene, string name, SceneObject? parent, MeshShape shape, Vector3 position,
        Vector3 scale, Vector4 color, float yawDegrees = 0f, SurfacePattern pattern = SurfacePattern.None)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return obj.AddComponent(new MeshRenderer { Shape = shape, Color = color, Pattern = pattern, IsStatic = true });
    }
}
