using StuntDrive.Logic.Content.Geometry;

namespace StuntDrive.Logic.Content;

/// <summary>
/// The generated geometry of a catalog's courses (layout, meshes, fail boxes, racing line), made the first time a
/// level is asked for and kept for as long as the cache lives. Safe to use from several threads at once: the window
/// warms it up in the background while the menus show.
/// </summary>
public sealed class CourseMeshCache
{
    private readonly Lazy<CourseGeometry>[] geometry;

    public CourseMeshCache(CourseCatalog catalog)
    {
        Catalog = catalog;
        geometry = new Lazy<CourseGeometry>[CourseCatalog.LevelCount];
        for (var i = 0; i < geometry.Length; i++)
        {
            var levelIndex = i;
            geometry[i] = new Lazy<CourseGeometry>(() => CourseGeometry.Build(catalog.Course(levelIndex)), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>The geometry of the shipped courses, shared by every engine of the process.</summary>
    public static CourseMeshCache Shipped { get; } = new(CourseCatalog.Shipped);

    public CourseCatalog Catalog { get; }

    /// <summary>The geometry of a gameplay level index (throws what reading its course throws).</summary>
    public CourseGeometry Geometry(int levelIndex)
    {
        _ = Catalog.Course(levelIndex);
        return geometry[levelIndex].Value;
    }

    /// <summary>
    /// Generates every level not generated yet, side by side. A broken file is left for the caller's own pass in
    /// level order, so the error reported is always the one of the lowest level index.
    /// </summary>
    public void WarmUp()
    {
        try
        {
            Parallel.For(0, CourseCatalog.LevelCount, i => Geometry(i));
        }
        catch (AggregateException)
        {
            // Reported in level order by the caller's own pass.
        }
    }
}
