using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Audio;

/// <summary>
/// Builds a vehicle's audio group, "Audio": one child per source (the engine's loops, the tyres, the body's
/// knocks and the nitro) and the <see cref="VehicleAudio"/> that drives them.
/// </summary>
public static class VehicleSounds
{
    public static VehicleAudio Build(Scene scene, SceneObject vehicle, int index, float topSpeed)
    {
        var group = scene.CreateObject("Audio", vehicle);
        var character = EngineCharacters.For(index);
        var audio = group.AddComponent(new VehicleAudio { Character = character, TopSpeed = topSpeed });
        _ = audio.Simulation; // made with the scene, so the vehicle's first frame allocates nothing
        audio.EngineSources = Enum.GetValues<EngineLayer>().Select(layer => Loop(scene, group, SourceName(layer), character.Clip(layer))).ToArray();
        audio.Tyres = Loop(scene, group, "Tyres", GameClips.TyreSkid);
        audio.Body = scene.CreateObject("Body", group).AddComponent(new AudioSource());
        audio.Nitro = scene.CreateObject("Nitro", group).AddComponent(new AudioSource());
        return audio;
    }

    /// <summary>"Engine Idle", "Engine Roar", "Engine Mid Overrun", ...</summary>
    private static string SourceName(EngineLayer layer) => layer switch
    {
        EngineLayer.Combustion => "Engine Roar",
        _ => "Engine " + string.Join(' ', EngineLayers.FileName(layer).Split('-').Select(static w => char.ToUpperInvariant(w[0]) + w[1..])),
    };

    /// <summary>A loop that starts with the group and is silent until the vehicle's audio turns it up.</summary>
    private static AudioSource Loop(Scene scene, SceneObject group, string name, AudioClip clip) =>
        scene.CreateObject(name, group).AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnEnable = true, Volume = 0f });
}
