/*
 * Passes reads on to the embedded course source, except that the level index given at construction
 * returns the given text, which may be null; file names come from the embedded source even for
 * that level.
 */
using StuntDrive.Logic.Content.Loading;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>The shipped course files with one of them replaced.</summary>
public sealed class FakeCourseSource : ICourseSource
{
    private readonly int replaced;
    private readonly string? text;

    public FakeCourseSource(int replaced, string? text)
    {
        this.replaced = replaced;
        this.text = text;
    }

    public string FileName(int levelIndex) => EmbeddedCourseSource.Instance.FileName(levelIndex);

    public string? Read(int levelIndex) => levelIndex == replaced ? text : EmbeddedCourseSource.Instance.Read(levelIndex);
}
