using System.Numerics;
using Raylib_cs;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Draws the 3D world from the active camera with the highest priority: sky gradient, fogged ground, static
/// geometry merged into batches, and every other mesh renderer at its object's pose. A scene without a camera
/// (a menu) gets the plain backdrop colour. Opaque geometry goes first, without blending, the batches nearest
/// first and only those in view and short of where the fog hides everything, and the ground after them, so that
/// the depth test skips what is hidden; the translucent rest is blended last. Meshes are built once and kept;
/// batches are rebuilt only when the set of active static renderers changes.
/// </summary>
public sealed partial class WorldRenderer : IDisposable
{
    private static readonly SceneEnvironment DefaultEnvironment = new();
    private static readonly DirectionalLight DefaultLight = new();
    /// <summary>
    /// Normalized because the shader uses the direction in a dot product without normalizing it.
    /// </summary>
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    private readonly Engine engine;
    private readonly WorldLook plainLook;
    private readonly InstanceGroups instances = new();
    private readonly VehicleShadows shadows;
    private readonly PatternTextures textures;
    private readonly Func<byte[][]> lookLevels;
    private readonly WorldEffects effects;
    private readonly Mesh[] primitives;
    private readonly MeshData[] primitiveData;
    private readonly Mesh ground;
    private readonly CustomMeshCache<Mesh> customMeshes;
    private readonly StaticBatcher batcher;
    private readonly StaticWorld staticWorld;
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<MeshRenderer> staticNow = new();
    private readonly List<MeshRenderer> transparent = new();
    private readonly List<ViewCamera> cameras = new();
    private Frustum frustum;
    private WorldLook look;
    private RichWorld? rich;

    /// <summary>How far fog of this density lets a surface show: beyond it, less than one part in 512 of its colour is left.</summary>
    public static float FogReach(float density) => density > 0 ? MathF.Log(512f) / density : float.PositiveInfinity;

    /// <param name="patternLevels">The surface patterns from <see cref="PatternTextures.GenerateAll"/>.</param>
    /// <param name="lookLevels">The richer levels' textures from <see cref="LookTextures.Generate"/>, asked for when first needed.</param>
    public WorldRenderer(Engine engine, byte[][] patternLevels, Func<byte[][]>? lookLevels = null)
    {
        this.engine = engine;
        this.lookLevels = lookLevels ?? LookTextures.Generate;
        textures = new PatternTextures(patternLevels);
        shadows = new VehicleShadows(engine);
        var shapes = Enum.GetValues<MeshShape>();
        primitiveData = new MeshData[shapes.Length];
        primitives = new Mesh[shapes.Length];
        foreach (var shape in shapes)
        {
            primitiveData[(int)shape] = PrimitiveGeometry.For(shape);
            var d = primitiveData[(int)shape];
            primitives[(int)shape] = MeshUploader.Upload(d.Positions, d.Normals, d.Uvs, [], d.Indices)[0];
        }
        var rings = GroundRings.Build();
        ground = MeshUploader.Upload(rings.Positions, rings.Normals, rings.Uvs, [], rings.Indices)[0];
        look = plainLook = new WorldLook(textures, null);
        effects = new WorldEffects(engine);
        customMeshes = new CustomMeshCache<Mesh>(static data => MeshUploader.Upload(data.Positions, data.Normals, data.Uvs, [], data.Indices), Raylib.UnloadMesh);
        batcher = new StaticBatcher(shape => primitiveData[(int)shape]);
        staticWorld = new StaticWorld(batcher);
        engine.Scenes.SceneLoaded += scene =>
        {
            customMeshes.Clear();
            batcher.Anticipate(RenderersOf(scene).Where(IsBatched));
        };
        if (!plainLook.IsValid) engine.Log.Warning("The world shader did not compile; 3D scenes are drawn unlit.");
    }

    /// <summary>Draw calls issued for the world in the last frame (batches plus single meshes).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent to be drawn in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Triangles of the static world (the course) in its batches.</summary>
    public int StaticTriangles => staticWorld.Triangles;

    /// <summary>How rich the world is drawn from the next frame on.</summary>
    public GraphicsLevel Level { get; set; }

