using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Hosting;
using StuntDrive.Desktop.Rendering;

namespace StuntDrive.Baseline;

/// <summary>
/// The floor for a frame of the game's world: one mesh of N triangles under the game's own world program (plain,
/// or textured with a mipmapped pattern) with its light and fog, cleared to the fog's colour, seen from a camera that
/// drives round the field as the game's chase camera follows a car; uncapped, no interface.
/// </summary>
public static class MeshWindow
{
    private const int WarmUpFrames = 60;
    private const float FogDensity = 0.004f;
    private const float PathRadius = 120f;
    private const float Speed = 25f;
    private static readonly Color Fog = new(186, 208, 226, 255);

    public static int Run(int triangles, double seconds, bool textured)
    {
        Program.OpenWindow(0);
        Raylib.SetTargetFPS(0);
        var mesh = TriangleField.Build(triangles);
        var program = new LitShader(instanced: false, textured);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = program.Shader;
        var texture = textured ? PatternTexture() : default;
        if (textured) Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
        var fog = new Vector3(Fog.R, Fog.G, Fog.B) / 255f;
        var toSun = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var frames = 0;
        var cpu = (Main: 0.0, All: 0.0);
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            var camera = ChaseCamera((float)clock.Elapsed.TotalSeconds);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Fog);
            Raylib.BeginMode3D(camera);
            program.SetScene(toSun, new Vector3(0.9f), new Vector3(0.45f, 0.5f, 0.6f), fog, FogDensity, camera.Position);
            program.SetSurface(0, new Vector3(0.25f), Vector2.Zero, emissive: false, twoSided: false);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            var now = clock.Elapsed.TotalMilliseconds;
            if (++frames == WarmUpFrames) cpu = (ProcessClock.CpuMilliseconds(true), ProcessClock.CpuMilliseconds(false));
            if (frames > WarmUpFrames) times.Add(now - last);
            last = now;
        }
        Console.WriteLine($"triangles: {triangles}{(textured ? " textured" : " plain")}");
        Console.WriteLine(times.Summary());
        Console.WriteLine($"processor time: {(ProcessClock.CpuMilliseconds(true) - cpu.Main) / times.Count:F2} ms on the main thread and "
            + $"{(ProcessClock.CpuMilliseconds(false) - cpu.All) / times.Count:F2} ms in all per frame");
        Raylib.UnloadMesh(mesh);
        if (textured) Raylib.UnloadTexture(texture);
        program.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Behind and above a car driving round the field at a steady speed, looking past it down the road.</summary>
    private static Camera3D ChaseCamera(float seconds)
    {
        var angle = seconds * Speed / PathRadius;
        var car = new Vector3(PathRadius * MathF.Cos(angle), 0f, PathRadius * MathF.Sin(angle));
        var heading = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        car.Y = TriangleField.Height(car.X, car.Z);
        var eye = car - heading * 7f + new Vector3(0, 3f, 0);
        var look = car + heading * 6f + new Vector3(0, 1f, 0);
        return new Camera3D(eye, look, Vector3.UnitY, 70f, CameraProjection.Perspective);
    }

    /// <summary>A light noise pattern with every mipmap level, filtered between levels as the game's are.</summary>
    private static Texture2D PatternTexture()
    {
        var image = Raylib.GenImagePerlinNoise(256, 256, 0, 0, 8f);
        Raylib.ImageColorBrightness(ref image, 60);
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
