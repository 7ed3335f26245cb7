using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>One of the world's shader programs (see <see cref="ShaderCode"/>) and its uniforms.</summary>
public sealed class LitShader : IDisposable
{
    private readonly int uvModeLoc;
    private readonly int uvScaleLoc;
    private readonly int uvScrollLoc;
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int fogColorLoc;
    private readonly int fogDensityLoc;
    private readonly int cameraPosLoc;
    private readonly int emissiveLoc;
    private readonly int twoSidedLoc;
    private readonly int lightVpLoc;
    private readonly int shadowOnLoc;
    private readonly int detailLoc;

    /// <summary>
    /// The program for single or <paramref name="instanced"/> draws of textured or plain surfaces, lit per vertex or,
    /// <paramref name="rich"/>, with the richer levels' light and textures (<see cref="RichShaderCode"/>).
    /// </summary>
    public LitShader(bool instanced, bool textured, bool rich = false)
    {
        var shader = rich
            ? Raylib.LoadShaderFromMemory(RichShaderCode.VertexFor(instanced, textured), RichShaderCode.FragmentFor(textured))
            : Raylib.LoadShaderFromMemory(ShaderCode.VertexFor(instanced, textured), ShaderCode.FragmentFor(textured));
        IsValid = Raylib.IsShaderValid(shader);
        if (IsValid && instanced) SetInstanceAttribute(ref shader);
        Shader = shader;
        uvModeLoc = Raylib.GetShaderLocation(Shader, "uvMode");
        uvScaleLoc = Raylib.GetShaderLocation(Shader, "uvScale");
        uvScrollLoc = Raylib.GetShaderLocation(Shader, "uvScroll");
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(Shader, "fogDensity");
        cameraPosLoc = Raylib.GetShaderLocation(Shader, "cameraPos");
        emissiveLoc = Raylib.GetShaderLocation(Shader, "emissive");
        twoSidedLoc = Raylib.GetShaderLocation(Shader, "twoSided");
        lightVpLoc = Raylib.GetShaderLocation(Shader, "lightVP");
        shadowOnLoc = Raylib.GetShaderLocation(Shader, "shadowOn");
        detailLoc = Raylib.GetShaderLocation(Shader, "detail");
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    public void SetScene(Vector3 lightDirection, Vector3 lightColour, Vector3 ambient, Vector3 fogColour, float fogDensity, Vector3 camera)
    {
        Raylib.SetShaderValue(Shader, lightDirLoc, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, lightColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLoc, fogColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensityLoc, fogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, cameraPosLoc, camera, ShaderUniformDataType.Vec3);
    }

    /// <summary>The sun's shadow map (a rich program's): where a world point falls on it, and whether it is in use this frame.</summary>
    public void SetShadow(Matrix4x4 lightViewProjection, bool on)
    {
        if (shadowOnLoc < 0) return;
        Raylib.SetShaderValue(Shader, shadowOnLoc, on ? 1 : 0, ShaderUniformDataType.Int);
        if (on && lightVpLoc >= 0) Raylib.SetShaderValueMatrix(Shader, lightVpLoc, lightViewProjection);
    }

    /// <summary>
    /// The per-draw surface: uvMode 1 = projected coordinates, 0 = the mesh's own (a plain program has neither);
    /// two-sided surfaces are lit on the side seen.
    /// </summary>
    public void SetSurface(int uvMode, Vector3 uvScale, Vector2 uvScroll, bool emissive, bool twoSided)
    {
        Raylib.SetShaderValue(Shader, twoSidedLoc, twoSided ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, emissiveLoc, emissive ? 1f : 0f, ShaderUniformDataType.Float);
        if (uvScaleLoc < 0) return;
        Raylib.SetShaderValue(Shader, uvModeLoc, uvMode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, uvScaleLoc, uvScale, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, uvScrollLoc, uvScroll, ShaderUniformDataType.Vec2);
    }

    /// <summary>Whether the pattern is blended with itself at a second scale (a rich program's ground); off for every other draw.</summary>
    public void SetDetail(bool on)
    {
        if (detailLoc >= 0) Raylib.SetShaderValue(Shader, detailLoc, on ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static unsafe void SetInstanceAttribute(ref Shader shader) =>
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
}
