using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Content;

/// <summary>
/// The twenty level courses of one source, one file per gameplay level index, each read and checked the first
/// time it is asked for and the same from then on. A catalog never changes: another source is another catalog.
/// Safe to use from several threads at once.
/// </summary>
public sealed class CourseCatalog
{
    public const int LevelCount = 20;

    private readonly Lazy<CourseFile>[] courses;
    private readonly Lazy<string>[] hashes;

    public CourseCatalog(ICourseSource source)
    {
        courses = new Lazy<CourseFile>[LevelCount];
        hashes = new Lazy<string>[LevelCount];
        for (var i = 0; i < LevelCount; i++)
        {
            var levelIndex = i;
            courses[i] = new Lazy<CourseFile>(() => CourseLoader.Load(source, levelIndex), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication);
            hashes[i] = new Lazy<string>(() => Hash(source.Read(levelIndex)), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>The course files shipped with the game.</summary>
    public static CourseCatalog Shipped { get; } = new(EmbeddedCourseSource.Instance);

    /// <summary>The course of a gameplay level index, read and checked (throws <see cref="CourseFileException"/>).</summary>
    public CourseFile Course(int levelIndex)
    {
        if (levelIndex is < 0 or >= LevelCount)
            throw new ArgumentOutOfRangeException(nameof(levelIndex), levelIndex, "There are courses for levels 0 to 19.");
        return courses[levelIndex].Value;
    }

    /// <summary>
    /// The <see cref="CourseHash"/> of a level's course file (its text as UTF-8): what a recorded run names its course
    /// by. Empty when there is no such file.
    /// </summary>
    public string ContentHash(int levelIndex)
    {
        if (levelIndex is < 0 or >= LevelCount)
            throw new ArgumentOutOfRangeException(nameof(levelIndex), levelIndex, "There are courses for levels 0 to 19.");
        return hashes[levelIndex].Value;
    }

    private static string Hash(string? text) => text is null ? "" : CourseHash.Of(text);

    /// <summary>The objective text of every course, by gameplay level index (nothing is meshed for it).</summary>
    public IReadOnlyList<string> Objectives()
    {
        var objectives = new string[LevelCount];
        for (var i = 0; i < LevelCount; i++) objectives[i] = Course(i).Play.Objective;
        return objectives;
    }
}
