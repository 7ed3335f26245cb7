using System.Collections.Concurrent;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Content;

/// <summary>
/// The twenty level courses, one file per gameplay level index: read and checked once, their meshes generated
/// once, and built into a scene's level container on every load.
/// </summary>
public static class CourseLibrary
{
    public const int LevelCount = 20;

    /// <summary>The one object of a level that carries every fail-zone collider and its level-fail trigger.</summary>
    public const string FailZoneName = "FailZone";

    private static readonly ConcurrentDictionary<int, CourseGeometry> Cache = new();
    private static ICourseSource source = EmbeddedCourseSource.Instance;

    /// <summary>Where the course files are read from; changing it drops everything read so far.</summary>
    public static ICourseSource Source
    {
        get => source;
        set
        {
            source = value;
            Cache.Clear();
        }
    }

    /// <summary>The course of a gameplay level index, read and checked (throws <see cref="CourseFileException"/>).</summary>
    public static CourseFile Course(int levelIndex) => Geometry(levelIndex).Course;

    public static CourseGeometry Geometry(int levelIndex)
    {
        if (levelIndex is < 0 or >= LevelCount)
            throw new ArgumentOutOfRangeException(nameof(levelIndex), levelIndex, "There are courses for levels 0 to 19.");
        var from = source;
        return Cache.GetOrAdd(levelIndex, i => CourseGeometry.Build(CourseLoader.Load(from, i)));
    }

    /// <summary>Creates the twenty level objects under the container in index order, each switched off.</summary>
    public static void BuildLevels(Scene scene, SceneObject levelContainer)
    {
        WarmUp();
        var all = new CourseGeometry[LevelCount];
        for (var i = 0; i < LevelCount; i++) all[i] = Geometry(i);
        for (var i = 0; i < LevelCount; i++) new LevelBuilder(scene, all[i]).Build(levelContainer, i);
    }

    /// <summary>The objective text of every course, by gameplay level index.</summary>
    public static IReadOnlyList<string> Objectives() =>
        Enumerable.Range(0, LevelCount).Select(i => Course(i).Play.Objective).ToList();

    /// <summary>
    /// Reads and generates the courses not cached yet, side by side; safe to run on a background thread while the
    /// menus show, so the first level load only builds objects. A broken file is left for the ordered pass of
    /// <see cref="BuildLevels"/>, so the error reported is always the one of the lowest level index.
    /// </summary>
    public static void WarmUp()
    {
        try
        {
            Parallel.For(0, LevelCount, i => Geometry(i));
        }
        catch (AggregateException)
        {
            // Reported in level order by the caller's own pass.
        }
    }

    /// <summary>The fail-zone object of a level object (the one <c>GeneralModel.LevelFailedTrigger</c> links).</summary>
    public static SceneObject? FindFailZone(SceneObject level) => level.FindChild(FailZoneName);

    internal static void ResetProcessState() => Source = EmbeddedCourseSource.Instance;
}
