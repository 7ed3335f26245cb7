using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content;

/// <summary>The levels of a course catalog, built from their cached meshes into a gameplay scene's level container.</summary>
public sealed class CourseLevels : ILevelSet
{
    private readonly CourseMeshCache meshes;

    public CourseLevels(CourseMeshCache meshes) => this.meshes = meshes;

    public IReadOnlyList<string> Objectives => meshes.Catalog.Objectives();

    /// <summary>Creates the twenty level objects in index order, each switched off; a broken course fails the build.</summary>
    public void Build(Scene scene, SceneObject container)
    {
        meshes.WarmUp();
        var all = new CourseGeometry[CourseCatalog.LevelCount];
        for (var i = 0; i < all.Length; i++) all[i] = meshes.Geometry(i);
        for (var i = 0; i < all.Length; i++) new LevelBuilder(scene, all[i]).Build(container, i);
    }
}
