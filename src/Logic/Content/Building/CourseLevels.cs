using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content.Building;

/// <summary>
/// The levels of a course catalog in a gameplay scene's level container: one object per level, but only the level
/// played is built from its cached meshes; the others stay empty.
/// </summary>
public sealed class CourseLevels : ILevelSet
{
    private readonly CourseMeshCache meshes;
    private readonly int played;

    /// <param name="meshes">The catalog's courses with their meshes.</param>
    /// <param name="played">The gameplay level index played; outside the catalog, none is built.</param>
    public CourseLevels(CourseMeshCache meshes, int played)
    {
        this.meshes = meshes;
        this.played = played;
    }

    public IReadOnlyList<string> Objectives => meshes.Catalog.Objectives();

    /// <summary>Creates the twenty level objects in index order, each switched off; a broken course fails the build.</summary>
    public void Build(Scene scene, SceneObject container)
    {
        meshes.WarmUp();
        var all = new CourseGeometry[CourseCatalog.LevelCount];
        for (var i = 0; i < all.Length; i++) all[i] = meshes.Geometry(i);
        for (var i = 0; i < all.Length; i++)
        {
            if (i == played) new LevelBuilder(scene, all[i]).Build(container, i);
            else LevelBuilder.Empty(scene, container, i);
        }
    }
}
