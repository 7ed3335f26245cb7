namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The world's GLSL at Medium and High: the same inputs as <see cref="ShaderCode"/>'s programs, with the light worked
/// out per pixel. The ambient comes from the sky above and, warmer and darker, from the ground below; faces that
/// stand up darken toward where they meet the ground (the light the ground and the piece keep from each other); every
/// surface varies in brightness and hue at the scale of tens of metres and has a fine grain (both from the
/// <see cref="LookTextures.Variation"/> texture, in the second texture slot), so no repeat of a pattern shows far
/// off; a faint sun glint shows the shapes; fog is worked out per pixel.
/// </summary>
public static class RichShaderCode
{
    private const string Outputs = """
        out vec4 fragColor;
        out vec3 fragWorld;
        out vec3 fragNormal;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        """;

    private const string Vertex = $$"""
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
        uniform vec4 colDiffuse;
        {{Outputs}}
        void main()
        {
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
            fragColor = colDiffuse * vertexColor;
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedVertex = $$"""
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 uvScale;
        uniform vec2 uvScroll;
        uniform vec4 colDiffuse;
        {{Outputs}}
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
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
            mat3 normalMatrix = mat3(cross(m[1].xyz, m[2].xyz), cross(m[2].xyz, m[0].xyz), cross(m[0].xyz, m[1].xyz));
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragColor = colDiffuse * vertexColor * tint;
            fragWorld = world.xyz;
            fragNormal = normalMatrix * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        in vec4 fragColor;
        in vec3 fragWorld;
        in vec3 fragNormal;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        uniform sampler2D texture1;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float emissive;
        uniform int twoSided;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toEye = cameraPos - fragWorld;
            if (twoSided == 1 && dot(n, toEye) < 0.0) n = -n;
            vec4 base = fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            float broad = texture(texture1, fragWorld.xz * 0.012 + fragWorld.y * 0.004).r;
            float grain = texture(texture1, (fragWorld.xz + fragWorld.y * vec2(0.7, -0.4)) * 0.31).g;
            base.rgb *= mix(vec3(0.84, 0.86, 0.8), vec3(1.1, 1.08, 1.02), broad) * mix(0.93, 1.05, grain);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 sky = ambient * mix(vec3(0.62, 0.56, 0.48), vec3(1.02, 1.05, 1.14), n.y * 0.5 + 0.5);
            float upright = 1.0 - abs(n.y);
            float contact = mix(1.0, clamp(0.5 + 0.5 * fragWorld.y / 1.6, 0.5, 1.0), upright);
            vec3 eye = normalize(toEye);
            float glint = pow(max(dot(reflect(lightDir, n), eye), 0.0), 28.0) * 0.18;
            vec3 lit = (sky + lightColor * diffuse) * contact;
            vec3 colour = mix(base.rgb * lit + lightColor * glint, base.rgb, emissive);
            float fog = clamp(exp(-fogDensity * length(toEye)), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, colour, fog), base.a);
        }
        """;

    /// <summary>The vertex program for single draws or, with <paramref name="instanced"/>, for instanced draws.</summary>
    public static string VertexFor(bool instanced, bool textured) => Header(textured) + (instanced ? InstancedVertex : Vertex);

    public static string FragmentFor(bool textured) => Header(textured) + Fragment;

    private static string Header(bool textured) => textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n";
}
