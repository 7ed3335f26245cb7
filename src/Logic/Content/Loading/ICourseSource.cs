namespace StuntDrive.Logic.Content.Loading;

/// <summary>Where the course files come from, by gameplay level index.</summary>
public interface ICourseSource
{
    string FileName(int levelIndex);

    /// <summary>The file's text, or null when there is no such file.</summary>
    string? Read(int levelIndex);
}
