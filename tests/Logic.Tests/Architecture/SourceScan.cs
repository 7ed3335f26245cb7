using System.Text.RegularExpressions;

namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>
/// Reads the namespace graph of one project from its C# sources: a namespace refers to another when one of its files
/// has a using directive for it, names something in it by a qualified name, or uses a type of an enclosing namespace
/// (which C# lets a file do without a using). Comments and string literals are left out first.
/// </summary>
public static partial class SourceScan
{
    public static NamespaceGraph Read(string projectFolder)
    {
        var files = Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(projectFolder, path)))
            .Order(StringComparer.Ordinal)
            .Select(path => SourceFile.Read(path, Path.GetRelativePath(projectFolder, path).Replace('\\', '/')))
            .ToList();
        var graph = new NamespaceGraph();
        var typesByNamespace = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            graph.AddNamespace(file.Namespace);
            if (!typesByNamespace.TryGetValue(file.Namespace, out var types)) typesByNamespace[file.Namespace] = types = new(StringComparer.Ordinal);
            types.UnionWith(file.DeclaredTypes);
        }
        var known = new HashSet<string>(typesByNamespace.Keys, StringComparer.Ordinal);
        foreach (var file in files) AddReferences(graph, file, known, typesByNamespace);
        return graph;
    }

    private static bool IsBuildOutput(string relative)
    {
        var parts = relative.Split('/', '\\');
        return parts.Contains("bin") || parts.Contains("obj");
    }

    private static void AddReferences(NamespaceGraph graph, SourceFile file, HashSet<string> known, Dictionary<string, HashSet<string>> typesByNamespace)
    {
        var own = file.Namespace;
        foreach (var used in file.Usings)
        {
            var target = LongestKnownPrefix(used, known, 0);
            if (target is not null) graph.AddReference(own, target, $"{file.Path}: using {used}");
        }
        var enclosing = Enclosing(own).ToList();
        foreach (Match chain in QualifiedName().Matches(file.Body))
        {
            foreach (var outer in enclosing)
            {
                var candidate = outer.Length == 0 ? chain.Value : outer + "." + chain.Value;
                var target = LongestKnownPrefix(candidate, known, outer.Length);
                if (target is null) continue;
                graph.AddReference(own, target, $"{file.Path}: {chain.Value}");
                break;
            }
        }
        var names = new HashSet<string>(Identifier().Matches(file.Body).Select(m => m.Value), StringComparer.Ordinal);
        names.ExceptWith(typesByNamespace[own]);
        foreach (var outer in enclosing.Skip(1))
        {
            if (!typesByNamespace.TryGetValue(outer, out var types)) continue;
            foreach (var name in types.Where(names.Contains).Order(StringComparer.Ordinal))
            {
                graph.AddReference(own, outer, $"{file.Path}: {name}");
                names.Remove(name);
            }
        }
    }

    /// <summary>The file's namespace and each one around it, innermost first, ending with the global one ("").</summary>
    private static IEnumerable<string> Enclosing(string name)
    {
        if (name == NamespaceGraph.Program) name = "";
        for (var at = name; at.Length > 0; at = at.Contains('.') ? at[..at.LastIndexOf('.')] : "") yield return at;
        yield return "";
    }

    /// <summary>The longest namespace of the project that the dotted name starts with and that is longer than <paramref name="beyond"/> characters.</summary>
    private static string? LongestKnownPrefix(string dotted, HashSet<string> known, int beyond)
    {
        for (var end = dotted.Length; end > beyond; end = dotted.LastIndexOf('.', end - 1))
        {
            var prefix = dotted[..end];
            if (known.Contains(prefix)) return prefix;
            if (end <= 0) break;
        }
        return null;
    }

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*(?:\.[A-Z]\w*)+")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*\b")]
    private static partial Regex Identifier();
}
