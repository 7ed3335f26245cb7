using StuntDrive.Desktop.Rendering;
using StuntDrive.Logic;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Editor.Screen;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

/// <summary>The custom shapes' GPU meshes, drawn as the window draws them: uploaded once, released once replaced.</summary>
public sealed class CustomMeshCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-meshes-").FullName;
    private readonly List<MeshRenderer> renderers = new();
    private readonly CustomMeshCache<int> cache;
    private int released;

    public CustomMeshCacheTests() => cache = new CustomMeshCache<int>(static data => [data.Indices.Length], _ => released++);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_long_session_of_edits_in_the_editor_keeps_the_count_of_live_meshes_bounded()
    {
        var host = StuntDriveGame.CreateHeadlessHost(customCourses: new CustomCourseLibrary(folder, []));
        host.Load(SceneNames.CourseEditor);
        host.RunFrames(2);
        Draw(host);
        var first = cache.LiveMeshes;
        var screen = host.Engine.FindObjectOfType<CourseEditorScreen>()!;

        for (var edit = 0; edit < 60; edit++)
        {
            screen.Adjust(edit % 2 == 0 ? 1 : -1, second: false);
            host.RunFrames(1);
            Draw(host);
        }

        Assert.True(first > 0);
        Assert.InRange(cache.LiveMeshes, 1, first + 8);
        Assert.True(released >= 60 * (first / 2), $"only {released} meshes were released");
    }

    [Fact]
    public void A_shape_not_drawn_for_a_while_is_kept_until_something_new_is_built()
    {
        var (a, b) = (Shape(3), Shape(6));
        cache.Get(a);
        cache.EndFrame();
        cache.EndFrame();
        Assert.Equal(1, cache.LiveMeshes);

        cache.Get(b);
        cache.EndFrame();

        Assert.Equal((1, 1), (cache.LiveMeshes, released));
        cache.Clear();
        Assert.Equal((0, 2), (cache.LiveMeshes, released));
    }

    /// <summary>Every custom shape of the scene's active renderers drawn, as one frame of the window draws them.</summary>
    private void Draw(HeadlessHost host)
    {
        renderers.Clear();
        host.Engine.FindObjectsOfType(renderers);
        foreach (var r in renderers)
            if (r is { Shape: MeshShape.Custom, Mesh: { } mesh, IsStatic: false }) cache.Get(mesh);
        cache.EndFrame();
    }

    private static MeshData Shape(int triangles) => new([], [], [], new int[triangles * 3]);
}
