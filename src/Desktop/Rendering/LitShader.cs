using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The world's shader: sunlight (diffuse with a sky-tinted ambient), a procedural pattern texture and exponential
/// distance fog; emissive surfaces skip the light. Texture coordinates come from the mesh, or from the mesh
/// position projected along its main normal axis (unit shapes, scaled so patterns keep their world size).
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int uvMode;
        uniform vec3 uvScale;
        uniform vec2 uvScroll;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec2 uv;
            if (uvMode == 1) {
                vec3 p = vertexPosition * uvScale;
                vec3 an = abs(vertexNormal);
                if (an.y >= an.x && an.y >= an.z) uv = p.xz;
                else if (an.x >= an.z) uv = p.zy;
                else uv = p.xy;
            } else {
                uv = vertexTexCoord * uvScale.xy;
            }
            fragTexCoord = uv + uvScroll;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPos;
        uniform float emissive;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = base.rgb * (ambient * sky + lightColor * diffuse);
            vec3 colour = mix(lit, base.rgb, emissive);
            float fog = exp(-fogDensity * length(fragPosition - cameraPos));
            finalColor = vec4(mix(fogColor, colour, clamp(fog, 0.0, 1.0)), base.a);
        }
        """;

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

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        IsValid = Raylib.IsShaderValid(Shader);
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

    /// <summary>The per-draw surface: 1 = projected coordinates, 0 = the mesh's own.</summary>
    public void SetSurface(int uvMode, Vector3 uvScale, Vector2 uvScroll, bool emissive)
    {
        Raylib.SetShaderValue(Shader, uvModeLoc, uvMode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, uvScaleLoc, uvScale, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, uvScrollLoc, uvScroll, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, emissiveLoc, emissive ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
