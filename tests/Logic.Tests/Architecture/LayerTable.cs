namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>An assembly's layers from the top down, and the folder of its sources.</summary>
public sealed record LayerTable(string Assembly, string SourceFolder, IReadOnlyList<Layer> TopDown)
{
    /// <summary>The full name of a namespace as a row writes it.</summary>
    public string FullName(string relative) => relative switch
    {
        "." => Assembly,
        NamespaceGraph.Program => NamespaceGraph.Program,
        _ => Assembly + "." + relative,
    };

    public string ShortName(string full) =>
        full == Assembly ? "." : full.StartsWith(Assembly + ".", StringComparison.Ordinal) ? full[(Assembly.Length + 1)..] : full;
}
