using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Hosting;

namespace StuntDrive.Baseline;

/// <summary>
/// The floor for a frame of the game's world: one mesh of N triangles under one plain lit shader, seen the way
/// a chase camera sees a course (the field fills the view below the horizon), uncapped, no interface.
/// </summary>
public static class MeshWindow
{
    private const int WarmUpFrames = 60;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 toSun = normalize(vec3(0.4, 1.0, -0.5));
            float light = 0.35 + 0.65 * max(dot(normalize(fragNormal), toSun), 0.0);
            finalColor = vec4(colDiffuse.rgb * light, 1.0);
        }
        """;

    public static int Run(int triangles, double seconds)
    {
        Program.OpenWindow(0);
        Raylib.SetTargetFPS(0);
        var mesh = TriangleField.Build(triangles);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        SetColour(material, new Color(110, 150, 90, 255));
        var camera = new Camera3D(new Vector3(0, 9, -TriangleField.HalfSize), new Vector3(0, 2, -TriangleField.HalfSize + 40),
            Vector3.UnitY, 60f, CameraProjection.Perspective);

        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var frames = 0;
        var cpu = (Main: 0.0, All: 0.0);
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(150, 190, 230, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            var now = clock.Elapsed.TotalMilliseconds;
            if (++frames == WarmUpFrames) cpu = (ProcessClock.CpuMilliseconds(true), ProcessClock.CpuMilliseconds(false));
            if (frames > WarmUpFrames) times.Add(now - last);
            last = now;
        }
        Console.WriteLine($"triangles: {triangles}");
        Console.WriteLine(times.Summary());
        Console.WriteLine($"processor time: {(ProcessClock.CpuMilliseconds(true) - cpu.Main) / times.Count:F2} ms on the main thread and "
            + $"{(ProcessClock.CpuMilliseconds(false) - cpu.All) / times.Count:F2} ms in all per frame");
        Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        return 0;
    }

    private static unsafe void SetColour(Material material, Color colour) => material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
}
