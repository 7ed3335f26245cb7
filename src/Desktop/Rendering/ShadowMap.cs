using System.Numerics;
using Raylib_cs;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The sun's shadow at High: the depth of the cars and the course pieces near the eye, seen from the sun along its
/// light over a square a few dozen metres across ahead of the camera, kept in a texture (two bytes of depth in its
/// red and green) that the rich programs compare each pixel with (<see cref="LightViewProjection"/> takes a world
/// point to it). Only what lies inside the square casts or receives this shadow; farther off the world is lit as at
/// Medium.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;
    public const float Reach = 34f;
    private const float SunDistance = 120f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            float z = gl_FragCoord.z * 255.0;
            finalColor = vec4(floor(z) / 255.0, fract(z), 0.0, 1.0);
        }
        """;

    private readonly RenderTexture2D target;
    private readonly Shader shader;
    private Material material;

    public ShadowMap()
    {
        target = Raylib.LoadRenderTexture(Size, Size);
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsValid = Raylib.IsShaderValid(shader) && Raylib.IsRenderTextureValid(target);
        material = Raylib.LoadMaterialDefault();
        if (IsValid) material.Shader = shader;
    }

    public bool IsValid { get; }

    public Texture2D Texture => target.Texture;

    /// <summary>Takes a world point to the map's clip space (raylib's order, for <see cref="Raylib.SetShaderValueMatrix"/>).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>
    /// Draws the casters' depth from the sun around <paramref name="centre"/>: the static batches that reach into the
    /// square, then each mesh at its transform (raylib's order). Call outside any other drawing to a texture.
    /// </summary>
    public void Render(Vector3 centre, Vector3 toSun, IReadOnlyList<StaticBatch> batches, IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> casters)
    {
        var sun = Vector3.Normalize(toSun);
        var up = MathF.Abs(sun.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var camera = new Camera3D(centre + sun * SunDistance, centre, up, Reach * 2f, CameraProjection.Orthographic);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(1f, SunDistance * 2f);
        Raylib.BeginMode3D(camera);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.DisableBackfaceCulling();
        var (min, max) = (centre - new Vector3(Reach * 1.5f), centre + new Vector3(Reach * 1.5f));
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Emissive || batch.Pattern == SurfacePattern.Water || !Overlaps(batch.Min, batch.Max, min, max)) continue;
            for (var m = 0; m < batch.Meshes.Count; m++) Raylib.DrawMesh(batch.Meshes[m], material, Matrix4x4.Identity);
        }
        for (var i = 0; i < casters.Count; i++) Raylib.DrawMesh(casters[i].Mesh, material, casters[i].Transform);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        Raylib.UnloadRenderTexture(target);
    }

    private static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
}
