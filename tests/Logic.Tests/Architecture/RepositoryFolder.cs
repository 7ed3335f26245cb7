namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>The checkout the tests run from: the folder above the test binaries that holds the solution file.</summary>
public static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "StuntDrive.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("No StuntDrive.slnx above " + AppContext.BaseDirectory);
    }
}
