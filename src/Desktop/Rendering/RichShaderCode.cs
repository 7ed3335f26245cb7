namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The world's GLSL at Medium and High: the same inputs as <see cref="ShaderCode"/>'s programs. The ambient comes from the sky above and, warmer and darker, from the ground below; faces that
/// stand up darken toward where they meet the ground (the light the ground and the piece keep from each other); every
/// surface varies in brightness and hue at the scale of tens of metres and has a fine grain (both from the
/// <c>LookTextures.Variation</c> texture, in the second texture slot), so no repeat of a pattern shows far
/// off; a faint sun glint shows the shapes; at High the sun's light and glint are held back where the
/// <c>ShadowMap</c> (in the third texture slot) says something stands between the pixel and the sun.
/// </summary>
public static class RichShaderCode
{
    /// <summary>
    /// The light of a vertex: the faces are flat, so the sun, the two-sided sky and the glint per vertex match them per
    /// pixel; what changes across a face (the contact shade, the textures) is left to the pixels.
    /// </summary>
    private const string Lighting = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 cameraPos;
        uniform float fogDensity;
        uniform float emissive;
        uniform int twoSided;
        uniform vec4 colDiffuse;
        uniform mat4 lightVP;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragSun;
        out vec3 fragShadow;
        out vec3 fragShape;
        out float fragGlint;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        void light(vec3 world, vec3 n, vec4 colour)
        {
            vec3 toEye = cameraPos - world;
            if (twoSided == 1 && dot(n, toEye) < 0.0) n = -n;
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 sky = ambient * mix(vec3(0.62, 0.56, 0.48), vec3(1.02, 1.05, 1.14), n.y * 0.5 + 0.5);
            fragLight = mix(sky, vec3(1.0), emissive);
            fragSun = lightColor * diffuse * (1.0 - emissive);
            fragShadow = (lightVP * vec4(world, 1.0)).xyz * 0.5 + 0.5;
            fragGlint = pow(max(dot(reflect(lightDir, n), normalize(toEye)), 0.0), 28.0) * 0.18 * (1.0 - emissive);
            float fog = clamp(exp(-fogDensity * length(toEye)), 0.0, 1.0);
            fragShape = vec3(world.y, (1.0 - abs(n.y)) * (1.0 - emissive), fog);
            fragColor = colDiffuse * colour;
        }
        """;

    private const string Vertex = $$"""
        {{ShaderCode.VertexInputs}}
        out vec2 fragWorld;
        {{Lighting}}
        void main()
        {
        {{ShaderCode.MeshUv}}
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            fragWorld = world.xz + world.y * vec2(0.7, -0.4);
            light(world, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedVertex = $$"""
        {{ShaderCode.InstanceInputs}}
        out vec2 fragWorld;
        {{Lighting}}
        void main()
        {
        {{ShaderCode.InstanceUnpack}}
        {{ShaderCode.InstanceUv}}
            mat3 normalMatrix = mat3(cross(m[1].xyz, m[2].xyz), cross(m[2].xyz, m[0].xyz), cross(m[0].xyz, m[1].xyz));
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragWorld = world.xz + world.y * vec2(0.7, -0.4);
            light(world.xyz, normalize(normalMatrix * vertexNormal), vertexColor * tint);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// A pixel: the pattern, the broad variation (red, over tens of metres) and the fine grain (green), the contact
    /// shade of an upright face toward the ground, the vertex's light and glint, then the fog.
    /// </summary>
    private const string Fragment = """
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragSun;
        in vec3 fragShadow;
        in vec3 fragShape;
        in float fragGlint;
        in vec2 fragWorld;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float detail;
        #endif
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform int shadowOn;
        uniform vec3 lightColor;
        uniform vec3 fogColor;
        out vec4 finalColor;
        float sunlit()
        {
            if (shadowOn == 0 || any(lessThan(fragShadow, vec3(0.0))) || any(greaterThan(fragShadow, vec3(1.0)))) return 1.0;
            float lit = 0.0;
            for (int i = 0; i < 4; i++) {
                vec2 offset = vec2(i == 1 || i == 3 ? 1.0 : -1.0, i >= 2 ? 1.0 : -1.0) * (0.75 / 1024.0);
                vec4 d = texture(texture2, fragShadow.xy + offset);
                lit += fragShadow.z - 0.002 > d.r + d.g / 255.0 ? 0.0 : 0.25;
            }
            return lit;
        }
        void main()
        {
            vec4 base = fragColor;
        #ifdef TEXTURED
            vec4 pattern = texture(texture0, fragTexCoord);
            // The ground blends its pattern with itself turned and at three and a half times the size: no repeat lines up far off.
            if (detail > 0.0) pattern = mix(pattern, texture(texture0, mat2(0.8, 0.6, -0.6, 0.8) * fragTexCoord * 0.29), 0.45 * detail);
            base *= pattern;
        #endif
            float broad = texture(texture1, fragWorld * 0.012).r;
            float grain = texture(texture1, fragWorld * 0.31).g;
            vec3 varied = base.rgb * mix(vec3(0.84, 0.86, 0.8), vec3(1.1, 1.08, 1.02), broad) * mix(0.93, 1.05, grain);
            float contact = mix(1.0, clamp(0.5 + 0.5 * fragShape.x / 1.6, 0.5, 1.0), fragShape.y);
            float lit = sunlit();
            vec3 colour = varied * (fragLight + fragSun * lit) * contact + lightColor * fragGlint * lit;
            finalColor = vec4(mix(fogColor, colour, fragShape.z), base.a);
        }
        """;

    /// <summary>The vertex program for single draws or, with <paramref name="instanced"/>, for instanced draws.</summary>
    public static string VertexFor(bool instanced, bool textured) => Header(textured) + (instanced ? InstancedVertex : Vertex);

    public static string FragmentFor(bool textured) => Header(textured) + Fragment;

    private static string Header(bool textured) => textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n";
}
