namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The world's GLSL: sunlight (diffuse with a sky-tinted ambient), a procedural pattern texture and exponential
/// distance fog; emissive surfaces skip the light. Texture coordinates come from the mesh, or from the mesh
/// position projected along its main normal axis (unit shapes, scaled so patterns keep their world size).
/// Light and fog are worked out per vertex. Each program comes in two forms: textured, where a pixel costs one
/// texture sample and the fog blend, and plain, where the vertex carries the finished colour and a pixel costs
/// nothing but its write: on a software renderer the pixels are where the frame's time goes, and a shader
/// samples its texture even where a branch would skip it, so a plain surface has a program of its own.
/// </summary>
public static class ShaderCode
{
    /// <summary>
    /// Sunlight per vertex: the faces are flat, so this matches per-pixel light. Fog per vertex: the world's
    /// triangles are small beside the fog's reach, and the ground is a mesh of rings fine near the eye, so the
    /// blend between vertices matches the curve. Surfaces drawn from both sides are lit on the side the eye sees.
    /// </summary>
    private const string Lighting = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform vec4 colDiffuse;
        uniform float fogDensity;
        uniform float emissive;
        uniform int twoSided;
        out vec4 fragColor;
        #ifdef TEXTURED
        out float fragFog;
        #endif
        void light(vec3 world, vec3 n, vec4 colour)
        {
            if (twoSided == 1 && dot(n, cameraPos - world) < 0.0) n = -n;
            float diffuse = max(dot(n, -lightDir), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = mix(ambient * sky + lightColor * diffuse, vec3(1.0), emissive);
            vec4 surface = colDiffuse * vec4(colour.rgb * lit, colour.a);
            float fog = clamp(exp(-fogDensity * length(world - cameraPos)), 0.0, 1.0);
        #ifdef TEXTURED
            fragColor = surface;
            fragFog = fog;
        #else
            fragColor = vec4(mix(fogColor, surface.rgb, fog), surface.a);
        #endif
        }
        """;

    /// <summary>A single draw's texture coordinates: the mesh's own, or its position projected along its main normal axis.</summary>
    internal const string MeshUv = """
        #ifdef TEXTURED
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
        #endif
        """;

    /// <summary>An instance's texture coordinates: its position projected along the main normal axis at the instance's size (<c>m</c>, its transform).</summary>
    internal const string InstanceUv = """
        #ifdef TEXTURED
            vec3 scale = vec3(length(m[0].xyz), length(m[1].xyz), length(m[2].xyz));
            vec3 p = vertexPosition * scale * uvScale.x;
            vec3 an = abs(vertexNormal);
            vec2 uv;
            if (an.y >= an.x && an.y >= an.z) uv = p.xz;
            else if (an.x >= an.z) uv = p.zy;
            else uv = p.xy;
            fragTexCoord = uv + uvScroll;
        #endif
        """;

    /// <summary>What every world program's vertex stage takes: the mesh's attributes and the surface's mapping.</summary>
    public const string VertexInputs = """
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
        """;

    private const string Vertex = $$"""
        {{VertexInputs}}
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        {{Lighting}}
        void main()
        {
        {{MeshUv}}
            light(vec3(matModel * vec4(vertexPosition, 1.0)), normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>A textured surface: the pattern tinted by the colours and the light, then fogged.</summary>
    private const string TexturedFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * texture(texture0, fragTexCoord);
            finalColor = vec4(mix(fogColor, base.rgb, fragFog), base.a);
        }
        """;

    /// <summary>A plain surface: the vertices' finished colours.</summary>
    private const string PlainFragment = """
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>What every instanced world program's vertex stage takes: the unit shape, each instance's transform.</summary>
    public const string InstanceInputs = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 uvScale;
        uniform vec2 uvScroll;
        """;

    /// <summary>An instance's transform <c>m</c> and its colour <c>tint</c>, which rides in the transform's last row.</summary>
    public const string InstanceUnpack = """
        mat4 m = instanceTransform;
        vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
        m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
        """;

    /// <summary>
    /// Many copies of one unit shape in one draw: each instance's transform carries its colour in the row an affine
    /// transform leaves at (0, 0, 0, 1); patterns are projected at the instance's world size.
    /// </summary>
    private const string InstancedVertex = $$"""
        {{InstanceInputs}}
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        {{Lighting}}
        void main()
        {
        {{InstanceUnpack}}
        {{InstanceUv}}
            mat3 normalMatrix = mat3(cross(m[1].xyz, m[2].xyz), cross(m[2].xyz, m[0].xyz), cross(m[0].xyz, m[1].xyz));
            vec4 world = m * vec4(vertexPosition, 1.0);
            light(world.xyz, normalize(normalMatrix * vertexNormal), vertexColor * tint);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The vertex program for single draws or, with <paramref name="instanced"/>, for instanced draws.</summary>
    public static string VertexFor(bool instanced, bool textured) => Header(textured) + (instanced ? InstancedVertex : Vertex);

    /// <summary>The fragment program; the textured one needs the fog colour, which the plain one's vertices apply.</summary>
    public static string FragmentFor(bool textured) =>
        Header(textured) + (textured ? "uniform vec3 fogColor;\n" + TexturedFragment : PlainFragment);

    private static string Header(bool textured) => textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n";
}
