using System.Numerics;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// What the richer graphics levels draw with, made the first time one is chosen: their textures, their look, the
/// sky and the sun's shadow map. Where the rich programs do not compile, the look is missing (the plain one draws) and the log says so once.
/// </summary>
public sealed class RichWorld : IDisposable
{
    private readonly LookTextures textures;
    private readonly WorldLook look;
    private readonly SkyDome sky = new();
    private readonly ShadowMap shadow = new();

    public RichWorld(PatternTextures patterns, byte[][] lookLevels, GameLog log)
    {
        textures = new LookTextures(lookLevels);
        look = new WorldLook(patterns, textures, shadow.Texture);
        if (!look.IsValid) log.Warning("The richer world shader did not compile; the world is drawn as at Low.");
    }

    /// <summary>The rich look, or null where it could not be made.</summary>
    public WorldLook? Look => look.IsValid ? look : null;

    /// <summary>Draws the sky; false where its program did not compile (the gradient is drawn instead).</summary>
    public bool DrawSky(SceneEnvironment env, ViewCamera view, Vector3 toSun, Vector3 sunColour, Vector2 screen, float seconds)
    {
        if (!sky.IsValid) return false;
        sky.Draw(env, view, toSun, sunColour, textures.Variation, screen, seconds);
        return true;
    }

    /// <summary>The sun's shadow map, or null where it could not be made.</summary>
    public ShadowMap? Shadow => shadow.IsValid ? shadow : null;

    public void Dispose()
    {
        shadow.Dispose();
        sky.Dispose();
        look.Dispose();
        textures.Dispose();
    }
}