    public void Draw(Vector2 screen)
    {
        DrawCalls = 0;
        Triangles = 0;
        var view = ActiveCamera();
        if (view is null)
        {
            Raylib.ClearBackground(Colours.ToColor(Palette.NavyDeep));
            return;
        }
        var env = engine.FindObjectOfType<SceneEnvironment>() ?? DefaultEnvironment;
        var camera = CameraOf(view);
        frustum = Frustum.Of(camera.Position, camera.Target, camera.Up, view.FieldOfView, screen.X / MathF.Max(1f, screen.Y), view.Near, view.Far);
        var light = engine.FindObjectOfType<DirectionalLight>();
        var lightDir = light is null ? DefaultLightDirection : light.Transform.Forward;
        var sun = light ?? DefaultLight;
        look = Level == GraphicsLevel.Low || (rich ??= new RichWorld(textures, lookLevels(), engine.Log)).Look is not { } richer ? plainLook : richer;
        if (look == plainLook || !rich!.DrawSky(env, view, -lightDir, sun.Color, screen, (float)engine.Time.RealNow)) DrawSky(env, camera, screen);
        // Nothing opaque needs what lies behind it: the opaque world is written, not blended.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        renderers.Clear();
        engine.FindObjectsOfType(renderers);
        RefreshStaticBatches(camera.Position);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(camera);
        GameHandedness.Begin();
        look.Single.SetScene(lightDir, sun.Color * sun.Intensity, sun.Ambient, env.FogColor, env.FogDensity, camera.Position);
        look.Instanced.SetScene(lightDir, sun.Color * sun.Intensity, sun.Ambient, env.FogColor, env.FogDensity, camera.Position);
        SetShadow();
        DrawBatches(FogReach(env.FogDensity));
        transparent.Clear();
        instances.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (IsBatched(r)) continue;
            var world = r.Transform.WorldMatrix;
            if (r.Shape != MeshShape.Custom && !InView(world)) continue;
            if (!IsOpaque(r)) transparent.Add(r);
            else if (r.Shape != MeshShape.Custom && look.Instanced.IsValid) instances.Add(r, world);
            else DrawRenderer(r);
        }
        DrawInstances();
        if (env.DrawGround) DrawGround(env, camera.Position);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (!shadowed) shadows.Draw(primitives[(int)MeshShape.Plane], camera.Position, env.FogDensity);
        effects.Draw(camera, Level, env.FogColor, env.FogDensity);
        for (var i = 0; i < transparent.Count; i++) DrawRenderer(transparent[i]);
        GameHandedness.End();
        customMeshes.EndFrame();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        staticWorld.Dispose();
        customMeshes.Clear();
        foreach (var m in primitives) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(ground);
        textures.Dispose();
        shadows.Dispose();
        effects.Dispose();
        plainLook.Dispose();
        rich?.Dispose();
    }

    /// <summary>
    /// The strict comparison lets the first camera found win a tie: of priorities 5, 10 and 10, the
    /// second is taken. Null means the scene has none.
    /// </summary>
    private ViewCamera? ActiveCamera()
    {
        cameras.Clear();
        engine.FindObjectsOfType(cameras);
        ViewCamera? best = null;
        for (var i = 0; i < cameras.Count; i++)
            if (best is null || cameras[i].Priority > best.Priority) best = cameras[i];
        return best;
    }

    /// <summary>The camera sits at its object's world position and looks along the object's forward (+Z) axis.</summary>
    private static Camera3D CameraOf(ViewCamera view)
    {
        var t = view.Transform;
        // Shake moves the eye and the target together, so the view shifts without turning.
        var position = t.Position + view.Shake;
        return new Camera3D(position, position + t.Forward, t.Up, view.FieldOfView, CameraProjection.Perspective);
    }

    /// <summary>
    /// Finds the horizon by projecting a point 10,000 units ahead at eye height, so a level view
    /// puts it mid-screen. Looking straight down has no heading and gives -1, which leaves only the
    /// fog colour; straight up keeps the middle of the screen.
    /// </summary>
    private static void DrawSky(SceneEnvironment env, Camera3D camera, Vector2 screen)
    {
        var forward = camera.Target - camera.Position;
        var flat = new Vector3(forward.X, 0, forward.Z);
        var horizonY = screen.Y * 0.5f;
        if (flat.LengthSquared() > 1e-6f)
        {
            var far = camera.Position + Vector3.Normalize(flat) * 10_000f;
            horizonY = Raylib.GetWorldToScreen(far, camera).Y;
        }
        else if (forward.Y < 0) horizonY = -1f;
        var horizon = Colours.ToColor(env.SkyHorizon);
        Raylib.ClearBackground(Colours.ToColor(env.FogColor));
        if (horizonY > 0) Raylib.DrawRectangleGradientV(0, 0, (int)screen.X, (int)MathF.Ceiling(horizonY), Colours.ToColor(env.SkyTop), horizon);
    }

    private void DrawGround(SceneEnvironment env, Vector3 eye)
    {
        var (material, scale) = look.Ground(env);
        var period = scale > 0 ? 1f / scale : 1f;
        var snap = period * MathF.Max(1f, MathF.Round(32f / period));
        var centre = new Vector3(MathF.Round(eye.X / snap) * snap, env.GroundHeight - 0.03f, MathF.Round(eye.Z / snap) * snap);
        SetColour(material, new Vector4(env.GroundColor, 1f));
        var program = look.Single.For(env.GroundPattern);
        program.SetSurface(1, new Vector3(scale), Vector2.Zero, false, false);
        program.SetDetail(true);
        Raylib.DrawMesh(Counted(ground, 1), material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(centre)));
        program.SetDetail(false);
    }

    /// <summary>The batches in view and within the fog's reach, nearest first, so that the depth test skips what they hide.</summary>
    private void DrawBatches(float reach)
    {
        var batches = staticWorld.Batches;
        foreach (var b in staticWorld.InView(frustum, reach))
        {
            var batch = batches[b];
            var material = look.For(batch.Pattern);
            SetColour(material, Vector4.One);
            look.Single.For(batch.Pattern).SetSurface(0, Vector3.One, ScrollOf(batch.Pattern), batch.Emissive, batch.DoubleSided);
            if (batch.DoubleSided) Rlgl.DisableBackfaceCulling();
            for (var m = 0; m < batch.Meshes.Count; m++) Raylib.DrawMesh(Counted(batch.Meshes[m], 1), material, Matrix4x4.Identity);
            if (batch.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawInstances()
    {
        foreach (var (key, group) in instances.Groups)
        {
            if (group.Count == 0) continue;
            look.Instanced.For(key.Pattern).SetSurface(1, new Vector3(key.PatternScale), ScrollOf(key.Pattern), key.Emissive, key.Shape == MeshShape.Plane);
            var doubleSided = key.Shape == MeshShape.Plane;
            if (doubleSided) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMeshInstanced(Counted(primitives[(int)key.Shape], group.Count), look.InstancedFor(key.Pattern), group.Transforms, group.Count);
            if (doubleSided) Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>Whether a unit shape under this transform can be in the picture (its bounding sphere).</summary>
    private bool InView(Matrix4x4 world)
    {
        // The longest axis scales the sphere, and 0.87 is just over half a unit cube's diagonal
        // (0.866). Scales of 2, 1 and 4 give a radius of 3.48.
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return frustum.Intersects(world.Translation, scale * 0.87f);
    }

    private void DrawRenderer(MeshRenderer r)
    {
        var material = look.For(r.Pattern);
        SetColour(material, r.Color);
        var transform = Matrix4x4.Transpose(r.Transform.WorldMatrix);
        var scroll = ScrollOf(r.Pattern);
        if (r.Shape == MeshShape.Custom)
        {
            if (r.Mesh is null) return;
            var meshes = CustomMeshes(r.Mesh);
            look.Single.For(r.Pattern).SetSurface(meshes.Projected ? 1 : 0, new Vector3(r.PatternScale), scroll, r.Emissive, true);
            Rlgl.DisableBackfaceCulling();
            for (var i = 0; i < meshes.Meshes.Count; i++) Raylib.DrawMesh(Counted(meshes.Meshes[i], 1), material, transform);
            Rlgl.EnableBackfaceCulling();
            return;
        }
        look.Single.For(r.Pattern).SetSurface(1, r.Transform.LossyScale * r.PatternScale, scroll, r.Emissive, StaticBatcher.IsDoubleSided(r));
        var doubleSided = StaticBatcher.IsDoubleSided(r);
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(Counted(primitives[(int)r.Shape], 1), material, transform);
        if (doubleSided) Rlgl.EnableBackfaceCulling();
    }

    private (List<Mesh> Meshes, bool Projected) CustomMeshes(MeshData data) =>
        (customMeshes.Get(data), data.Uvs.Length != data.Positions.Length);

    private void RefreshStaticBatches(Vector3 eye)
    {
        staticNow.Clear();
        for (var i = 0; i < renderers.Count; i++)
            if (IsBatched(renderers[i])) staticNow.Add(renderers[i]);
        staticWorld.Update(staticNow, eye);
    }

    /// <summary>Static opaque renderers are merged into batches; a translucent one is drawn on its own, blended.</summary>
    private static bool IsBatched(MeshRenderer r) => r.IsStatic && IsOpaque(r);

    private static bool IsOpaque(MeshRenderer r) => r.Color.W >= 0.999f;

    /// <summary>Every mesh renderer of the scene, switched on or not.</summary>
    private static List<MeshRenderer> RenderersOf(Scene scene)
    {
        var all = new List<MeshRenderer>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }

    /// <summary>Counts a draw of the mesh (of that many instances) in the frame's figures.</summary>
    private Mesh Counted(Mesh mesh, int copies)
    {
        DrawCalls++;
        // A mesh of 12 triangles drawn as 50 instances adds 600 triangles but one draw call.
        Triangles += mesh.TriangleCount * copies;
        return mesh;
    }

    /// <summary>
    /// The offset grows with the clock: at 10 seconds water has shifted by (0.3, 0.5).
    /// </summary>
    private Vector2 ScrollOf(SurfacePattern pattern) =>
        pattern == SurfacePattern.Water ? new Vector2(0.03f, 0.05f) * (float)engine.Time.RealNow : Vector2.Zero;

    /// <summary>
    /// Material is passed by value, but Maps is a pointer, so the colour lands in the shared
    /// material and stays until the next call.
    /// </summary>
    private static unsafe void SetColour(Material material, Vector4 colour) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colours.ToColor(colour);
}
