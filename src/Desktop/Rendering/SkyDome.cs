using System.Numerics;
using Raylib_cs;
using StuntDrive.Platform.Rendering;
using Transform = StuntDrive.Platform.Scene.Transform;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The sky at Medium and High, drawn over the whole picture before the world: each pixel's view ray gives the
/// gradient from the fog's colour at the horizon (so the distance melts into it) to the sky's top, a sun disc with
/// its glow where the scene's light comes from, and drifting clouds on a layer high above (from the variation
/// texture), thinning toward the horizon; under a dark sky, a storm's deck of heavy cloud that hides the sun.
/// </summary>
public sealed class SkyDome : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec2 ndc;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            ndc = clip.xy / clip.w;
            gl_Position = clip;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 ndc;
        uniform vec3 right;
        uniform vec3 up;
        uniform vec3 forward;
        uniform vec2 spread;
        uniform vec3 sunDir;
        uniform vec3 skyTop;
        uniform vec3 horizon;
        uniform vec3 sunColour;
        uniform float drift;
        uniform sampler2D clouds;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(forward + ndc.x * spread.x * right + ndc.y * spread.y * up);
            float height = max(d.y, 0.0);
            vec3 sky = mix(horizon, skyTop, pow(height, 0.6));
            float toSun = max(dot(d, sunDir), 0.0);
            sky += sunColour * (pow(toSun, 8.0) * 0.18 + pow(toSun, 90.0) * 0.35);
            // A dark sky is a storm: one heavy deck of cloud, drawn out along the wind, dark in its bellies and
            // lighter on its folds, taking the horizon's glow low down; a bright sky keeps fair-weather clouds.
            float storm = 1.0 - smoothstep(0.12, 0.3, dot(skyTop, vec3(0.3, 0.59, 0.11)));
            float veil = 1.0;
            if (d.y > 0.0) {
                vec2 p = d.xz / (d.y + 0.12) * 0.05 + vec2(drift, drift * 0.4);
                float c = texture(clouds, p).r * 0.65 + texture(clouds, p * 2.7 + 0.31).g * 0.35;
                float cover = smoothstep(0.4, 0.72, c) * smoothstep(0.0, 0.22, d.y) * 0.85;
                vec3 cloud = mix(vec3(0.9, 0.92, 0.96), vec3(1.0, 0.98, 0.94), c) + sunColour * pow(toSun, 6.0) * 0.15;
                vec2 q = vec2(p.x * 1.6, p.y * 4.0);
                float deck = texture(clouds, q).r * 0.62 + texture(clouds, q * 2.3 + 0.17).r * 0.28 + texture(clouds, q * 6.1 + 0.53).g * 0.1;
                vec3 folds = mix(skyTop * 0.45 + horizon * 0.06, mix(horizon, vec3(0.66, 0.68, 0.74), 0.35) * 1.2, smoothstep(0.3, 0.78, deck));
                folds = mix(folds, horizon * 0.9, (1.0 - smoothstep(0.0, 0.12, d.y)) * 0.6);
                float deckCover = smoothstep(0.18, 0.6, deck) * smoothstep(0.0, 0.3, d.y) * 0.94;
                cloud = mix(cloud, folds, storm);
                cover = mix(cover, deckCover, storm);
                veil = 1.0 - cover * storm;
                sky = mix(sky, cloud, cover);
            }
            sky = mix(sky, vec3(1.0, 0.98, 0.9), smoothstep(0.99965, 0.9999, dot(d, sunDir)) * veil);
            finalColor = vec4(sky, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int rightLoc, upLoc, forwardLoc, spreadLoc, sunLoc, topLoc, horizonLoc, sunColourLoc, driftLoc, cloudsLoc;

    public SkyDome()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsValid = Raylib.IsShaderValid(shader);
        rightLoc = Raylib.GetShaderLocation(shader, "right");
        upLoc = Raylib.GetShaderLocation(shader, "up");
        forwardLoc = Raylib.GetShaderLocation(shader, "forward");
        spreadLoc = Raylib.GetShaderLocation(shader, "spread");
        sunLoc = Raylib.GetShaderLocation(shader, "sunDir");
        topLoc = Raylib.GetShaderLocation(shader, "skyTop");
        horizonLoc = Raylib.GetShaderLocation(shader, "horizon");
        sunColourLoc = Raylib.GetShaderLocation(shader, "sunColour");
        driftLoc = Raylib.GetShaderLocation(shader, "drift");
        cloudsLoc = Raylib.GetShaderLocation(shader, "clouds");
    }

    public bool IsValid { get; }

    /// <summary>Fills the picture with the sky seen from the view; call before the 3D pass.</summary>
    public void Draw(SceneEnvironment env, ViewCamera view, Vector3 toSun, Vector3 sunColour, Texture2D clouds, Vector2 screen, float seconds)
    {
        var t = view.Transform;
        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        Raylib.SetShaderValue(shader, rightLoc, t.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, upLoc, t.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, forwardLoc, t.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, spreadLoc, new Vector2(tan * screen.X / MathF.Max(1f, screen.Y), tan), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, sunLoc, Vector3.Normalize(toSun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, topLoc, env.SkyTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizonLoc, env.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColourLoc, sunColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, driftLoc, seconds * 0.0015f % 1f, ShaderUniformDataType.Float);
        // The clear empties the depth of the frame before: the sky covers every pixel's colour anyway.
        Raylib.ClearBackground(Colours.ToColor(env.FogColor));
        Raylib.BeginShaderMode(shader);
        // After the program is in use: taking it up draws what was batched, which lets go of the textures bound.
        Raylib.SetShaderValueTexture(shader, cloudsLoc, clouds);
        Raylib.DrawRectangle(0, 0, (int)screen.X, (int)MathF.Ceiling(HorizonRow(t, tan, screen)), Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// The lowest row of the picture where the sky can show (the horizon at the picture's left or right edge, a few
    /// rows lower for safety; the whole height when the view looks steeply up or rolls over): below it the ground
    /// and the fog's colour cover everything, so the sky's pixels there are saved.
    /// </summary>
    public static float HorizonRow(Transform view, float tanHalfFov, Vector2 screen)
    {
        var (right, up, forward) = (view.Right, view.Up, view.Forward);
        var aspect = screen.X / MathF.Max(1f, screen.Y);
        if (up.Y < 0.2f) return screen.Y;
        var lowest = float.NegativeInfinity;
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var y = -(forward.Y + x * tanHalfFov * aspect * right.Y) / (tanHalfFov * up.Y);
            lowest = MathF.Max(lowest, (1f - y) * 0.5f * screen.Y);
        }
        return Math.Clamp(lowest + 4f, 0f, screen.Y);
    }
}
