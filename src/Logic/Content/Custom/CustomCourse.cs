using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Content.Custom;

/// <summary>
/// One course file a player wrote, as read from disk: its content hash, the course when it can be played or every
/// error when it cannot, and its author time when one proves this content. The geometry is generated the first
/// time it is asked for and kept, so a restart builds the level at once.
/// </summary>
public sealed class CustomCourse
{
    private readonly Lazy<CourseGeometry> geometry;

    public CustomCourse(string path, string fileName, string hash, string? name, CourseFile? course, IReadOnlyList<CourseError> errors,
        AuthorRecord? author)
    {
        if (course is null == (errors.Count == 0)) throw new ArgumentException("A course file is either playable or has errors.", nameof(errors));
        Path = path;
        FileName = fileName;
        Hash = hash;
        Name = LogText.Escape(string.IsNullOrWhiteSpace(name) ? fileName : name.Trim());
        Course = course;
        Errors = errors;
        Author = author;
        geometry = new Lazy<CourseGeometry>(() => CourseGeometry.Build(Playable), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The file's full path.</summary>
    public string Path { get; }

    /// <summary>The name the file is shown by in messages: its file name, or the path as given on the command line.</summary>
    public string FileName { get; }

    /// <summary>SHA-256 of the file's bytes in lower-case hex; empty when the file could not be read.</summary>
    public string Hash { get; }

    /// <summary>The course's own name, or the file name when it has none that can be shown; one line of text.</summary>
    public string Name { get; }

    /// <summary>The course, read and checked; null when the file has errors.</summary>
    public CourseFile? Course { get; }

    /// <summary>Every error of the file, in the order of its fields; empty when it can be played.</summary>
    public IReadOnlyList<CourseError> Errors { get; }

    /// <summary>The author time proven for this content on this simulation, if any.</summary>
    public AuthorRecord? Author { get; }

    public bool IsPlayable => Course is not null;

    /// <summary>What the player's results are kept under.</summary>
    public CustomCourseId Id => new(Hash, Name);

    /// <summary>The course's generated layout, meshes and racing line (a broken file has none).</summary>
    public CourseGeometry Geometry => geometry.Value;

    private CourseFile Playable => Course ?? throw new InvalidOperationException($"{FileName} has errors and cannot be played.");
}
