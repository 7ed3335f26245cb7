/*
 * Looks courses up as manifest resources of this type's own assembly, under "Courses/" plus the
 * name from FileName, so Read gives null when no resource has that exact name.
 */
namespace StuntDrive.Logic.Content.Loading;

/// <summary>The course files shipped inside the game's assembly.</summary>
public sealed class EmbeddedCourseSource : ICourseSource
{
    public static readonly EmbeddedCourseSource Instance = new();

    private EmbeddedCourseSource()
    {
    }

    /// <summary>
    /// Pads to two digits: 3 gives level-03.json.
    /// </summary>
    public string FileName(int levelIndex) => $"level-{levelIndex:00}.json";

    public string? Read(int levelIndex)
    {
        var assembly = typeof(EmbeddedCourseSource).Assembly;
        using var stream = assembly.GetManifestResourceStream("Courses/" + FileName(levelIndex));
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
