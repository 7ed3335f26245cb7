namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>
/// Which namespace of one assembly refers to which, each reference with the first place that shows it
/// ("Folder/File.cs: Name"). The global namespace of top-level statements is spelled <see cref="Program"/>.
/// </summary>
public sealed class NamespaceGraph
{
    public const string Program = "(program)";

    private readonly SortedDictionary<string, SortedDictionary<string, string>> edges = new(StringComparer.Ordinal);

    public IEnumerable<string> Namespaces => edges.Keys;

    public void AddNamespace(string name) => edges.TryAdd(name, new(StringComparer.Ordinal));

    public void AddReference(string from, string to, string evidence)
    {
        if (from == to) return;
        AddNamespace(from);
        AddNamespace(to);
        edges[from].TryAdd(to, evidence);
    }

    public IReadOnlyDictionary<string, string> ReferencesOf(string name) =>
        edges.TryGetValue(name, out var found) ? found : new SortedDictionary<string, string>();

    /// <summary>The groups of two or more namespaces that reach one another (the strongly connected parts), each sorted.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles()
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<IReadOnlyList<string>>();
        foreach (var name in Namespaces)
            if (!index.ContainsKey(name)) Visit(name);
        return found;

        void Visit(string name)
        {
            index[name] = low[name] = index.Count;
            stack.Push(name);
            onStack.Add(name);
            foreach (var next in edges[name].Keys)
            {
                if (!index.TryGetValue(next, out var seen))
                {
                    Visit(next);
                    low[name] = Math.Min(low[name], low[next]);
                }
                else if (onStack.Contains(next)) low[name] = Math.Min(low[name], seen);
            }
            if (low[name] != index[name]) return;
            var part = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                part.Add(member);
            } while (member != name);
            if (part.Count > 1) found.Add(part.Order(StringComparer.Ordinal).ToList());
        }
    }
}
