using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Anti-aliasing as a pass over the finished world picture, so it can be switched on and off while the game runs
/// (multisampling is fixed when the window is made): where the brightness steps across a pixel, the pixel is
/// blended along the edge's direction with its neighbours, which smooths stair-stepped edges and the shimmer of
/// thin far stripes, leaving flat areas as they are.
/// </summary>
public sealed class EdgeSmoothing : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            float lm = luma(m);
            float nw = luma(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb);
            float ne = luma(texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb);
            float sw = luma(texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb);
            float se = luma(texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.12)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-6.0), vec2(6.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord - dir / 6.0).rgb + texture(texture0, fragTexCoord + dir / 6.0).rgb);
            vec3 b = 0.5 * a + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLoc;

    public EdgeSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsValid = Raylib.IsShaderValid(shader);
        texelLoc = Raylib.GetShaderLocation(shader, "texel");
    }

    public bool IsValid { get; }

    /// <summary>Draws the picture's lower-left part (<paramref name="part"/> pixels) smoothed over the whole window.</summary>
    public void Draw(Texture2D picture, (int Width, int Height) part, Vector2 screen)
    {
        Raylib.SetShaderValue(shader, texelLoc, new Vector2(1f / picture.Width, 1f / picture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // A render texture's rows run bottom-up: a negative height reads the part the right way up.
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, part.Width, -part.Height), new Rectangle(0, 0, screen.X, screen.Y), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
