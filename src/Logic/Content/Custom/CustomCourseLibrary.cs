namespace StuntDrive.Logic.Content.Custom;

/// <summary>
/// Where the player's course files come from: every <c>*.json</c> in the courses folder of the data folder (not the
/// author records beside them), in file-name order, then the files named on the command line. Each look reads the
/// files afresh, so a file written or changed while the game runs shows as it is now.
/// </summary>
public sealed class CustomCourseLibrary
{
    /// <summary>The most files of the folder one look reads; a folder with more lists the first by name.</summary>
    public const int MaxFolderFiles = 100;

    public const string FolderName = "courses";

    private static readonly EnumerationOptions Json = new() { MatchCasing = MatchCasing.CaseInsensitive, IgnoreInaccessible = true };

    private readonly IReadOnlyList<string> files;

    /// <summary>A library over a folder (null for none) and further files.</summary>
    public CustomCourseLibrary(string? folder, IReadOnlyList<string> files)
    {
        Folder = folder is null ? null : Path.GetFullPath(folder);
        this.files = files;
    }

    /// <summary>No folder and no files: the list stays empty.</summary>
    public static CustomCourseLibrary None { get; } = new(null, []);

    /// <summary>The courses folder of a data folder.</summary>
    public static string FolderOf(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>The folder the player puts course files in, or null when there is none.</summary>
    public string? Folder { get; }

    /// <summary>Reads every course file now. The folder is made when it is missing, so the player finds it.</summary>
    public IReadOnlyList<CustomCourse> Scan()
    {
        var paths = FolderFiles();
        foreach (var file in files)
        {
            var full = Path.GetFullPath(file);
            if (!paths.Contains(full, StringComparer.Ordinal)) paths.Add(full);
        }
        return paths.Select(static p => CustomCourseReader.Read(p)).ToList();
    }

    private List<string> FolderFiles()
    {
        if (Folder is null) return [];
        try
        {
            Directory.CreateDirectory(Folder);
            return Directory.EnumerateFiles(Folder, "*.json", Json)
                .Where(static p => !AuthorRecordFile.IsRecord(p))
                .Order(StringComparer.OrdinalIgnoreCase)
                .Take(MaxFolderFiles)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
