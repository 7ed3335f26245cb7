using Raylib_cs;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// One way of drawing the world's surfaces: the programs for single and instanced draws and a material for each
/// pattern with each. The plain look is Low's; the rich one has the variation texture
/// in every material's second slot, the sun's shadow map in its third, and natural ground for the survey-grid ground (Medium and High):
/// grass, dirt or sand, as the solid ground beside the road is to the tyres.
/// </summary>
public sealed class WorldLook : IDisposable
{
    private readonly Material[] materials;
    private readonly Material[] instancedMaterials;
    private readonly Material[]? naturals;
    private SceneEnvironment? lastEnvironment;
    private Material lastGround;

    public WorldLook(PatternTextures patterns, LookTextures? rich, Texture2D? shadow = null)
    {
        Single = new LitPrograms(instanced: false, rich is not null);
        Instanced = new LitPrograms(instanced: true, rich is not null);
        var all = Enum.GetValues<SurfacePattern>();
        materials = all.Select(p => Create(Single.For(p), patterns[p], rich, shadow)).ToArray();
        instancedMaterials = all.Select(p => Create(Instanced.For(p), patterns[p], rich, shadow)).ToArray();
        if (rich is not null)
            naturals = [.. new[] { rich.Terrain, rich.Dirt, rich.Sand }.Select(t => Create(Single.For(SurfacePattern.Grid), t, rich, shadow))];
    }

    public LitPrograms Single { get; }

    public LitPrograms Instanced { get; }

    public bool IsValid => Single.IsValid && Instanced.IsValid;

    public Material For(SurfacePattern pattern) => materials[(int)pattern];

    public Material InstancedFor(SurfacePattern pattern) => instancedMaterials[(int)pattern];

    /// <summary>The ground's material and its repeats per metre: a rich look draws the survey grid as natural ground.</summary>
    public (Material Material, float Scale) Ground(SceneEnvironment env)
    {
        if (naturals is null || env.GroundPattern != SurfacePattern.Grid) return (materials[(int)env.GroundPattern], env.GroundPatternScale);
        if (!ReferenceEquals(env, lastEnvironment)) (lastEnvironment, lastGround) = (env, naturals[(int)GroundKindOf.Level(env)]);
        return (lastGround, 1f / LookTextures.TerrainRepeat);
    }

    public void Dispose()
    {
        Single.Dispose();
        Instanced.Dispose();
    }

    private static Material Create(LitShader program, Texture2D texture, LookTextures? rich, Texture2D? shadow)
    {
        var material = Raylib.LoadMaterialDefault();
        if (program.IsValid) material.Shader = program.Shader;
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
        if (rich is not null) Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Metalness, rich.Variation);
        if (shadow is { } map) Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Normal, map);
        return material;
    }
}
