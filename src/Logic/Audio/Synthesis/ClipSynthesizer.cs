using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Audio.Dsp;

namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>
/// Writes every clip of the game from code, by name, and masters it for its role in the mix (see
/// <see cref="ClipMastering"/>): the music, the interface's blips and chimes, the stunts' sounds and each
/// engine's loops. A clip name the game does not know gets a soft two-note chime of its length.
/// </summary>
public static class ClipSynthesizer
{
    private static readonly Dictionary<string, ClipRecipe> Recipes = BuildRecipes();

    /// <summary>Whether the clip has a sound of its own (not the fallback chime).</summary>
    public static bool Knows(AudioClip clip) => Recipes.ContainsKey(clip.Name);

    /// <summary>The clip's role in the mix (a clip the game does not know is a chime).</summary>
    public static ClipRole RoleOf(AudioClip clip) => Recipes.TryGetValue(clip.Name, out var recipe) ? recipe.Role : ClipRole.Chime;

    public static SynthBuffer Synthesize(AudioClip clip)
    {
        var b = new SynthBuffer(clip.LengthSeconds, clip.Loops);
        var recipe = Recipes.TryGetValue(clip.Name, out var found) ? found : new ClipRecipe(ClipRole.Chime, CueWriter.Chime);
        recipe.Write(b);
        ClipMastering.Master(b, MixTargets.LoudnessOf(recipe.Role));
        return b;
    }

    /// <summary>Every clip of the game's catalogue, in its order; the clips are written in parallel.</summary>
    public static SynthBuffer[] SynthesizeAll()
    {
        var all = new SynthBuffer[GameClips.All.Count];
        Parallel.For(0, all.Length, i => all[i] = Synthesize(GameClips.All[i]));
        return all;
    }

    /// <summary>The frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static Dictionary<string, ClipRecipe> BuildRecipes()
    {
        var recipes = new Dictionary<string, ClipRecipe>(StringComparer.Ordinal)
        {
            [GameClips.ButtonClick.Name] = new(ClipRole.Click, static b => CueWriter.Click(b, 1600f, 0.035f)),
            [GameClips.TypewriterTick.Name] = new(ClipRole.Tick, static b => CueWriter.Click(b, 2600f, 0.015f)),
            [GameClips.CashChime.Name] = new(ClipRole.Chime, CueWriter.Cash),
            [GameClips.GateChime.Name] = new(ClipRole.Gate, CueWriter.Gate),
            [GameClips.LevelComplete.Name] = new(ClipRole.Jingle, CueWriter.Complete),
            [GameClips.LevelFailed.Name] = new(ClipRole.Jingle, CueWriter.Failed),
            [GameClips.MusicMenu.Name] = new(ClipRole.Music, MusicWriter.Menu),
            [GameClips.MusicGamePlay.Name] = new(ClipRole.Music, MusicWriter.Drive),
            [GameClips.MusicGamePlayLead.Name] = new(ClipRole.MusicStem, MusicWriter.DriveLeadStem),
            [GameClips.MusicGamePlayAir.Name] = new(ClipRole.MusicStem, MusicWriter.DriveAirStem),
            [GameClips.MusicObjective.Name] = new(ClipRole.Music, MusicWriter.Objective),
            [GameClips.MusicPause.Name] = new(ClipRole.HushedMusic, MusicWriter.Pause),
            [GameClips.HazardLoop.Name] = new(ClipRole.Warning, CueWriter.Hazard),
            [GameClips.NitroWhoosh.Name] = new(ClipRole.Whoosh, StuntSoundWriter.Whoosh),
            [GameClips.TyreSkid.Name] = new(ClipRole.Skid, StuntSoundWriter.Skid),
            [GameClips.Landing.Name] = new(ClipRole.Landing, StuntSoundWriter.Landing),
            [GameClips.Impact.Name] = new(ClipRole.Knock, StuntSoundWriter.Impact),
        };
        foreach (var engine in EngineCharacters.All)
            foreach (var layer in Enum.GetValues<EngineLayer>())
            {
                var role = layer switch
                {
                    EngineLayer.Combustion => ClipRole.EngineRoar,
                    EngineLayer.Crackle => ClipRole.EngineCrackle,
                    _ => EngineLayers.IsOverrun(layer) ? ClipRole.EngineOverrun : ClipRole.EngineTone,
                };
                recipes[engine.Clip(layer).Name] = new(role, b => EngineVoiceWriter.Write(b, engine, layer));
            }
        return recipes;
    }
}
